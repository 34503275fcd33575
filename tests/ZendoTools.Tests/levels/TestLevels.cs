using Engine;
using ZendoTools.LevelManager.Levels.Prefabs;
using ZendoTools.LevelManager.Levels.Scenes;

namespace ZendoTools.Tests.Levels;

/// <summary>A template-object level that notes when it is switched off and destroyed.</summary>
public sealed class TestLevel : PrefabLevel
{
    public static Action<string>? Journal;

    protected override void OnDisable() => Journal?.Invoke($"level off {LevelData?.Id}");

    protected override void OnDestroy() => Journal?.Invoke($"level destroyed {LevelData?.Id}");
}

/// <summary>A template-object level of another kind.</summary>
public sealed class OtherLevel : PrefabLevel { }

/// <summary>The level component of the scenes of these tests.</summary>
public sealed class TestSceneLevel : SceneLevel { }

/// <summary>Builds level templates and level scenes.</summary>
public static class LevelBuilds
{
    /// <summary>A template "Level" with a <typeparamref name="T"/> and switched-off children.</summary>
    public static GameObject Template<T>(params string[] children) where T : PrefabLevel
    {
        var template = GameObject.CreateTemplate("Level");
        template.AddComponent<T>();
        foreach (var child in children) GameObject.Create(child, template.transform).SetActive(false);
        return template;
    }

    /// <summary>Registers a scene whose first root holds nothing, the second the level component, the third props.</summary>
    public static void RegisterLevelScene(int buildIndex, string name)
        => SceneManager.Register(buildIndex, name, scene =>
        {
            _ = new GameObject($"{name} light");
            new GameObject($"{name} level").AddComponent<TestSceneLevel>();
            _ = new GameObject($"{name} props");
        }, $"Scenes/{name}");
}
