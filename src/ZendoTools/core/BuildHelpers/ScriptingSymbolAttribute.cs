namespace ZendoTools.Core.BuildHelpers;

/// <summary>Names the compilation symbol that a framework module defines.</summary>
[AttributeUsage(AttributeTargets.All, AllowMultiple = true)]
[ScriptingSymbol("ZENDOCORE")]
public sealed class ScriptingSymbolAttribute : Attribute
{
    private readonly string value;

    public ScriptingSymbolAttribute(string value) => this.value = value;

    public string Value => value;
}
