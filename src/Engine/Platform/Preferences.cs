using System.Text.Json;

namespace Engine;

/// <summary>String key-value preferences, kept as a JSON file in the data folder.</summary>
public static class Preferences
{
    private const string FileName = "preferences.json";
    private static Dictionary<string, string>? _values;

    private static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    private static Dictionary<string, string> Values => _values ??= Read();

    public static string GetString(string key, string defaultValue = "") => Values.TryGetValue(key, out var v) ? v : defaultValue;

    public static void SetString(string key, string value) => Values[key] = value;

    public static int GetInt(string key, int defaultValue = 0)
        => Values.TryGetValue(key, out var v) && int.TryParse(v, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : defaultValue;

    public static void SetInt(string key, int value) => Values[key] = value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static void DeleteKey(string key) => Values.Remove(key);

    public static void DeleteAll() => Values.Clear();

    /// <summary>Writes the preferences to disk; a failure is logged and the values stay in memory.</summary>
    public static void Save()
    {
        try
        {
            Directory.CreateDirectory(Application.persistentDataPath);
            var temp = FilePath + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(Values));
            File.Move(temp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be saved to {FilePath}: {e.Message}");
        }
    }

    /// <summary>Forgets the values in memory so the next read comes from disk (after the data folder changed).</summary>
    public static void Reload() => _values = null;

    private static Dictionary<string, string> Read()
    {
        if (!File.Exists(FilePath)) return new Dictionary<string, string>();
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(FilePath)) ?? new Dictionary<string, string>();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences file {FilePath} is unreadable and was ignored: {e.Message}");
            return new Dictionary<string, string>();
        }
    }
}
