namespace Engine;

/// <summary>
/// Finds the game's content folder: "content" next to the program (the build copies it there), else the first
/// "content" folder found walking up from the program's folder or the working folder (a run from the repository).
/// </summary>
public static class ContentFolder
{
    private static string? _root;

    /// <summary>The content folder, or none when there is no such folder anywhere.</summary>
    public static string? Root => _root ??= Locate();

    /// <summary>Uses a given folder instead of searching.</summary>
    public static void Set(string folder) => _root = Path.GetFullPath(folder);

    /// <summary>A content-relative path made absolute; absolute paths are returned unchanged.</summary>
    public static string Resolve(string path)
        => Path.IsPathRooted(path) || Root is null ? path : Path.Combine(Root, path);

    private static string? Locate()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content");
                if (Directory.Exists(Path.Combine(candidate, "fonts"))) return candidate;
            }
        }
        return null;
    }
}
