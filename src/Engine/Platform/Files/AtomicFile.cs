using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine;

/// <summary>Writes a file so that it is replaced only once the new content is complete on disk.</summary>
public static partial class AtomicFile
{
    private const string TemporaryExtension = ".tmp";

    /// <summary>
    /// Writes through a temporary file of its own beside <paramref name="path"/> (made new, so never one that a link stands
    /// at, and two writers never share one), swaps it in, which replaces a link at <paramref name="path"/> rather than
    /// writing through it, and flushes the file and the folder so the swap survives a power cut; on failure the previous
    /// file is untouched and the exception goes on.
    /// </summary>
    public static void Write(string path, Action<Stream> write)
    {
        var temp = TemporaryPath(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        DirectorySync.Flush(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
    }

    /// <summary>Deletes the temporary files of <paramref name="path"/> that a run killed in the middle of a write left behind.</summary>
    public static void RemoveStale(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is null || !Directory.Exists(folder)) return;
            var name = Path.GetFileName(path);
            foreach (var file in Directory.EnumerateFiles(folder, name + ".*"))
            {
                var suffix = Path.GetFileName(file)[name.Length..];
                if (suffix == TemporaryExtension || WriterSuffix().IsMatch(suffix)) TryDelete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
        }
    }

    // "mySave.save.4242-0a1b2c3d.tmp": the process and a random number, so that no two writers meet.
    private static string TemporaryPath(string path)
        => string.Create(CultureInfo.InvariantCulture, $"{path}.{Environment.ProcessId}-{Random.Shared.Next():x8}{TemporaryExtension}");

    [GeneratedRegex(@"^\.\d+-[0-9a-f]{8}\.tmp$", RegexOptions.CultureInvariant)]
    private static partial Regex WriterSuffix();

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
