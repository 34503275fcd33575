namespace Engine;

/// <summary>
/// One running copy of the program per data folder: a lock file in the folder, held open and locked for as long as the
/// program runs. The operating system drops the lock when the process ends, however it ends, so a killed copy leaves
/// only a file that the next one takes over. The file is left in place on release: removing it would let two later
/// copies lock two different files.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "instance.lock";


    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream, string path)
    {
        _stream = stream;
        FilePath = path;
    }

    /// <summary>The lock file.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Takes the lock of <paramref name="folder"/> (creating the folder if needed). None when another process holds it
    /// (<paramref name="inUse"/>), or when it cannot be made at all, a read-only folder say (<paramref name="problem"/> says why).
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out bool inUse, out string problem)
    {
        var path = Path.Combine(Path.GetFullPath(folder), FileName);
        inUse = false;
        problem = "";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            WriteOwner(stream);
            return new DataFolderLock(stream, path);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            inUse = true;
            problem = $"the lock {path} is held by another process";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = $"the lock {path} could not be made: {e.Message}";
        }
        return null;
    }

    // Windows reports a sharing violation (32) or lock violation (33); on Unix .NET gives the errno of the failed
    // non-blocking lock, EWOULDBLOCK (11 on Linux, 35 on macOS and the BSDs).
    private static bool IsHeldElsewhere(IOException e)
        => OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : e.HResult == (OperatingSystem.IsLinux() ? 11 : 35);

    // For people looking at the folder: which process holds it.
    private static void WriteOwner(FileStream stream)
    {
        stream.SetLength(0);
        var owner = System.Text.Encoding.UTF8.GetBytes(Environment.ProcessId + "\n");
        stream.Write(owner);
        stream.Flush();
    }

    public void Dispose() => _stream.Dispose();
}
