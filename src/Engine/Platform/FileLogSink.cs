using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// Appends log entries to a file with a timestamp, flushing each one so that a crash keeps what came before. The file is
/// always made new, so a link planted at its path is replaced, never written through; past its size limit it is moved
/// to the previous log's name and a new one begun, so however long a run the log stays bounded.
/// </summary>
internal sealed class FileLogSink : IDisposable
{
    /// <summary>The size at which the log is moved aside and begun again.</summary>
    public const long DefaultLimit = 4L * 1024 * 1024;

    private readonly object _gate = new();
    private readonly string _previousPath;
    private readonly long _limit;
    private StreamWriter? _writer;
    private long _written;

    private FileLogSink(string path, string previousPath, long limit, StreamWriter writer)
    {
        FilePath = path;
        _previousPath = previousPath;
        _limit = limit;
        _writer = writer;
    }

    public string FilePath { get; }

    /// <summary>Opens a fresh log file, keeping the previous one beside it; none (reported once on stderr) when that fails.</summary>
    public static FileLogSink? Open(string path, string previousPath, long limit = DefaultLimit)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            return new FileLogSink(path, previousPath, Math.Max(limit, 1), Begin(path, previousPath));
        }
        catch (Exception e) when (DataFile.IsFileError(e))
        {
            Console.Error.WriteLine($"Log file {path} could not be opened: {e.Message}");
            return null;
        }
    }

    // Whatever stands at the path (the last log, or a link) is moved to the previous log's name; the new file is made
    // exclusively, which fails rather than follow a link that appeared meanwhile.
    private static StreamWriter Begin(string path, string previousPath)
    {
        if (File.Exists(path) || new FileInfo(path).LinkTarget is not null) File.Move(path, previousPath, overwrite: true);
        var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite);
        return new StreamWriter(stream) { AutoFlush = true };
    }

    public void Write(string text, string stackTrace, LogLevel level)
    {
        var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var line = string.Concat(stamp, " ", LogFormat.Entry(text, stackTrace, level));
        lock (_gate)
        {
            if (_writer is null) return;
            try
            {
                if (_written > 0 && _written + line.Length > _limit) Rotate();
                _writer.WriteLine(line);
                _written += Encoding.UTF8.GetByteCount(line) + 1;
            }
            catch (Exception e) when (DataFile.IsFileError(e) || e is ObjectDisposedException)
            {
                // A full disk or a vanished folder: say so once and stop trying.
                Console.Error.WriteLine($"Log file {FilePath} could not be written and is closed: {e.Message}");
                CloseWriter();
            }
        }
    }

    private void Rotate()
    {
        CloseWriter();
        _written = 0;
        _writer = Begin(FilePath, _previousPath);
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
