using System.Numerics;
using Engine;

public partial class UICardCooldown
{
    private const float AppearSeconds = 0.2f;
    private const float AppearFromScale = 0.2f;

    /// <summary>
    /// Puts a new placeholder straight into its resting slot (the gap the played card left) and grows it in there, so it
    /// never sweeps across the hand; without a resting place yet it stays where it is.
    /// </summary>
    public void AppearAtRest()
    {
        if (IsZero(_defaultPosition)) return;
        _rectTransform.anchoredPosition = _defaultPosition;
        transform.localRotation = Rotation.Euler(_defaultRotation);
        transform.localScale = Vector3.One * AppearFromScale;
        transform.TweenScale(1f, AppearSeconds).SetEase(Ease.OutBack).SetRecyclable();
    }

    // The closing pop takes over the scale and draws over the neighbours it grows across.
    private void BeginPop()
    {
        Tweens.Kill(transform);
        transform.SetAsLastSibling();
    }
}
