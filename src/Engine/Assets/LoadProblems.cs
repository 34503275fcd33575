namespace Engine;

/// <summary>The problems of one load, each tied to its file so that the report lists them file by file.</summary>
internal sealed class LoadProblems
{
    private readonly List<(string File, string Text)> _items = new();

    public int Count => _items.Count;

    /// <summary>Adds "file: where: message", or "file: message" when there is no where.</summary>
    public void Add(string file, string where, string message)
        => _items.Add((file, where.Length == 0 ? $"{file}: {message}" : $"{file}: {where}: {message}"));

    /// <summary>The messages ordered by file, each file's in the order they were found.</summary>
    public string[] ToArray() => _items.OrderBy(i => i.File, StringComparer.Ordinal).Select(i => i.Text).ToArray();
}
