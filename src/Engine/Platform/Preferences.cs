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
    /// <summary>Far above any settings file; a bigger one is not one.</summary>
    public const long MaxLength = 1024 * 1024;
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

    /// <summary>
    /// Writes the preferences through a temporary file of its own that then replaces the old one, file and folder flushed
    /// to disk; a failure is logged and the values stay in memory.
    /// </summary>
    public static bool Save()
    {
        var path = FilePath;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, Write);
            return true;
        }
        catch (Exception e) when (DataFile.IsFileError(e))
        {
            Log.Error($"Preferences could not be saved to {path}: {e.Message}");
            return false;
        }
    }

    // Written by hand: the serializer's first use builds its converters by reflection, some 15 ms of a start-up that saves.
    private static void Write(Stream stream)
    {
        using var writer = new Utf8JsonWriter(stream);
        writer.WriteStartObject();
        foreach (var (key, value) in Values) writer.WriteString(key, value);
        writer.WriteEndObject();
    }

    /// <summary>Forgets the values in memory so the next read comes from disk (after the data folder changed).</summary>
    public static void Reload()
    {
        _values = null;
        DisplaySettings.Forget();
    }

    // Each key stands alone: a value written as a number or a switch is read as its text, and one of another kind is kept as
    // its JSON text, which the setting that reads it reports and replaces by its default. Only a file that is no JSON
    // object at all, or is no file (a pipe, a link to a device, a giant), is set aside.
    private static Dictionary<string, string> Read()
    {
        var path = FilePath;
        var values = new Dictionary<string, string>();
        AtomicFile.RemoveStale(path);
        var file = DataFile.TryReadAll(path, MaxLength, out var bytes);
        if (file.Status == FileReadStatus.Missing) return values;
        try
        {
            if (file.Status == FileReadStatus.Refused) throw new InvalidDataException(file.Reason);
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("it is not a JSON object");
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.Null) continue;
                values[property.Name] = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString()! : property.Value.GetRawText();
            }
            return values;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or InvalidOperationException)
        {
            Log.Warning($"Preferences file {path} is unreadable ({e.Message}); {BrokenFile.KeepAside(path)}, and the defaults are used.");
            return new Dictionary<string, string>();
        }
    }
}
