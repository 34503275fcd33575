using System.Numerics;
using Engine;
using Engine.UI;

public abstract partial class AUICard
{
    /// <summary>Scale of a held card.</summary>
    public const float LiftedScale = 1.15f;
    private const float LiftDuration = 0.25f;

    private Tween? _scaleTween;
    private Tween? _rotateTween;
    [NonSerialized] private Action? _scaleTweenStopped, _rotateTweenStopped;

    /// <summary>Glides towards the target position and turns back to the resting rotation, in real time so it works while game time stands still.</summary>
    protected override void Update()
    {
        if (IsZero(_targetPosition)) return;
        float dt = Time.unscaledDeltaTime;
        var d = _targetPosition - _rectTransform.anchoredPosition;
        // The per-frame fraction is capped at the whole way, so a long frame never overshoots.
        _rectTransform.anchoredPosition += d.Length() > 0.01f ? d * MathF.Min(_dragSpeed * dt, 1f) : d;
        if (!IsHeld) transform.localRotation = RotateTowards(transform.localRotation, Rotation.Euler(_defaultRotation), _autoRotationSpeed * dt);
        OnUpdate(d);
    }

    /// <summary>Turns from one rotation towards another by at most <paramref name="maxDegrees"/>.</summary>
    protected static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Rotation.Angle(from, to);
        if (angle <= maxDegrees || angle < 1e-4f) return to;
        return Quaternion.Slerp(from, to, maxDegrees / angle);
    }

    /// <summary>Draws the card above its siblings while it is held, through a sorting layer of its own.</summary>
    public void ToFront()
    {
        if (_toFrontCanvas is { enabled: true }) return;
        int below = Canvas.FindFor(transform.parent)?.sortingOrder ?? 0;
        // The layer is made on the first lift and switched on and off after, so that a lift makes no garbage.
        if (_toFrontCanvas is null)
        {
            _toFrontCanvas = gameObject.AddComponent<Canvas>();
            _toFrontCanvas.overrideSorting = true;
        }
        else _toFrontCanvas.enabled = true;
        _toFrontCanvas.sortingOrder = below + 1;
    }

    /// <summary>Takes the extra sorting layer away: switched off, the card draws with its siblings from this frame on.</summary>
    public void ToBack()
    {
        if (_toFrontCanvas is { enabled: true }) _toFrontCanvas.enabled = false;
    }

    /// <summary>Lifts the card: scale 1.15 and no rotation, over a quarter second in real time.</summary>
    public void ScaleUp() => TweenPose(LiftedScale, Quaternion.Identity);

    /// <summary>Drops the card back: scale 1 and its resting rotation, over a quarter second in real time.</summary>
    public void ScaleDown() => TweenPose(1f, Rotation.Euler(_defaultRotation));

    /// <summary>Tweens a held card's scale (upright, over a quarter second in real time), for the poses a kind of card takes while held.</summary>
    protected void TweenHeldScale(float scale) => TweenPose(scale, Quaternion.Identity);

    private void TweenPose(float scale, Quaternion rotation)
    {
        StopPoseTweens();
        PreparePoseTweens();
        // Reused once stopped: each forgets itself when it stops, so the card never stops the tween it has become since.
        _scaleTween = transform.TweenScale(scale, LiftDuration).SetEase(Ease.OutBack).SetUpdate(true).SetRecyclable()
            .OnKill(_scaleTweenStopped!);
        _rotateTween = transform.TweenRotate(rotation, LiftDuration).SetEase(Ease.OutBack).SetUpdate(true).SetRecyclable()
            .OnKill(_rotateTweenStopped!);
    }

    // The access of the lift's and the drop's tweens and their end callbacks, made with the card so that its first lift
    // makes no garbage.
    private void PreparePoseTweens()
    {
        transform.PrepareScaleTweens();
        transform.PrepareRotateTweens();
        _scaleTweenStopped ??= () => _scaleTween = null;
        _rotateTweenStopped ??= () => _rotateTween = null;
    }

    /// <summary>Stops the lift and drop tweens, for motions that take over the card's scale and rotation.</summary>
    protected void StopPoseTweens()
    {
        _scaleTween?.Kill();
        _rotateTween?.Kill();
        _scaleTween = _rotateTween = null;
    }
}
