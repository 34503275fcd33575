using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine;

/// <summary>
/// The few system calls that .NET's file API does not offer: opening without blocking on a pipe and without following a
/// link, asking the opened handle what it is, and an advisory lock that no environment variable switches off.
/// </summary>
internal static partial class UnixFile
{
    public const int FileTypeMask = 0xF000;
    public const int RegularFile = 0x8000;
    private const int Directory = 0x4000;
    private const int NamedPipe = 0x1000;
    private const int CharacterDevice = 0x2000;
    private const int BlockDevice = 0x6000;
    private const int Socket = 0xC000;

    private const int ReadOnly = 0;
    private const int WriteOnly = 1;
    private const int ReadWrite = 2;

    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;

    public const int NoSuchFile = 2;
    /// <summary>ENXIO: a pipe opened for writing with nobody reading it.</summary>
    public const int NoReader = 6;
    public const int IsADirectory = 21;

    /// <summary>The open flags for reading, appending or locking: never blocking on a pipe, never leaking into a child; links are followed only when asked.</summary>
    public static int Flags(FileAccess access, bool create, bool append, bool followLinks)
    {
        var f = Platform;
        int flags = access switch { FileAccess.Read => ReadOnly, FileAccess.Write => WriteOnly, _ => ReadWrite };
        flags |= f.NonBlocking | f.CloseOnExec;
        if (create) flags |= f.Create;
        if (append) flags |= f.Append;
        if (!followLinks) flags |= f.NoFollow;
        return flags;
    }

    /// <summary>Opens the path; an invalid handle and the error number when the system refuses.</summary>
    public static SafeFileHandle Open(string path, int flags, out int error)
    {
        int descriptor = OpenRaw(path, flags, 0b110_100_100);
        error = descriptor < 0 ? Marshal.GetLastPInvokeError() : 0;
        return new SafeFileHandle(descriptor, ownsHandle: true);
    }

    /// <summary>The kind bits of the file's mode (<see cref="FileTypeMask"/>), read from the open handle.</summary>
    public static bool TryGetType(SafeFileHandle handle, out int type)
    {
        // The run time's own status record (its flags, then the mode): the same on every Unix it runs on, unlike the C
        // library's struct stat, whose layout differs by system and processor.
        Span<byte> status = stackalloc byte[256];
        type = 0;
        if (FStat(handle.DangerousGetHandle(), ref MemoryMarshal.GetReference(status)) != 0) return false;
        type = BitConverter.ToInt32(status[4..8]) & FileTypeMask;
        return true;
    }

    /// <summary>An exclusive advisory lock without waiting; false with the error number when another holds it or the file system refuses.</summary>
    public static bool TryLock(SafeFileHandle handle, out int error)
    {
        bool locked = FLock((int)handle.DangerousGetHandle(), LockExclusive | LockNonBlocking) == 0;
        error = locked ? 0 : Marshal.GetLastPInvokeError();
        return locked;
    }

    /// <summary>Whether the error means the lock is another process's: EWOULDBLOCK.</summary>
    public static bool IsHeldElsewhere(int error) => error == (OperatingSystem.IsLinux() ? 11 : 35);

    /// <summary>Whether the error means the path is a link that was not followed (ELOOP).</summary>
    public static bool IsLink(int error) => error == (OperatingSystem.IsLinux() ? 40 : 62);

    /// <summary>Flushes an open descriptor (a folder's, for renames) to disk.</summary>
    public static bool Sync(string path)
    {
        using var handle = Open(path, ReadOnly | Platform.CloseOnExec, out _);
        return !handle.IsInvalid && FSync((int)handle.DangerousGetHandle()) == 0;
    }

    public static string Describe(int type) => type switch
    {
        Directory => "a directory",
        NamedPipe => "a named pipe",
        CharacterDevice or BlockDevice => "a device",
        Socket => "a socket",
        _ => "not a regular file",
    };

    public static string Message(int error) => Marshal.GetPInvokeErrorMessage(error);

    private readonly record struct OpenFlags(int Create, int Append, int NonBlocking, int NoFollow, int CloseOnExec);

    // The open flags differ between systems, and on Linux between processor families.
    private static readonly OpenFlags Platform = OperatingSystem.IsLinux()
        ? RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64
            ? new OpenFlags(0x40, 0x400, 0x800, 0x8000, 0x80000)
            : new OpenFlags(0x40, 0x400, 0x800, 0x20000, 0x80000)
        : new OpenFlags(0x200, 0x8, 0x4, 0x100, 0x1000000);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenRaw(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int FLock(int descriptor, int operation);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FSync(int descriptor);

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_FStat", SetLastError = true)]
    private static partial int FStat(nint descriptor, ref byte status);
}
