using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

namespace ZendoTools.Tests.Levels;

/// <summary>Level descriptions and sequences written as asset files into a temporary folder, then loaded like the game's content.</summary>
public sealed class LevelContent : Quiver.Testing.ContentBatches
{
    /// <summary>The template every prefab description of these tests names.</summary>
    public const string Template = "LevelTemplate";

    public LevelContent() : base("levels") { }

    /// <summary>Writes one asset file "name.json" with the given fields (an anonymous object).</summary>
    public LevelContent Asset(string type, string name, object? fields = null)
    {
        WriteAsset(type, name, fields);
        return this;
    }

    /// <summary>Writes one asset file "name.json" whose fields are given as JSON text (<c>"m_resetIndex": 2</c>).</summary>
    public LevelContent Raw(string type, string name, string fieldsJson)
    {
        WriteRaw(type, name, fieldsJson);
        return this;
    }

    public LevelContent PrefabLevels(params string[] names)
    {
        foreach (var name in names) Asset("PrefabLevelData", name, new { m_levelRef = Template });
        return this;
    }

    public LevelContent SceneLevel(string name, int buildIndex)
        => Asset("SceneLevelData", name, new { m_sceneReference = new { sceneBuildIndex = buildIndex, sceneName = name, scenePath = $"Scenes/{name}" } });

    public LevelContent Loop(string name, string[] levels, int resetIndex = 0)
        => Asset("LevelSequenceByLoop", name, new { m_levelsData = levels, m_resetIndex = resetIndex });

    /// <summary>A step sequence; each loop is its first level number and its steps, each step a pool of level names.</summary>
    public LevelContent Steps(string name, int seed, string? defaultLevel, params (int LevelMin, string[][] Steps)[] loops)
        => Asset("LevelSequenceByLoopAndStep", name, new
        {
            m_defaultlevel = defaultLevel,
            m_seed = seed,
            m_loops = loops.Select(loop => new { m_levelMin = loop.LevelMin, m_steps = loop.Steps.Select(pool => new { m_levels = pool }) }),
        });
}
