using Engine;
using ZendoTools.Core;

namespace ZendoTools.Menus;

/// <summary>
/// The project's list of menu tag names, kept in "Tags.txt" (one per line) in the framework's folder next to the
/// program. The menu settings may use only these tags; the menu manager offers them through <see cref="MenuManager.MenusTags"/>.
/// </summary>
public sealed class MenuTags
{
    /// <summary>The list read or made last; none until then.</summary>
    public static MenuTags? Instance { get; private set; }

    static MenuTags() => WorldReset.Register(() => Instance = null);

    private MenuTags(string[] tags) => Tags = tags;

    public string[] Tags { get; }

    public static bool Exists => Instance is not null;

    /// <summary>Where the tag list file is: the program's folder, then "ZendoTools/MenuManager/Tags.txt".</summary>
    public static string SaveMenuTagsPath
        => MenuManager.CheckPathForPlatform(AppContext.BaseDirectory.TrimEnd('/', '\\') + "/ZendoTools/MenuManager/Tags.txt");

    /// <summary>Makes <see cref="Instance"/> with these tags and writes them to the file, one per line (a failed write is logged).</summary>
    public static void Create(string[] tags)
    {
        Instance = new MenuTags((string[])tags.Clone());
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(SaveMenuTagsPath)!);
            File.WriteAllLines(SaveMenuTagsPath, tags);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Unable to write the menu tags to {SaveMenuTagsPath}: {e.Message}");
        }
    }

    /// <summary>Reads the file into <see cref="Instance"/>, or makes it from <paramref name="defaultTags"/> when there is none.</summary>
    public static void CreateFromLoad(string[] defaultTags)
    {
        if (!File.Exists(SaveMenuTagsPath)) Create(defaultTags);
        else TryRead(out _);
    }

    /// <summary>Reads the file into <see cref="Instance"/> unless it was read already; false with the reason when it cannot be read.</summary>
    internal static bool TryRead(out string? problem)
    {
        problem = null;
        if (Exists) return true;
        try
        {
            // Blank lines (a final line break) and spaces around a name are not tags.
            var tags = File.ReadAllLines(SaveMenuTagsPath).Select(line => line.Trim()).Where(line => line.Length > 0).ToArray();
            Instance = new MenuTags(tags);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the tag list {SaveMenuTagsPath} could not be read: {e.Message}";
            return false;
        }
    }
}
