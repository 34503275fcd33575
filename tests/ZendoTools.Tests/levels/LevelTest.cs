using Engine;
using Quiver.Testing;
using ZendoTools.LevelManager.Levels;

namespace ZendoTools.Tests.Levels;

using LevelManager = ZendoTools.LevelManager.LevelManager;

/// <summary>Base of the level tests: a level manager in the scene, a level template, a content folder and a journal of calls.</summary>
public abstract class LevelTest : WorldTest
{
    protected readonly List<string> Calls = new();
    protected readonly LevelContent Content = new();
    protected readonly LevelManager Manager;

    protected LevelTest()
    {
        TestLevel.Journal = Calls.Add;
        Manager = new GameObject("Managers").AddComponent<LevelManager>();
        Templates.Register(LevelContent.Template, LevelBuilds.Template<TestLevel>("Enemies", "Decor"));
    }

    public override void Dispose()
    {
        TestLevel.Journal = null;
        Content.Dispose();
        base.Dispose();
    }

    protected Action Note(string text) => () => Calls.Add(text);

    protected Action<string> NoteId(string text) => id => Calls.Add($"{text} {id}");

    protected Action<float> NoteProgress => progress => Calls.Add($"progress {progress:0.00}");

    protected IEnumerable<string> LoadedIds => Manager.GetAllLoadedLevelData().Select(copy => copy.Id);

    /// <summary>Loads prefab levels L0..L(n−1) and a looping sequence "Seq" over them, and gives the sequence to the manager.</summary>
    protected void UsePrefabSequence(int count = 3)
    {
        var names = Enumerable.Range(0, count).Select(i => $"L{i}").ToArray();
        Content.PrefabLevels(names).Loop("Seq", names).Load();
        Manager.LevelSequence = LevelContent.Get<ZendoTools.LevelManager.Levels.LevelSequences.LevelSequence>("Seq");
    }

    protected static LevelData Description(string name) => LevelContent.Get<LevelData>(name);
}
