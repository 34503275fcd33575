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

    public virtual void Dispose()
    {
        GameLoop.RethrowExceptions = false;
        GameLoop.Reset();
        AssetDatabase.Clear();
        if (Directory.Exists(DataDirectory)) Directory.Delete(DataDirectory, recursive: true);
        GC.SuppressFinalize(this);
    }
}
