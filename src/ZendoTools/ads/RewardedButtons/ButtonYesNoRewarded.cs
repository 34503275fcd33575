using Engine;
using Engine.UI;

namespace ZendoTools.VelaManager.Advertisements.RewardedButtons;

/// <summary>
/// A yes/no pair for a rewarded offer: the no-button stays hidden and untouchable for <see cref="noButtonDelay"/>
/// real seconds (also while the game is paused), then fades in and can be pressed at once.
/// </summary>
public class ButtonYesNoRewarded : Component
{
    /// <summary>Seconds of a fade-in of the no-button.</summary>
    public const float FadeSeconds = 0.25f;

    /// <summary>The group holding the no-button.</summary>
    public CanvasGroup? noButtonCanvasGroup;

    /// <summary>Real seconds before the no-button shows.</summary>
    public float noButtonDelay = 1f;

    public UIEvent OnNo = new();
    public UIEvent OnYesBeforeRewarded = new();
    public ClickAfterRewardedEvent OnYesAfterRewarded = new();

    private Tween? _reveal;
    private Tween? _fade;

    protected override void OnEnable()
    {
        if (noButtonCanvasGroup is not { } group) return;
        group.interactable = false;
        group.blocksRaycasts = false;
        group.alpha = 0f;
        _reveal = Tween.DelayedCall(noButtonDelay, () => Reveal(group), realTime: true).SetTarget(this);
    }

    // The pair enabled again starts its delay afresh.
    protected override void OnDisable()
    {
        _reveal?.Kill();
        _fade?.Kill();
        _reveal = _fade = null;
    }

    public void OnClickNo() => OnNo.Invoke();

    public void OnClickYesBeforeRewarded() => OnYesBeforeRewarded.Invoke();

    public void OnClickYesAfterRewarded(bool _value) => OnYesAfterRewarded.Invoke(_value);

    private void Reveal(CanvasGroup group)
    {
        _fade = Tween.To(() => group.alpha, a => group.alpha = a, 1f, FadeSeconds).SetUpdate(true).SetTarget(group);
        group.interactable = true;
        group.blocksRaycasts = true;
    }
}
