using Microsoft.Win32.SafeHandles;

namespace Engine;

/// <summary>
/// The one way the program opens a file of the data folder that it reads, appends to or locks: without blocking (a named
/// pipe there would hang the game), checked on the opened handle to be a regular file of a bounded length (a link to a
/// device or a sparse giant is refused), and, for anything written, without following a link planted at the path.
/// </summary>
public static class DataFile
{
    /// <summary>The whole file's bytes, or why there are none: missing (a first launch), or refused with a reason. Never throws.</summary>
    public static FileReadResult TryReadAll(string path, long maxLength, out byte[] bytes) => TryReadAll(path, maxLength, out bytes, out _);

    /// <summary>The same, with the permissions of the file read (none on Windows), for a file that must be the owner's alone.</summary>
    public static FileReadResult TryReadAll(string path, long maxLength, out byte[] bytes, out UnixFileMode permissions)
    {
        bytes = [];
        permissions = 0;
        try
        {
            // Reading follows a link: a player may keep the file elsewhere. What it reaches is checked on the handle.
            using var handle = Open(path, FileAccess.Read, create: false, append: false, followLinks: true, out var refusal);
            if (handle is null) return refusal;
            if (!OperatingSystem.IsWindows()) permissions = File.GetUnixFileMode(handle);
            long length = RandomAccess.GetLength(handle);
            if (length > maxLength) return FileReadResult.Refused($"it holds {length} bytes, more than it may ({maxLength})");
            bytes = ReadAtMost(handle, maxLength, out bool more);
            if (more) return FileReadResult.Refused($"it holds more than the {maxLength} bytes it may");
            return FileReadResult.Read;
        }
        catch (Exception e) when (IsFileError(e))
        {
            bytes = [];
            return FileReadResult.Refused("it could not be read: " + e.Message);
        }
    }

    /// <summary>A stream appending to the file (made if missing); throws <see cref="IOException"/> saying why when the path is a link or not a regular file.</summary>
    public static FileStream OpenAppend(string path)
    {
        var handle = Open(path, FileAccess.Write, create: true, append: true, followLinks: false, out var refusal)
                     ?? throw new IOException($"{path} is refused: {refusal.Reason}");
        var stream = new FileStream(handle, FileAccess.Write, bufferSize: 0);
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    /// <summary>A handle for reading and writing the file (made if missing) that is not a link and is a regular file; none with the reason.</summary>
    public static SafeFileHandle? OpenForLock(string path, out FileReadResult refusal)
        => Open(path, FileAccess.ReadWrite, create: true, append: false, followLinks: false, out refusal);

    /// <summary>The errors a file operation may end in that are the file system's answer, not a fault of the program.</summary>
    public static bool IsFileError(Exception e) => e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    private static SafeFileHandle? Open(string path, FileAccess access, bool create, bool append, bool followLinks, out FileReadResult refusal)
    {
        refusal = FileReadResult.Read;
        if (OperatingSystem.IsWindows()) return OpenOnWindows(path, access, create, append, followLinks, out refusal);
        var handle = UnixFile.Open(path, UnixFile.Flags(access, create, append, followLinks), out int error);
        if (handle.IsInvalid)
        {
            handle.Dispose();
            refusal = error == UnixFile.NoSuchFile ? FileReadResult.Missing
                : UnixFile.IsLink(error) ? FileReadResult.Planted("it is a symbolic link")
                : error == UnixFile.IsADirectory ? FileReadResult.Planted("it is a directory, not a regular file")
                : error == UnixFile.NoReader ? FileReadResult.Planted("it is a named pipe, not a regular file")
                : FileReadResult.Refused("it could not be opened: " + UnixFile.Message(error));
            return null;
        }
        if (!UnixFile.TryGetType(handle, out int type) || type != UnixFile.RegularFile)
        {
            handle.Dispose();
            refusal = FileReadResult.Planted($"it is {UnixFile.Describe(type)}, not a regular file");
            return null;
        }
        return handle;
    }

    // Windows has no pipes or devices at a plain path; a link (a reparse point) is refused for writing as elsewhere.
    private static SafeFileHandle? OpenOnWindows(string path, FileAccess access, bool create, bool append, bool followLinks, out FileReadResult refusal)
    {
        refusal = FileReadResult.Read;
        var info = new FileInfo(path);
        if (Directory.Exists(path)) { refusal = FileReadResult.Planted("it is a directory, not a regular file"); return null; }
        if (!info.Exists && !create) { refusal = FileReadResult.Missing; return null; }
        if (info.Exists && !followLinks && info.LinkTarget is not null) { refusal = FileReadResult.Planted("it is a symbolic link"); return null; }
        var mode = create ? (append ? FileMode.Append : FileMode.OpenOrCreate) : FileMode.Open;
        return File.OpenHandle(path, mode == FileMode.Append ? FileMode.OpenOrCreate : mode, access, FileShare.ReadWrite);
    }

    // Reads to the end or one byte past the limit, whatever the length said: a file may grow while it is read.
    private static byte[] ReadAtMost(SafeFileHandle handle, long maxLength, out bool more)
    {
        var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        long offset = 0;
        while (true)
        {
            int read = RandomAccess.Read(handle, chunk, offset);
            if (read == 0) break;
            buffer.Write(chunk, 0, read);
            offset += read;
            if (offset > maxLength)
            {
                more = true;
                return [];
            }
        }
        more = false;
        return buffer.ToArray();
    }
}
