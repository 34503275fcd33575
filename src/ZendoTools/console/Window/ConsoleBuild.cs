using ZendoTools.Core;
using ZendoTools.Core.BuildHelpers;

namespace ZendoTools.Nadir;

/// <summary>
/// Whether this build keeps the console window: only a Development build does. The build type is the build-settings
/// asset's, unless the program asks for development (the desktop's --dev); without either it counts as a Launch build.
/// </summary>
public static class ConsoleBuild
{
    /// <summary>Run as a Development build whatever the build settings say (see <see cref="BuildSetting.RunAsDevelopment"/>).</summary>
    public static bool DevelopmentRequested
    {
        get => BuildSetting.RunAsDevelopment;
        set => BuildSetting.RunAsDevelopment = value;
    }

    public static BuildTypes Current => BuildSetting.RunningType ?? BuildTypes.Launch;

    public static bool KeepsConsole => Current == BuildTypes.Development;
}
