using System.Numerics;
using Engine;

public partial class UICardPreview
{
    /// <summary>Longest press, in real seconds, that still counts as a tap.</summary>
    private const float TapSeconds = 0.4f;

    /// <summary>Farthest a finger may travel, in screen pixels, during a tap.</summary>
    private const float TapSlop = 24f;

    [NonSerialized] private bool _tapPossible;
    [NonSerialized] private Vector2 _tapStart;
    [NonSerialized] private float _tapStartTime;

    /// <summary>Raised when a card is tapped (pressed and let go without dragging it anywhere), to show what it does.</summary>
    public static event Action<UICardPreview>? Event_OnTap;

    private void BeginTap(Vector2 position)
    {
        _tapPossible = true;
        _tapStart = position;
        _tapStartTime = Time.unscaledTime;
    }

    private void TrackTap(Vector2 position)
    {
        if (Vector2.Distance(position, _tapStart) > TapSlop) _tapPossible = false;
    }

    private void CancelTap() => _tapPossible = false;

    private void EndTap(Vector2 position)
    {
        TrackTap(position);
        bool tapped = _tapPossible && HasEffect && Time.unscaledTime - _tapStartTime <= TapSeconds;
        _tapPossible = false;
        if (tapped) Event_OnTap?.Invoke(this);
    }
}
