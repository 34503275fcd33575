using System.Numerics;
using Engine;

namespace ZendoTools.LevelManager.Example;

public partial class Level
{
    /// <summary>A battle level template: the wave spawner on its root and a ground under the field as its switched child.</summary>
    public static Level BuildTemplate(string name, BattleStyle style, float length = 26f, float width = 9f)
    {
        var root = GameObject.CreateTemplate(name);
        var level = root.AddComponent<Level>();
        var ground = Primitives.Create(PrimitiveType.Plane, "Ground", style.GroundColor, root.transform);
        ground.transform.localPosition = new Vector3(0f, 0f, length * 0.5f - 3f);
        ground.transform.localScale = new Vector3(width / 10f, 1f, length / 10f);
        return level;
    }
}
