using ZendoTools.Core.DesignPatterns;
using ZendoTools.Core;

namespace ZendoTools.Core.BuildHelpers;

/// <summary>The build-settings asset (file "BuildHelpersSetting"): platform, build type, version and build numbers, set by the build tooling.</summary>
[SingletonAsset("BuildHelpersSetting")]
public sealed class BuildSetting : SingletonAsset<BuildSetting>
{
    /// <summary>Prefix of the build-type compilation symbols the build tooling defines.</summary>
    public const string SymbolPrefix = "ZENDOBUILD_";

    private Platforms platform = Platforms.iOs;
    private BuildTypes buildType = BuildTypes.Development;
    private string versionNumber = "0.0.0";
    private string buildNumber = "0";

    static BuildSetting() => WorldReset.Register(() => RunAsDevelopment = false);

    /// <summary>Set by the program (the desktop's --dev) to run as a Development build whatever the asset says.</summary>
    public static bool RunAsDevelopment { get; set; }

    /// <summary>The build type this run counts as: Development when asked for, else the asset's; none without an asset.</summary>
    public static BuildTypes? RunningType => RunAsDevelopment ? BuildTypes.Development : Instance?.BuildType;

    public Platforms Platform => platform;
    public BuildTypes BuildType => buildType;
    public string VersionNumber => versionNumber;
    public string BuildNumber => buildNumber;
}
