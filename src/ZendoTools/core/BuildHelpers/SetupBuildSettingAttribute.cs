namespace ZendoTools.Core.BuildHelpers;

/// <summary>Marks a build-tooling method that fills the build settings; nothing calls it at run time.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SetupBuildSettingAttribute : Attribute
{
}
