using ZendoTools.Core;
using ZendoTools.Core.BuildHelpers;

namespace ZendoTools.Nadir;

/// <summary>
/// Whether this build keeps the console window: only a Development build does. The build type is the build-settings
/// asset's, unless the program asks for development (the desktop's --dev); without either it counts as a Launch build.
/// </summary>
public static class ConsoleBuild
{
    static ConsoleBuild() => WorldReset.Register(() => DevelopmentRequested = false);

    /// <summary>Set by the program to run as a Development build whatever the build settings say.</summary>
    public static bool DevelopmentRequested { get; set; }

    public static BuildTypes Current => DevelopmentRequested ? BuildTypes.Development : BuildSetting.Instance?.BuildType ?? BuildTypes.Launch;

    public static bool KeepsConsole => Current == BuildTypes.Development;
}
