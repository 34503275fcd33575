using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>
/// String key-value preferences, kept as a JSON object in "preferences.json" in the data folder.
/// Changes stay in memory until <see cref="Save"/>; the App saves when it quits.
/// </summary>
public static class Preferences
{
    private const string FileName = "preferences.json";
    private const string BrokenSuffix = ".broken";
    private static Dictionary<string, string>? _values;

    /// <summary>The preferences file in the current data folder.</summary>
    public static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    private static Dictionary<string, string> Values => _values ??= Read();

    public static string GetString(string key, string defaultValue = "") => Values.TryGetValue(key, out var v) ? v : defaultValue;

    public static void SetString(string key, string value) => Values[key] = value;

    public static int GetInt(string key, int defaultValue = 0)
        => Values.TryGetValue(key, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : defaultValue;

    public static void SetInt(string key, int value) => Values[key] = value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The value as a float written in the invariant culture; the default when absent or not a number.</summary>
    public static float GetFloat(string key, float defaultValue = 0f)
        => Values.TryGetValue(key, out var v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : defaultValue;

    public static void SetFloat(string key, float value) => Values[key] = value.ToString("R", CultureInfo.InvariantCulture);

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static void DeleteKey(string key) => Values.Remove(key);

    public static void DeleteAll() => Values.Clear();

    /// <summary>Writes the preferences through a temporary file that then replaces the old one; a failure is logged and the values stay in memory.</summary>
    public static bool Save()
    {
        var path = FilePath;
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(temp, JsonSerializer.Serialize(Values));
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be saved to {path}: {e.Message}");
            TryDelete(temp);
            return false;
        }
    }

    /// <summary>Forgets the values in memory so the next read comes from disk (after the data folder changed).</summary>
    public static void Reload()
    {
        _values = null;
        DisplaySettings.Forget();
    }

    private static Dictionary<string, string> Read()
    {
        var path = FilePath;
        if (!File.Exists(path)) return new Dictionary<string, string>();
        try
        {
            var read = JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllText(path));
            return read?.Where(pair => pair.Value is not null).ToDictionary(pair => pair.Key, pair => pair.Value!) ?? new Dictionary<string, string>();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            SetAside(path, e.Message);
            return new Dictionary<string, string>();
        }
    }

    // A file we cannot read is moved out of the way, so the next save does not silently replace what the user had.
    private static void SetAside(string path, string reason)
    {
        var aside = path + BrokenSuffix;
        try
        {
            File.Move(path, aside, overwrite: true);
            Log.Warning($"Preferences file {path} is unreadable ({reason}); it was kept as {aside} and the defaults are used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences file {path} is unreadable ({reason}) and could not be moved aside: {e.Message}");
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
