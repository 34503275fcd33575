using System.Globalization;

namespace Engine;

/// <summary>
/// Reads a player's setting from the preferences: a missing value gives its default; a value that cannot be read is
/// reported with the key, the file and what was expected, and gives its default. Nothing here writes the file, so a
/// bad value stays as it is until the player changes that setting.
/// </summary>
public static class StoredSettings
{
    /// <summary>
    /// A number from <paramref name="min"/> to <paramref name="max"/>; <paramref name="owner"/> prefixes the warning
    /// ("[Audio]") and <paramref name="described"/> names what was expected ("a volume from 0 to 1").
    /// </summary>
    public static float ReadNumber(string owner, string key, float min, float max, float fallback, string? described = null)
    {
        if (!Preferences.HasKey(key)) return fallback;
        var text = Preferences.GetString(key);
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max) return value;
        Unreadable(owner, key, text, described ?? $"a number from {Format(min)} to {Format(max)}", Format(fallback));
        return fallback;
    }

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>; <paramref name="fallbackDescribed"/> says what the fallback means when the number alone would not.</summary>
    public static int ReadWholeNumber(string owner, string key, int min, int max, int fallback, string? fallbackDescribed = null)
    {
        if (!Preferences.HasKey(key)) return fallback;
        var text = Preferences.GetString(key);
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max) return value;
        Unreadable(owner, key, text, $"a whole number from {min} to {max}", fallbackDescribed ?? fallback.ToString(CultureInfo.InvariantCulture));
        return fallback;
    }

    /// <summary>"true" or "false" (in any case).</summary>
    public static bool ReadSwitch(string owner, string key, bool fallback)
    {
        if (!Preferences.HasKey(key)) return fallback;
        var text = Preferences.GetString(key);
        if (bool.TryParse(text, out var value)) return value;
        Unreadable(owner, key, text, "true or false", SwitchText(fallback));
        return fallback;
    }

    /// <summary>How a switch is written: "true" or "false".</summary>
    public static void WriteSwitch(string key, bool value) => Preferences.SetString(key, SwitchText(value));

    /// <summary>How a switch reads in the file: "true" or "false".</summary>
    public static string SwitchText(bool value) => value ? "true" : "false";

    /// <summary>The range of a switch, as the catalogue of settings says it.</summary>
    public const string SwitchRange = "true or false";

    private static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Unreadable(string owner, string key, string text, string expected, string fallback)
        => Log.Warning($"{owner} {key} in {Preferences.FilePath} is '{text}', not {expected}; {fallback} is used until the setting is changed.");
}
