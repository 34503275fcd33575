using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Turns one of Raylib's log calls (a C format and its argument list) into text. The argument list is read exactly
/// once: on 64-bit Linux a second read walks past its end, which is how a log line can crash the process.
/// </summary>
internal static unsafe class RaylibLogLine
{
    private const int Length = 512;

    private static readonly delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> Formatter = FindFormatter();

    /// <summary>The line filled in by the C library's own vsnprintf, or the bare format where there is none.</summary>
    public static string Format(sbyte* format, sbyte* arguments)
    {
        if (format is null) return "";
        if (Formatter is null) return Marshal.PtrToStringUTF8((IntPtr)format) ?? "";
        byte* line = stackalloc byte[Length];
        int written = Formatter(line, Length, format, arguments);
        return written < 0 ? Marshal.PtrToStringUTF8((IntPtr)format) ?? "" : Marshal.PtrToStringUTF8((IntPtr)line) ?? "";
    }

    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> FindFormatter()
    {
        string[] libraries = OperatingSystem.IsWindows() ? new[] { "msvcrt.dll" }
            : OperatingSystem.IsMacOS() ? new[] { "libSystem.dylib" }
            : new[] { "libc.so.6", "libc" };
        foreach (var name in libraries)
        {
            if (!NativeLibrary.TryLoad(name, out var library)) continue;
            if (NativeLibrary.TryGetExport(library, "vsnprintf", out var export) || NativeLibrary.TryGetExport(library, "_vsnprintf", out export))
                return (delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int>)export;
        }
        return null;
    }
}
