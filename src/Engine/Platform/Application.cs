namespace Engine;

/// <summary>Facts about the running application and where it keeps its data.</summary>
public static class Application
{
    private static string? _persistentDataPath;

    public static string productName => "Quiver";

    /// <summary>The version of the running program, from its assembly (without build metadata).</summary>
    public static string version
    {
        get
        {
            var assembly = System.Reflection.Assembly.GetEntryAssembly() ?? typeof(Application).Assembly;
            var informational = System.Reflection.CustomAttributeExtensions
                .GetCustomAttribute<System.Reflection.AssemblyInformationalVersionAttribute>(assembly)?.InformationalVersion;
            var text = informational ?? assembly.GetName().Version?.ToString(3) ?? "0.0.0";
            int plus = text.IndexOf('+');
            return plus >= 0 ? text[..plus] : text;
        }
    }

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
