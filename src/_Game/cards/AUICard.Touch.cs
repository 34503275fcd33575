using System.Numerics;
using Engine;
using Engine.UI;
using ZendoTools.TouchInput;

public abstract partial class AUICard
{
    /// <summary>Farthest a resting finger may move in one frame, in pixels, before a pending pick-up is cancelled.</summary>
    private const float HoldStillDistance = 10f;

    private void Event_TouchDown(FingerTouch finger)
    {
        if (HeldCard is not null || !IsHoldable || !IsTargetable) return;
        if (!IsScreenPointInRect(_rectTransform, finger.current) || IsCoveredAt(finger.current)) return;
        if (_minHoldDelay <= 0f)
        {
            Grab(finger.current);
            return;
        }
        _waitingForHold = true;
        _holdTime = 0f;
        _lastHoldPosition = finger.current;
    }

    private void Event_TouchHold(FingerTouch finger)
    {
        if (_waitingForHold)
        {
            // The still test compares consecutive frames, not the distance from the first touch.
            if (Vector2.Distance(finger.current, _lastHoldPosition) < HoldStillDistance) _holdTime += Time.unscaledDeltaTime;
            else _waitingForHold = false;

            if (_holdTime < _minHoldDelay)
            {
                _lastHoldPosition = finger.current;
                return;
            }
            // Another card may have been picked up by the same finger meanwhile.
            if (HeldCard is not null && !IsHeld)
            {
                _waitingForHold = false;
                return;
            }
            Grab(finger.current);
        }

        if (IsHeld) Follow(finger.current);
    }

    /// <summary>A held card goes where its finger (or the pointer standing in for one) is, and targets from there.</summary>
    public void Follow(Vector2 position)
    {
        if (!IsHeld) return;
        _targetPosition = ScreenToLocal(position) + _offset;
        OnHold(position);
    }

    private void Event_TouchUp(FingerTouch finger)
    {
        _waitingForHold = false;
        if (IsHeld) Release(finger.current);
    }

    /// <summary>Whether something drawn above the card (another card, a screen, a popup) takes the finger at this point.</summary>
    private bool IsCoveredAt(Vector2 position)
        => PointerHitTest.Topmost(position) is { } top && !top.transform.IsChildOf(transform);

    /// <summary>Picks the card up under a screen point, keeping the card where it is relative to the finger unless an offset is forced.</summary>
    public void Grab(Vector2 position, Vector2 forcedOffset = default)
    {
        if (IsZero(_defaultPosition)) _defaultPosition = _rectTransform.anchoredPosition;
        HeldCard = this;
        _waitingForHold = false;
        var local = ScreenToLocal(position);
        _offset = IsZero(forcedOffset) ? _rectTransform.anchoredPosition - local : forcedOffset;
        _rectTransform.anchoredPosition = local + _offset;
        Haptics.Play(HapticPreset.LightImpact);
        OnDown(position);
        Event_OnStartHold?.Invoke(this);
        ToFront();
        ScaleUp();
    }

    /// <summary>Lets the card go; with a position, the card's own release handling runs first (a battle card may be played there).</summary>
    public void Release(Vector2 position = default)
    {
        PlayedOnRelease = false;
        if (!IsZero(position)) OnUp(position);
        HeldCard = null;
        _targetPosition = _defaultPosition;
        Haptics.Play(HapticPreset.LightImpact);
        Event_OnEndHold?.Invoke(this);
        ToBack();
        ScaleDown();
    }

    // A release point no drop area holds, so the card goes back instead of being played.
    private static readonly Vector2 Nowhere = new(-1e6f, -1e6f);

    /// <summary>Lets a held card go back to the hand without being played.</summary>
    public void PutBack() => Release(Nowhere);

    /// <summary>The card's release handling played it.</summary>
    protected void PlayedByRelease() => PlayedOnRelease = true;

    /// <summary>The grab offset: card position minus finger position at pick-up.</summary>
    public Vector2 GrabOffset => _offset;
}
