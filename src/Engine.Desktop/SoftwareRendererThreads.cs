using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Caps the worker threads of Mesa's software renderer, which otherwise starts one per core: past a few, more threads
/// cost processor time for no faster frame. Set before the first window opens; a value the user set is kept, and
/// graphics cards ignore it.
/// </summary>
internal static partial class SoftwareRendererThreads
{
    /// <summary>The cap: what measured best for the game's frames (fewer made them slower, more only cost processor time).</summary>
    public const int Cap = 8;

    private const string Variable = "LP_NUM_THREADS";

    public static void Apply()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) is not null) return;
        string value = Math.Min(Cap, Environment.ProcessorCount).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The renderer reads the C library's environment, which .NET's own copy does not reach.
        if (setenv(Variable, value, 0) == 0) Environment.SetEnvironmentVariable(Variable, value);
    }

    [LibraryImport("libc.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
