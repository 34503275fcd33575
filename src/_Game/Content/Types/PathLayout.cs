using System.Numerics;
using Engine;
using Visuals;

/// <summary>
/// An enemy path as content: the waypoints on the ground as [x, z] pairs, in walking order. Loaded before the other
/// assets, each one becomes a path template of its own name, with its waypoints at the height arrows aim at.
/// </summary>
public sealed class PathLayout : Asset
{
    /// <summary>How far down the field a waypoint may lie (the far end is where enemies appear).</summary>
    public const float NearestZ = 1.5f, FarthestZ = 16f;

    private List<Vector2> _points = new();
    private float _height = Enemy.AimHeight;

    /// <summary>The waypoints in world space, in order.</summary>
    public IEnumerable<Vector3> Waypoints => _points.Select(p => new Vector3(p.X, _height, p.Y));

    /// <summary>A path template named after this layout.</summary>
    public GameObject BuildTemplate() => EnemyPath.BuildTemplate(name, Waypoints.ToArray());

    // Waypoints off the open field would put enemies behind trees or off screen, where cards cannot target them.
    protected override void Validate(AssetValidation validation)
    {
        if (!validation.Check(_points.Count > 0, nameof(_points), "a path needs at least one waypoint")) return;
        for (int i = 0; i < _points.Count; i++)
        {
            var p = _points[i];
            validation.Check(MathF.Abs(p.X) <= Battlefield.FieldHalfWidth && p.Y >= NearestZ && p.Y <= FarthestZ, $"{nameof(_points)}[{i}]",
                $"[{p.X}, {p.Y}] is off the field (x within ±{Battlefield.FieldHalfWidth}, z within {NearestZ}..{FarthestZ})");
        }
    }
}
