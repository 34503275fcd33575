using System.Runtime.InteropServices;

namespace Quiver.SaveFuzz;

/// <summary>The C library's named pipes, for the hostile locations a save file may point at.</summary>
internal static partial class Pipes
{
    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    internal static partial int mkfifo(string path, uint mode);
}
