using System.Globalization;

namespace Engine;

/// <summary>Appends log entries to a file with a timestamp, flushing each one so that a crash keeps what came before.</summary>
internal sealed class FileLogSink : IDisposable
{
    private readonly object _gate = new();
    private StreamWriter? _writer;

    private FileLogSink(string path, StreamWriter writer)
    {
        FilePath = path;
        _writer = writer;
    }

    public string FilePath { get; }

    /// <summary>Opens a fresh log file, keeping the previous one beside it; none (reported once on stderr) when that fails.</summary>
    public static FileLogSink? Open(string path, string previousPath)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path)) File.Move(path, previousPath, overwrite: true);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
            return new FileLogSink(path, new StreamWriter(stream) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Console.Error.WriteLine($"Log file {path} could not be opened: {e.Message}");
            return null;
        }
    }

    public void Write(string text, string stackTrace, LogLevel level)
    {
        var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        lock (_gate)
        {
            if (_writer is null) return;
            try { _writer.WriteLine($"{stamp} {LogFormat.Entry(text, stackTrace, level)}"); }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // A full disk or a vanished folder: say so once and stop trying.
                Console.Error.WriteLine($"Log file {FilePath} could not be written and is closed: {e.Message}");
                CloseWriter();
            }
        }
    }

    public void Dispose()
    {
        lock (_gate) CloseWriter();
    }

    private void CloseWriter()
    {
        try { _writer?.Dispose(); }
        catch (IOException) { }
        _writer = null;
    }
}
