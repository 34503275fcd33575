using Engine;
using ZendoTools.Core.Attributes;
using ZendoTools.Core.DesignPatterns;

namespace ZendoTools.Core.Helpers;

/// <summary>Compares the running version with the one stored at the previous run and tells interested code when the application was updated.</summary>
[ScriptExecutionOrder(-1100)]
public sealed class AppVersion : SingletonAutoInitialize<AppVersion>
{
    /// <summary>The preference key the version is stored under.</summary>
    public const string PreferenceKey = "AppVersion";

    private static bool _initialized;
    private static Action<string, string>? _whenUpdated;

    static AppVersion() => WorldReset.Register(() =>
    {
        _initialized = false;
        _whenUpdated = null;
        previousVersion = "0.0.0";
        currentVersion = "0.0.0";
        hasBeenUpdated = false;
    });

    /// <summary>The version stored by the previous run ("0.0.0" on a first run).</summary>
    public static string previousVersion { get; private set; } = "0.0.0";

    public static string currentVersion { get; private set; } = "0.0.0";

    /// <summary>True when the stored version differs from the running one.</summary>
    public static bool hasBeenUpdated { get; private set; }

    /// <summary>Calls back with (previous, current) now if the application is known to be updated, else once when that becomes known.</summary>
    public static void WhenUpdated(Action<string, string> _whenUpdated)
    {
        if (_initialized && hasBeenUpdated) _whenUpdated(previousVersion, currentVersion);
        else AppVersion._whenUpdated += _whenUpdated;
    }

    protected override void Awake()
    {
        base.Awake();
        previousVersion = Preferences.GetString(PreferenceKey, "0.0.0");
        currentVersion = Application.version;
        hasBeenUpdated = previousVersion != currentVersion;
        if (hasBeenUpdated)
        {
            // Only a new version is written: a start of the same version does not flush the preferences to disk.
            Preferences.SetString(PreferenceKey, currentVersion);
            Preferences.Save();
        }
        _initialized = true;
        var waiting = _whenUpdated;
        _whenUpdated = null;
        if (hasBeenUpdated) waiting?.Invoke(previousVersion, currentVersion);
    }
}
