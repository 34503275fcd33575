namespace Engine.UI;

/// <summary>Base of the interface components: gives the object a rectangle and reports changes of its size.</summary>
public abstract class UIBehaviour : Component
{
    /// <summary>The object's rectangle; a plain transform is replaced by one on first use.</summary>
    public RectTransform rectTransform => transform as RectTransform ?? gameObject.AddComponent<RectTransform>();

    protected override void Awake() => _ = rectTransform;

    /// <summary>Called after the frame in which the rectangle's size changed (and once after it first appears).</summary>
    protected virtual void OnRectTransformDimensionsChange() { }

    internal void NotifyDimensionsChanged() => OnRectTransformDimensionsChange();

    /// <summary>True when the component is enabled on an active object.</summary>
    public bool IsActive() => isActiveAndEnabled;
}
