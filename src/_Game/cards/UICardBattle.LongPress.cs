using System.Numerics;
using Engine;

public partial class UICardBattle
{
    /// <summary>Seconds of real time a finger rests on a card in the hand, without dragging it, before the card's details show.</summary>
    public const float LongPressSeconds = 0.5f;

    /// <summary>Farthest the finger may wander from where it pressed, in pixels, and still be a long press.</summary>
    public const float LongPressSlack = 16f;

    /// <summary>Raised when a card in the hand is pressed long without a drag: the battle shows its details.</summary>
    public static event Action<UICardBattle>? Event_OnLongPress;

    [NonSerialized] private Vector2 _pressedAt;
    [NonSerialized] private float _pressedFor;
    [NonSerialized] private bool _pressDone;

    private void StartPress(Vector2 position)
    {
        _pressedAt = position;
        _pressedFor = 0f;
        _pressDone = false;
    }

    // Real time, so a press reads the same whatever the game's speed; once the finger wanders, the press is a drag.
    private void TrackPress(Vector2 position)
    {
        if (_pressDone) return;
        if (Vector2.Distance(position, _pressedAt) > LongPressSlack || IsScreenPointInRect(_dropArea, position))
        {
            _pressDone = true;
            return;
        }
        _pressedFor += Time.unscaledDeltaTime;
        if (_pressedFor < LongPressSeconds) return;
        _pressDone = true;
        Event_OnLongPress?.Invoke(this);
    }
}
