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
    private static readonly List<string> Lines = new();

    /// <summary>Runs <paramref name="action"/> and returns Raylib's lines from it (information and up); Raylib's log goes back to the engine's log afterwards.</summary>
    public static IReadOnlyList<string> During(Action action)
    {
        Lines.Clear();
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&Keep);
        try { action(); }
        finally { RaylibLog.Install(); }
        return Lines.ToArray();
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Keep(int level, sbyte* format, sbyte* arguments) => Lines.Add(RaylibLogLine.Format(format, arguments));
}
