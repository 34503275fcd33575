using System.Collections;
using System.Numerics;
using Engine;

public partial class UICardBattle
{
    /// <summary>Plays the card: back to the bottom of its list, its effect runs, the hand hears of it, and it flies away.</summary>
    public void Use()
    {
        var card = _cardEffect;
        if (card is null) return;
        Haptics.Play(HapticPreset.MediumImpact);
        _drewFrom?.Add(card);
        card.Execute();
        Event_OnCardUse?.Invoke(this);
        StartRoutine(Fly());
    }

    /// <summary>
    /// Flies to the first target (an enemy, or the archer for a buff), spinning and shrinking on the way, and is gone when
    /// it arrives or its time is up; without a target on screen it flies on the way it was dragged until it leaves the canvas.
    /// </summary>
    private IEnumerator Fly()
    {
        IsTargetable = false;
        var start = _rectTransform.anchoredPosition;
        var toTarget = TargetOffset();
        var away = start - _defaultPosition;
        // A card played exactly on its slot has no drag direction; it flies straight up.
        var direction = away.LengthSquared() > 1e-10f ? Vector2.Normalize(away) : Vector2.UnitY;
        var dir = toTarget ?? direction * _onUseFlySpeed * _flyMaxDuration;
        // A card played while shrunk over the field shrinks on from that size rather than jumping back to full size.
        float launchScale = transform.localScale.X;
        float t = 0f;
        while ((toTarget is not null || IsScreenPointInRect(_canvasRect, new Vector2(transform.position.X, transform.position.Y))) && t < _flyMaxDuration)
        {
            // The lift and drop tweens would fight the flight for scale and rotation.
            StopPoseTweens();
            float u = t / _flyMaxDuration;
            _rectTransform.anchoredPosition = start + dir * Math.Clamp(Evaluate(_flyCurve, u), 0f, 1f);
            _targetPosition = _rectTransform.anchoredPosition;
            transform.localRotation *= Rotation.Euler(0f, 0f, -_onUseRotationSpeed * Time.deltaTime);
            float s = Math.Clamp(Evaluate(_flyScaleCurve, u), 0f, 1f);
            transform.localScale = new Vector3(1f + (_flyMinScaleX - 1f) * s, 1f + (_flyMinScaleY - 1f) * s, 1f) * launchScale;
            t += Time.deltaTime;
            yield return null;
        }
        Finish();
    }

    // From the card to its first target's place on screen, in the card's own anchored units; none without a target in view.
    private Vector2? TargetOffset()
    {
        var camera = Camera.main;
        if (camera is null || _cardEffect?.Targets is not { Count: > 0 } targets || !IsAlive(targets[0])) return null;
        var screen = camera.WorldToScreenPoint(targets[0].transform.position);
        if (screen.Z <= 0f) return null;
        var here = new Vector2(transform.position.X, transform.position.Y);
        var parentScale = transform.parent?.lossyScale.X ?? 1f;
        if (parentScale <= 1e-6f) return null;
        return (new Vector2(screen.X, screen.Y) - here) / parentScale;
    }

    /// <summary>A curve's value, or the time itself without a curve.</summary>
    private static float Evaluate(AnimationCurve? curve, float time) => curve?.Evaluate(time) ?? time;
}
