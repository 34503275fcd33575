using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Catches what Raylib says while an action runs, instead of letting it print: opening the sound device, Raylib names
/// the backend it found (among them "Null", a silent stand-in when there is no device at all) and reports its failures,
/// which the game turns into one line of its own.
/// </summary>
internal static unsafe class RaylibLogCapture
{
    private const int LineLength = 512;

    private static readonly List<string> Lines = new();
    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> _format;

    /// <summary>Runs <paramref name="action"/> and returns Raylib's lines from it (information and up); Raylib logs warnings and up as before afterwards.</summary>
    public static IReadOnlyList<string> During(Action action)
    {
        Lines.Clear();
        _format = FindFormatter();
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&Keep);
        try { action(); }
        finally
        {
            Raylib.SetTraceLogCallback(null);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        return Lines.ToArray();
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Keep(int level, sbyte* format, sbyte* arguments)
    {
        if (_format is null)
        {
            Lines.Add(Marshal.PtrToStringUTF8((IntPtr)format) ?? "");
            return;
        }
        byte* line = stackalloc byte[LineLength];
        _format(line, LineLength, format, arguments);
        Lines.Add(Marshal.PtrToStringUTF8((IntPtr)line) ?? "");
    }

    // Raylib hands a format and its arguments as the C library's argument list; the C library's own vsnprintf fills it in.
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
