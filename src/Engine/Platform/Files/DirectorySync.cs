namespace Engine;

/// <summary>Makes a folder's entries durable: after a rename, the new name survives a power cut only once its folder is flushed.</summary>
public static class DirectorySync
{
    /// <summary>Flushes the folder's entries to disk; false when it could not (a missing folder). Windows journals renames itself.</summary>
    public static bool Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return Directory.Exists(folder);
        try
        {
            return UnixFile.Sync(folder);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
