namespace ZendoTools.Core.Attributes;

/// <summary>Editor hint: an int field is edited as a choice among the named layers. It does nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LayerDropdownAttribute : Attribute
{
}
