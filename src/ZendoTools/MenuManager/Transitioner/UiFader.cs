using Engine;
using Engine.UI;

namespace ZendoTools.Menus.Transitions;

/// <summary>The transitioner's colour fade: a full-screen panel whose opacity goes 0 → 1 to cover and 1 → 0 to uncover.</summary>
public sealed class UiFader : UiCoverAnimator
{
    [NonSerialized] private CanvasGroup? m_canvasGroup;
#pragma warning disable CS0649 // wired by the transitioner's builder
    internal Image? _background;
#pragma warning restore CS0649

    /// <summary>The panel's alpha group, on this object.</summary>
    public CanvasGroup CanvasGroup => m_canvasGroup ??= GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    /// <summary>The panel's colour and the two durations.</summary>
    public void Setup(Color color, float closeDuration, float openDuration)
    {
        if (IsAlive(_background)) _background.color = color;
        _closeDuration = closeDuration;
        _openDuration = openDuration;
    }

    protected override void Cover(float amount) => CanvasGroup.alpha = Math.Clamp(amount, 0f, 1f);
}
