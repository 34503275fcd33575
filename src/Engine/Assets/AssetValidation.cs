namespace Engine;

/// <summary>Collects the problems an asset finds in its own values while it is loaded; each one names the file, the asset and the field.</summary>
public sealed class AssetValidation
{
    private readonly LoadProblems _problems;
    private readonly string _file;
    private readonly string _assetName;

    internal AssetValidation(LoadProblems problems, string file, string assetName)
    {
        _problems = problems;
        _file = file;
        _assetName = assetName;
    }

    /// <summary>Reports a problem with a field ("file: Asset.field: message"); an empty field names the asset as a whole.</summary>
    public void Error(string field, string message)
        => _problems.Add(_file, field.Length == 0 ? _assetName : $"{_assetName}.{field}", message);

    /// <summary>Reports the problem when the condition does not hold; returns the condition.</summary>
    public bool Check(bool condition, string field, string message)
    {
        if (!condition) Error(field, message);
        return condition;
    }
}
