namespace ZendoTools.Core.BuildHelpers;

/// <summary>The build tooling's text form of the build settings.</summary>
[Serializable]
public sealed class BuildSettingJSON
{
    public string Platform = "iOs";
    public string BuildType = "Development";
    public string VersionNumber = "0.0.0";
    public string BuildNumber = "0";
}
