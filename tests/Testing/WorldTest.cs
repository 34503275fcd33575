using Engine;

namespace Quiver.Testing;

/// <summary>Base of framework and game tests: a fresh world and an empty data folder per test; component exceptions fail the test.</summary>
public abstract class WorldTest : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>A private persistent data folder, deleted after the test.</summary>
    protected readonly string DataFolder;

    protected WorldTest()
    {
        GameLoop.Reset();
        AssetDatabase.Clear();
        GameLoop.RethrowExceptions = true;
        DataFolder = Path.Combine(Path.GetTempPath(), "quiver-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Application.persistentDataPath = DataFolder;
        Preferences.Reload();
    }

    protected static void Step(int frames = 1, float delta = Frame) => GameLoop.Run(frames, delta);

    /// <summary>Collects the log lines written while the test runs.</summary>
    protected LogRecorder RecordLog() => new();

    public virtual void Dispose()
    {
        GameLoop.RethrowExceptions = false;
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}

/// <summary>The log lines written while it is alive, with their levels.</summary>
public sealed class LogRecorder : IDisposable
{
    public readonly List<(LogLevel Level, string Text)> Lines = new();

    public LogRecorder() => Log.MessageReceived += OnMessage;

    private void OnMessage(string text, string stack, LogLevel level) => Lines.Add((level, text));

    public IEnumerable<string> At(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Text);

    public void Dispose() => Log.MessageReceived -= OnMessage;
}
