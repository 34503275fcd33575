using Engine;
using Visuals;

namespace ZendoTools.LevelManager.Example;

public partial class Level
{
    /// <summary>A battle level template for the looks kit's battlefield: the wave spawner, and lanes drawn along the level's paths when it starts.</summary>
    public static Level BuildTemplate(string name, BattlePalette palette)
    {
        var root = GameObject.CreateTemplate(name);
        var level = root.AddComponent<Level>();
        root.AddComponent<LaneDrawer>().palette = palette;
        return level;
    }
}
