using System.Numerics;
using Engine;
using ZendoTools.LevelManager;

namespace Visuals;

/// <summary>On a battle level's root: when the level starts, draws a lane on the ground along every path its waves use (each path once).</summary>
public sealed class LaneDrawer : Component
{
    public BattlePalette palette = BattlePalette.Default;

    protected override void Start()
    {
        var data = LevelManager.Existing?.GetActiveLevelData<BattleLevelData>();
        if (data is null) return;
        var seen = new HashSet<GameObject>();
        var lanes = new List<IReadOnlyList<Vector3>>();
        foreach (var group in data.EnemyGroups)
        {
            if (group is null) continue;
            foreach (var path in group.EnemyPaths)
                if (IsAlive(path) && seen.Add(path)) lanes.Add(Waypoints(path));
        }
        Lanes.Build(transform, lanes, palette);
    }

    private static List<Vector3> Waypoints(GameObject path)
    {
        var points = new List<Vector3>(path.transform.childCount);
        for (int i = 0; i < path.transform.childCount; i++) points.Add(path.transform.GetChild(i).position);
        return points;
    }
}
