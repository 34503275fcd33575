namespace Engine;

/// <summary>Where the log stream goes besides its subscribers: the App installs a console sink and a log file once at start-up.</summary>
public static class LogSinks
{
    /// <summary>The log file's name: the product's name in lower case, "quiver.log" for "Quiver".</summary>
    public static string FileName => Stem + ".log";

    /// <summary>The name the last run's log is kept under: "quiver.previous.log" for "Quiver".</summary>
    public static string PreviousFileName => Stem + ".previous.log";

    private static string Stem => Application.productName.ToLowerInvariant();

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
    /// Starts the log file in "Logs" in the data folder, keeping the last run's file as the previous log.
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
