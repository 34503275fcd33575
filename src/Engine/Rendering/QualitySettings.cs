namespace Engine;

/// <summary>Rendering choices a player can make in a settings screen; kept in the preferences, so a choice holds across runs.</summary>
public static class QualitySettings
{
    public const string MultisamplingKey = "QualitySettings.multisampling";

    /// <summary>The settings kept here, for the catalogue.</summary>
    public static IReadOnlyList<SettingEntry> Entries { get; } = new SettingEntry[]
    {
        new(MultisamplingKey, nameof(Multisampling.Automatic), string.Join(", ", Enum.GetNames<Multisampling>()), nameof(QualitySettings)),
    };

    /// <summary>The multisampling asked for. The window reads it when it opens, so a change takes effect at the next start.</summary>
    public static Multisampling multisampling
    {
        get => Enum.TryParse<Multisampling>(Preferences.GetString(MultisamplingKey), out var value) && Enum.IsDefined(value) ? value : Multisampling.Automatic;
        set
        {
            if (!Enum.IsDefined(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Not a multisampling choice.");
            Preferences.SetString(MultisamplingKey, value.ToString());
        }
    }

    /// <summary>True when the open window multisamples (set by the window; false without one).</summary>
    public static bool IsMultisampling { get; set; }
}
