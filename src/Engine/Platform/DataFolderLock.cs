namespace Engine;

/// <summary>
/// One running copy of the program per data folder: a lock file in the folder, held open and locked for as long as the
/// program runs. The lock is an advisory lock taken on the file itself (on Unix, flock, which no setting of the run time
/// switches off), and the operating system drops it when the process ends, however it ends, so a killed copy leaves
/// only a file that the next one takes over. The file is left in place on release: removing it would let two later
/// copies lock two different files. Something else at its path (a link, a folder, a pipe) is refused, never run past.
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
    /// (<paramref name="refusal"/> is <see cref="LockRefusal.InUse"/>), when something that is not a plain file stands at
    /// its path (<see cref="LockRefusal.NotAFile"/>), or when it cannot be made at all, a read-only folder say
    /// (<see cref="LockRefusal.CannotMake"/>); <paramref name="problem"/> says why.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out LockRefusal refusal, out string problem)
    {
        var path = Path.Combine(Path.GetFullPath(folder), FileName);
        refusal = LockRefusal.None;
        problem = "";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (OperatingSystem.IsWindows()) return AcquireOnWindows(path, ref refusal, ref problem);
            var handle = DataFile.OpenForLock(path, out var opened);
            if (handle is null)
            {
                bool planted = opened.NotAFile;
                refusal = planted ? LockRefusal.NotAFile : LockRefusal.CannotMake;
                problem = $"the lock {path} " + (planted ? $"is refused: {opened.Reason}" : $"could not be made: {opened.Reason}");
                return null;
            }
            if (!UnixFile.TryLock(handle, out int error))
            {
                handle.Dispose();
                bool held = UnixFile.IsHeldElsewhere(error);
                refusal = held ? LockRefusal.InUse : LockRefusal.CannotMake;
                problem = held ? $"the lock {path} is held by another process" : $"the lock {path} could not be taken: {UnixFile.Message(error)}";
                return null;
            }
            var stream = new FileStream(handle, FileAccess.ReadWrite, bufferSize: 0);
            WriteOwner(stream);
            return new DataFolderLock(stream, path);
        }
        catch (Exception e) when (DataFile.IsFileError(e))
        {
            refusal = LockRefusal.CannotMake;
            problem = $"the lock {path} could not be made: {e.Message}";
        }
        return null;
    }

    private static DataFolderLock? AcquireOnWindows(string path, ref LockRefusal refusal, ref string problem)
    {
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            WriteOwner(stream);
            return new DataFolderLock(stream, path);
        }
        catch (IOException e) when ((e.HResult & 0xFFFF) is 32 or 33)
        {
            // A sharing violation (32) or lock violation (33): another copy has it open.
            refusal = LockRefusal.InUse;
            problem = $"the lock {path} is held by another process";
            return null;
        }
    }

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
