namespace Engine;

/// <summary>Facts about the running application and where it keeps its data.</summary>
public static class Application
{
    private static string? _persistentDataPath;

    public static string productName => "Quiver";

    /// <summary>The folder for save files, preferences and logs: the user's XDG data folder unless set (the app's --data-dir).</summary>
    public static string persistentDataPath
    {
        get => _persistentDataPath ??= DefaultDataPath();
        set => _persistentDataPath = Path.GetFullPath(value);
    }

    private static string DefaultDataPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, productName);
    }
}
