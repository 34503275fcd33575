using Engine;

namespace Zendo.VelaSDK;

/// <summary>
/// Appends event lines to "analytics.jsonl" in the data folder, each line written and closed at once so that a crash
/// keeps what came before. A line that would take the file past its size limit first moves it aside to
/// "analytics.previous.jsonl". A failure to write is logged once, and the game goes on; the next success re-arms the warning.
/// </summary>
internal sealed class AnalyticsFile
{
    public const string FileName = "analytics.jsonl";
    public const string PreviousFileName = "analytics.previous.jsonl";

    private readonly long _limit;
    private bool _failureReported;

    public AnalyticsFile(long limitBytes) => _limit = Math.Max(limitBytes, 1);

    /// <summary>The file being written: in the data folder as it is now (a changed --data-dir is followed).</summary>
    public static string CurrentPath => Path.Combine(Application.persistentDataPath, FileName);

    // The data folder and the file in it as last worked out, so that a line in the same folder makes no new path.
    private string? _folder, _path;

    private string PathIn(string folder)
    {
        if (!ReferenceEquals(folder, _folder) || _path is null)
        {
            _folder = folder;
            _path = Path.Combine(folder, FileName);
        }
        return _path;
    }

    /// <summary>Appends one line (its UTF-8 bytes, the line break included); false when it could not be written.</summary>
    public bool Append(ReadOnlySpan<byte> bytes)
    {
        var folder = Application.persistentDataPath;
        var path = PathIn(folder);
        try
        {
            if (!Directory.Exists(folder)) Directory.CreateDirectory(folder);
            // The length is the opened file's own: a link or a pipe at the path is refused before anything is written.
            var stream = DataFile.OpenAppend(path);
            if (stream.Length > 0 && stream.Length + bytes.Length > _limit)
            {
                stream.Dispose();
                File.Move(path, Path.Combine(folder, PreviousFileName), overwrite: true);
                stream = DataFile.OpenAppend(path);
            }
            using (stream) stream.Write(bytes);
            _failureReported = false;
            return true;
        }
        catch (Exception e) when (DataFile.IsFileError(e))
        {
            if (!_failureReported)
                Log.Warning($"[ZendoSDK] Analytics events could not be written to {path} ({e.Message}); the game goes on without them.");
            _failureReported = true;
            return false;
        }
    }
}
