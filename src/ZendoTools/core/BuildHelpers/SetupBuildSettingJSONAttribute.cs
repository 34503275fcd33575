namespace ZendoTools.Core.BuildHelpers;

/// <summary>Marks a build-tooling method that fills the build settings from their text form; nothing calls it at run time.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SetupBuildSettingJSONAttribute : Attribute
{
}
