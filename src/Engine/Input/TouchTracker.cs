using System.Numerics;

namespace Engine;

/// <summary>Turns the fingers that are down each frame into touches with phases, deltas and tap counts.</summary>
internal sealed class TouchTracker
{
    /// <summary>Longest gap between taps, in real seconds, and the largest distance in pixels, for taps to count as one series.</summary>
    private const float TapInterval = 0.5f;
    private const float TapDistance = 50f;

    private sealed class Finger
    {
        public int Id;
        public Vector2 Position;
        public int TapCount;
        public double BeganAt;
    }

    private readonly List<Finger> _down = new();
    private readonly List<Touch> _touches = new();
    private double _lastTapEnd = double.NegativeInfinity;
    private Vector2 _lastTapPosition;
    private int _lastTapCount;

    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>True while some finger is tracked (ended fingers stay until the next update).</summary>
    public bool AnyDown => _down.Count > 0;

    public bool Tracks(int id) => FindDown(id) is not null;

    // Looked up by hand: a lambda over the id would be a new closure on every frame a finger is down.
    private Finger? FindDown(int id)
    {
        foreach (var finger in _down)
            if (finger.Id == id) return finger;
        return null;
    }

    /// <summary>Reads this frame's points (id, position); fingers that vanished end, those in <paramref name="canceled"/> as cancelled.</summary>
    public void Update(IReadOnlyList<(int Id, Vector2 Position)> points, IReadOnlySet<int> canceled, float deltaTime, double now)
    {
        _touches.Clear();
        for (int i = _down.Count - 1; i >= 0; i--)
        {
            var finger = _down[i];
            if (Contains(points, finger.Id)) continue;
            _down.RemoveAt(i);
            var phase = canceled.Contains(finger.Id) ? TouchPhase.Canceled : TouchPhase.Ended;
            if (phase == TouchPhase.Ended) RememberTap(finger, now);
            _touches.Add(new Touch(finger.Id, phase, finger.Position, Vector2.Zero, deltaTime, finger.TapCount));
        }
        _touches.Reverse();

        for (int p = 0; p < points.Count; p++)
        {
            var (id, position) = points[p];
            var finger = FindDown(id);
            if (finger is null)
            {
                finger = new Finger { Id = id, Position = position, TapCount = NextTapCount(position, now), BeganAt = now };
                _down.Add(finger);
                _touches.Add(new Touch(id, TouchPhase.Began, position, Vector2.Zero, deltaTime, finger.TapCount));
                continue;
            }
            var delta = position - finger.Position;
            finger.Position = position;
            var moved = delta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
            _touches.Add(new Touch(id, moved, position, delta, deltaTime, finger.TapCount));
        }
    }

    private static bool Contains(IReadOnlyList<(int Id, Vector2 Position)> points, int id)
    {
        for (int i = 0; i < points.Count; i++)
            if (points[i].Id == id) return true;
        return false;
    }

    private int NextTapCount(Vector2 position, double now)
        => now - _lastTapEnd <= TapInterval && Vector2.Distance(position, _lastTapPosition) <= TapDistance ? _lastTapCount + 1 : 1;

    private void RememberTap(Finger finger, double now)
    {
        if (now - finger.BeganAt > TapInterval) { _lastTapEnd = double.NegativeInfinity; return; }
        _lastTapEnd = now;
        _lastTapPosition = finger.Position;
        _lastTapCount = finger.TapCount;
    }

    public void Clear()
    {
        _down.Clear();
        _touches.Clear();
        _lastTapEnd = double.NegativeInfinity;
        _lastTapCount = 0;
    }
}
