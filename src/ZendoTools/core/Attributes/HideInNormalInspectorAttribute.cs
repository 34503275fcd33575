namespace ZendoTools.Core.Attributes;

/// <summary>Editor hint: the field is shown only in the debug view of the inspector. It does nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class HideInNormalInspectorAttribute : Attribute
{
}
