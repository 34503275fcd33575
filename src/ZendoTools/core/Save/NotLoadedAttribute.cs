namespace ZendoTools.Core.Save;

/// <summary>Marks a persisted field that is written into the file but never taken from it: loading leaves the record's own value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotLoadedAttribute : Attribute
{
}
