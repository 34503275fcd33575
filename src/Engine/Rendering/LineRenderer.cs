using System.Numerics;

namespace Engine;

/// <summary>A strip through a list of points, in world space or in the object's space; optionally closed into a loop.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    private List<Vector3> _positions = new();

    /// <summary>True: the points are world positions. False: they move with the object (its world matrix applies).</summary>
    public bool useWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool loop { get; set; }

    /// <summary>The number of points; growing it adds points at the origin, shrinking it drops the last ones.</summary>
    public int positionCount
    {
        get => _positions.Count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), "A line cannot have a negative number of points.");
            if (value < _positions.Count) _positions.RemoveRange(value, _positions.Count - value);
            while (_positions.Count < value) _positions.Add(Vector3.Zero);
        }
    }

    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    /// <summary>Replaces every point (the count follows the array).</summary>
    public void SetPositions(IEnumerable<Vector3> positions) => _positions = new List<Vector3>(positions);

    /// <summary>Copies the points into <paramref name="into"/> and returns how many there are.</summary>
    public int GetPositions(Vector3[] into)
    {
        int n = Math.Min(into.Length, _positions.Count);
        _positions.CopyTo(0, into, 0, n);
        return n;
    }

    /// <summary>The points in world space, in order (without the closing point of a loop).</summary>
    public void GetWorldPositions(List<Vector3> into)
    {
        into.Clear();
        if (useWorldSpace) { into.AddRange(_positions); return; }
        var matrix = transform.localToWorldMatrix;
        foreach (var p in _positions) into.Add(Vector3.Transform(p, matrix));
    }

    public override Bounds bounds
    {
        get
        {
            var box = new BoxAccumulator();
            var matrix = transform.localToWorldMatrix;
            foreach (var p in _positions) box.Add(useWorldSpace ? p : Vector3.Transform(p, matrix));
            return box.ToBounds(transform.position, HalfWidth);
        }
    }
}
