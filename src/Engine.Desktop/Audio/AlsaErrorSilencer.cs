using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Keeps the ALSA library quiet while the sound device opens. Without a sound card it prints dozens of lines of its own
/// configuration errors to standard error; the game says it once, in its own words. Elsewhere than Linux, or without
/// ALSA, it does nothing.
/// </summary>
internal static unsafe class AlsaErrorSilencer
{
    /// <summary>Runs <paramref name="action"/> with ALSA's error printing off, then puts ALSA's own printing back.</summary>
    public static void During(Action action)
    {
        var setHandler = SetHandler();
        if (setHandler is null)
        {
            action();
            return;
        }
        setHandler(&Ignore);
        try { action(); }
        finally { setHandler(null); }
    }

    private static delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int> SetHandler()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return null;
        return NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var export)
            ? (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)export
            : null;
    }

    // ALSA calls it with more arguments (a format's values); a function that reads none of them may ignore them.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }
}
