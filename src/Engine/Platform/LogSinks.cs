namespace Engine;

/// <summary>Where the log stream goes besides its subscribers: the App installs a console sink and a log file once at start-up.</summary>
public static class LogSinks
{
    public const string FileName = "quiver.log";
    public const string PreviousFileName = "quiver.previous.log";

    private static ConsoleLogSink? _console;
    private static FileLogSink? _file;

    /// <summary>The log file being written, or none.</summary>
    public static string? FilePath => _file?.FilePath;

    public static bool ConsoleInstalled => _console is not null;

    /// <summary>The folder of the log files: "Logs" in the persistent data folder.</summary>
    public static string Folder => Path.Combine(Application.persistentDataPath, "Logs");

    /// <summary>Echoes every entry to the terminal with its level; warnings, errors, asserts and exceptions go to stderr. A second call does nothing.</summary>
    public static void InstallConsole(TextWriter? output = null, TextWriter? error = null)
    {
        if (_console is not null) return;
        _console = new ConsoleLogSink(output, error);
        Log.MessageReceived += _console.Write;
    }

    /// <summary>
    /// Starts "Logs/quiver.log" in the data folder, keeping the last run's file as "quiver.previous.log".
    /// False when the file cannot be opened (reported once on stderr); true when it is, or already was, installed.
    /// </summary>
    public static bool InstallFile()
    {
        if (_file is not null) return true;
        _file = FileLogSink.Open(Path.Combine(Folder, FileName), Path.Combine(Folder, PreviousFileName));
        if (_file is null) return false;
        Log.MessageReceived += _file.Write;
        return true;
    }

    public static void RemoveConsole()
    {
        if (_console is null) return;
        Log.MessageReceived -= _console.Write;
        _console = null;
    }

    /// <summary>Stops writing the log file and closes it.</summary>
    public static void RemoveFile()
    {
        if (_file is null) return;
        Log.MessageReceived -= _file.Write;
        _file.Dispose();
        _file = null;
    }

    public static void RemoveAll()
    {
        RemoveConsole();
        RemoveFile();
    }
}
