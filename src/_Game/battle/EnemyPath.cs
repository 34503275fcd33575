using Engine;

/// <summary>Marks a path object; its direct children, in order, are the waypoints (at least one).</summary>
public partial class EnemyPath : Component
{
}
