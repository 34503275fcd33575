using System.Numerics;

namespace Engine;

/// <summary>A point of a trail: where its object was and when (scaled game time).</summary>
public readonly record struct TrailPoint(Vector3 Position, float Time);

/// <summary>
/// A strip behind a moving object. Each frame, after the late updates, it records the object's world position
/// while <see cref="emitting"/>; points older than <see cref="time"/> seconds are dropped. The start (width,
/// colour) is at the object, the end at the oldest point.
/// </summary>
public sealed class TrailRenderer : RibbonRenderer
{
    [NonSerialized] private readonly TrailPoints _points = new();

    /// <summary>Seconds a point lives.</summary>
    public float time { get; set; } = 0.5f;

    /// <summary>A new point is kept only this far from the previous one; closer, the newest point follows the object.</summary>
    public float minVertexDistance { get; set; } = 0.05f;

    /// <summary>While false no new points are recorded; the existing ones still expire.</summary>
    public bool emitting { get; set; } = true;

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<TrailPoint> Points => _points;

    public int positionCount => _points.Count;

    public Vector3 GetPosition(int index) => _points[index].Position;

    /// <summary>Forgets every recorded point.</summary>
    public void Clear() => _points.Clear();

    /// <summary>Age of a point as a fraction of <see cref="time"/> (0 at the object, 1 when it expires).</summary>
    public float AgeFraction(TrailPoint point) => time <= 0f ? 1f : Math.Clamp((Engine.Time.time - point.Time) / time, 0f, 1f);

    public override Bounds bounds
    {
        get
        {
            var box = new BoxAccumulator();
            for (int i = 0; i < _points.Count; i++) box.Add(_points[i].Position);
            return box.ToBounds(transform.position, HalfWidth);
        }
    }

    // Listed apart from the other renderers, so the frame's recording does not look through them all.
    private static readonly List<TrailRenderer> Recording = new();

    internal static IReadOnlyList<TrailRenderer> Enabled => Recording;

    // Room for a point a frame at 60 frames a second over the trail's time: a pooled projectile's first flight then makes no garbage.
    protected override void Awake()
    {
        base.Awake();
        _points.EnsureCapacity((int)MathF.Min(MathF.Ceiling(Math.Max(time, 0f) * 60f) + 2f, 4096f));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Recording.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Recording.RemoveLast(this);
        _points.Clear();
    }

    internal static void ForgetAll() => Recording.Clear();

    /// <summary>Drops expired points and records the object's position; the engine calls it once per frame.</summary>
    internal void Record()
    {
        float now = Time.time;
        int expired = 0;
        while (expired < _points.Count && now - _points[expired].Time > time) expired++;
        if (expired > 0) _points.DropOldest(expired);
        if (!emitting) return;

        var here = transform.position;
        if (_points.Count >= 2 && Vector3.Distance(_points[_points.Count - 2].Position, here) < minVertexDistance)
            _points[_points.Count - 1] = new TrailPoint(here, now);
        else if (_points.Count == 0 || _points[_points.Count - 1].Position != here)
            _points.Add(new TrailPoint(here, now));
        else
            _points[_points.Count - 1] = new TrailPoint(here, now);
    }
}
