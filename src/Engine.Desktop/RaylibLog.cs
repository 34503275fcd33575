using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Routes the window library's own log lines into the engine's log with their levels, instead of its raw console output.</summary>
internal static unsafe class RaylibLog
{
    private const string Prefix = "[Raylib] ";

    /// <summary>From now on every line the library writes at warning level or above goes through the engine's log.</summary>
    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLine);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnLine(int level, sbyte* format, sbyte* arguments)
    {
        // Nothing may unwind into the native caller.
        try
        {
            Write((TraceLogLevel)level, RaylibLogLine.Format(format, arguments));
        }
        catch (Exception e)
        {
            Console.Error.WriteLine("A window library log line could not be read: " + e.Message);
        }
    }

    private static void Write(TraceLogLevel level, string text)
    {
        switch (level)
        {
            case TraceLogLevel.Error or TraceLogLevel.Fatal:
                Log.Error(Prefix + text);
                break;
            case TraceLogLevel.Warning:
                Log.Warning(Prefix + text);
                break;
            default:
                Log.Message(Prefix + text);
                break;
        }
    }
}
