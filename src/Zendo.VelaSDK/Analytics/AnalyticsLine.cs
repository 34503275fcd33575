/*
 * Turns an analytics event into compact JSON text without a trailing newline, which AnalyticsFile
 * adds when it appends the line. Line breaks inside names or texts are escaped by the writer, so
 * an event cannot spread over several lines.
 */
using System.Text;
using System.Text.Json;

namespace Zendo.VelaSDK;

/// <summary>Writes an event as one line of JSON: {"time": …, "kind": …, "names": […], "value": …}.</summary>
internal static class AnalyticsLine
{
    /// <summary>
    /// The Z is a quoted literal, not a computed offset, so the time must be converted to UTC
    /// before it is formatted.
    /// </summary>
    public const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    public static string Format(AnalyticsEvent entry)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes its pending output, before the buffer
        // is read below.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", entry.Time.ToUniversalTime().ToString(TimeFormat, System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("kind", entry.Kind);
            json.WriteStartArray("names");
            foreach (var name in entry.Names) json.WriteStringValue(name);
            json.WriteEndArray();
            json.WritePropertyName("value");
            WriteValue(json, entry.Value);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            // JSON has no NaN or infinity; such a value is written as none rather than breaking the line.
            case float number when float.IsFinite(number): json.WriteNumberValue(number); break;
            case int number: json.WriteNumberValue(number); break;
            case long number: json.WriteNumberValue(number); break;
            case decimal number: json.WriteNumberValue(number); break;
            case bool flag: json.WriteBooleanValue(flag); break;
            case string text: json.WriteStringValue(text); break;
            // A bag becomes a nested object in the order its values were added; Data keeps keys
            // unique, so no property repeats.
            case Data bag:
                json.WriteStartObject();
                foreach (var (key, item) in bag)
                {
                    json.WritePropertyName(key);
                    WriteValue(json, item);
                }
                json.WriteEndObject();
                break;
            // Reached by null, by non-finite floats and by any type not listed above.
            default: json.WriteNullValue(); break;
        }
    }
}
