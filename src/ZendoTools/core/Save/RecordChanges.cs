using System.Reflection;
using Engine;

namespace ZendoTools.Core.Save;

/// <summary>
/// What reading a file would change, held back until the whole file has been read: then every field is set at once.
/// Beside it, what the file lost on the way: values skipped, keys no field knows, fields every file has that it lacks.
/// </summary>
internal sealed class RecordChanges
{
    private readonly List<(object Target, FieldInfo Field, object? Value)> _assignments = new();
    private readonly List<string> _skipped = new();
    private readonly List<string> _losses = new();

    /// <summary>Sets the field when committed; assignments run in the order they were added, nested ones first.</summary>
    public void Set(object target, FieldInfo field, object? value) => _assignments.Add((target, field, value));

    /// <summary>A value that was skipped: a warning, and a loss.</summary>
    public void Skip(string warning, string loss)
    {
        _skipped.Add(warning);
        _losses.Add(loss);
    }

    /// <summary>Something the file held or lacked that the record did not take: a key no field knows, a field every file has.</summary>
    public void Lose(string loss) => _losses.Add(loss);

    /// <summary>Everything the file lost on the way into the record, in the order met.</summary>
    public IReadOnlyList<string> Losses => _losses;

    /// <summary>Sets every field; without a collector for the losses, each skipped value is logged as a warning.</summary>
    public void Commit(List<string>? losses)
    {
        foreach (var (target, field, value) in _assignments) field.SetValue(target, value);
        if (losses is not null) losses.AddRange(_losses);
        else foreach (var warning in _skipped) Log.Warning(warning);
    }
}
