using Engine;

namespace Quiver.Tests;

/// <summary>Base of the tests that build what the program builds: a fresh world and an empty data folder, removed afterwards.</summary>
public abstract class AppWorldTest : IDisposable
{
    protected readonly string DataDirectory = Path.Combine(Path.GetTempPath(), "quiver-app-tests-" + Guid.NewGuid().ToString("N"));

    protected AppWorldTest()
    {
        GameLoop.Reset();
        AssetDatabase.Clear();
        Application.persistentDataPath = DataDirectory;
    }

    /// <summary>A save file of a player who has done the lessons: a battle runs from its first frame instead of waiting for the first card.</summary>
    protected void WriteLessonsDoneSave()
    {
        Directory.CreateDirectory(DataDirectory);
        File.WriteAllText(Path.Combine(DataDirectory, "mySave.save"), "{\"ftueHasUsedCard\":true,\"ftueHasMerged\":true}");
    }

    public virtual void Dispose()
    {
        GameLoop.RethrowExceptions = false;
        GameLoop.Reset();
        AssetDatabase.Clear();
        if (Directory.Exists(DataDirectory)) Directory.Delete(DataDirectory, recursive: true);
        GC.SuppressFinalize(this);
    }
}
