using System.Reflection;
using Engine;

namespace ZendoTools.Core.Save;

/// <summary>What reading a file would change, held back until the whole file has been read: then every field is set at once and the warnings are logged.</summary>
internal sealed class RecordChanges
{
    private readonly List<(object Target, FieldInfo Field, object? Value)> _assignments = new();
    private readonly List<string> _warnings = new();

    /// <summary>Sets the field when committed; assignments run in the order they were added, nested ones first.</summary>
    public void Set(object target, FieldInfo field, object? value) => _assignments.Add((target, field, value));

    /// <summary>A warning about a value that was skipped; logged only when the file is taken.</summary>
    public void Warn(string text) => _warnings.Add(text);

    public void Commit()
    {
        foreach (var (target, field, value) in _assignments) field.SetValue(target, value);
        foreach (var warning in _warnings) Log.Warning(warning);
    }
}
