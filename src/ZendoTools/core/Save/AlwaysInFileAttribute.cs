namespace ZendoTools.Core.Save;

/// <summary>
/// Marks a field that every file of its record has carried since the first version: a file without it has lost something,
/// and loading says so and keeps the file as it was. A field without the mark may be absent (an older file) and then
/// quietly keeps its default.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AlwaysInFileAttribute : Attribute
{
}
