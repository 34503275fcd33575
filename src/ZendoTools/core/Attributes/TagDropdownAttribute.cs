namespace ZendoTools.Core.Attributes;

/// <summary>Editor hint: a string field is edited as a choice among the tags. It does nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TagDropdownAttribute : Attribute
{
}
