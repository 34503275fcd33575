namespace Engine.Tests.Platform;

/// <summary>A fresh persistent data folder for one test, removed afterwards together with any log sink.</summary>
public sealed class TempDataFolder : IDisposable
{
    public TempDataFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "quiver-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        Application.persistentDataPath = Path;
    }

    public string Path { get; }

    public string File(string relative) => System.IO.Path.Combine(Path, relative);

    /// <summary>Reads a file that may still be open for writing.</summary>
    public string Read(string relative)
    {
        using var stream = new FileStream(File(relative), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public void Dispose()
    {
        LogSinks.RemoveAll();
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
