using System.Runtime.InteropServices;

namespace ZendoTools.Core.Save;

/// <summary>Makes a folder's entries durable: after a rename, the new name survives a power cut only once its folder is flushed.</summary>
internal static class DirectorySync
{
    /// <summary>Flushes the folder's entries to disk; false when it could not (a missing folder). Windows journals renames itself.</summary>
    public static bool Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return Directory.Exists(folder);
        try
        {
            int descriptor = Open(folder, ReadOnly);
            if (descriptor < 0) return false;
            bool flushed = Fsync(descriptor) == 0;
            Close(descriptor);
            return flushed;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private const int ReadOnly = 0;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int descriptor);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int descriptor);
}
