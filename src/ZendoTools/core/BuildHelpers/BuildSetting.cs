using ZendoTools.Core.DesignPatterns;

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

    public Platforms Platform => platform;
    public BuildTypes BuildType => buildType;
    public string VersionNumber => versionNumber;
    public string BuildNumber => buildNumber;
}
