namespace Engine;

/// <summary>
/// Where a product keeps its data by the platform's custom: on Linux the XDG data folder (<c>$XDG_DATA_HOME</c>, else
/// <c>~/.local/share</c>), on Windows the roaming application data folder, on macOS <c>~/Library/Application Support</c>.
/// Without a home folder there is nowhere of the user's to write, so the data goes beside the program, and the
/// reason says so.
/// </summary>
public static class DataFolder
{
    /// <summary>The folder beside the program used without a home folder.</summary>
    public const string BesideProgram = "data";

    /// <summary>The product's data folder; <paramref name="problem"/> is set when it had to be the one beside the program.</summary>
    public static string For(string product, Func<string, string?> environment, string programFolder, out string? problem)
    {
        problem = null;
        if (OperatingSystem.IsWindows())
        {
            var appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            if (Usable(appData)) return Path.Combine(appData, product);
        }
        else
        {
            var xdg = environment("XDG_DATA_HOME");
            if (!OperatingSystem.IsMacOS() && !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, product);
            var home = environment("HOME");
            if (Usable(home))
                return OperatingSystem.IsMacOS()
                    ? Path.Combine(home!, "Library", "Application Support", product)
                    : Path.Combine(home!, ".local", "share", product);
        }
        var beside = Path.Combine(programFolder, BesideProgram);
        problem = $"There is no home folder (HOME is {Describe(environment("HOME"))}), so the data folder is the one beside the program: {beside}";
        return beside;
    }

    private static bool Usable(string? folder) => !string.IsNullOrEmpty(folder) && Path.IsPathRooted(folder) && Directory.Exists(folder);

    private static string Describe(string? home) => string.IsNullOrEmpty(home) ? "not set" : $"'{home}', which does not exist";
}
