using System.Numerics;
using Engine;

public partial class EnemyPath
{
    /// <summary>A path template whose waypoints, in order, stand at the given world points.</summary>
    public static GameObject BuildTemplate(string name, params Vector3[] waypoints)
    {
        var root = GameObject.CreateTemplate(name);
        root.AddComponent<EnemyPath>();
        for (int i = 0; i < waypoints.Length; i++)
            GameObject.Create($"Waypoint{i}", root.transform).transform.localPosition = waypoints[i];
        return root;
    }
}
