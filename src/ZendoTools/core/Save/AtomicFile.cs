namespace ZendoTools.Core.Save;

/// <summary>Writes a file so that it is replaced only once the new content is complete on disk.</summary>
internal static class AtomicFile
{
    /// <summary>Writes through a temporary file beside <paramref name="path"/>, then swaps it in; on failure the previous file is untouched and the exception goes on.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        var temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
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
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
