using System.Numerics;

namespace Engine;

/// <summary>Grows a box point by point without allocating (renderers work out their bounds every frame).</summary>
internal struct BoxAccumulator
{
    private Vector3 _min, _max;
    private bool _any;

    public void Add(Vector3 point)
    {
        _min = _any ? Vector3.Min(_min, point) : point;
        _max = _any ? Vector3.Max(_max, point) : point;
        _any = true;
    }

    /// <summary>The box around the points, widened by <paramref name="margin"/> on every side; a zero box at <paramref name="fallback"/> when there were none.</summary>
    public readonly Bounds ToBounds(Vector3 fallback, float margin = 0f)
    {
        if (!_any) return new Bounds(fallback, Vector3.Zero);
        var box = Bounds.FromMinMax(_min, _max);
        box.extents += new Vector3(margin);
        return box;
    }
}
