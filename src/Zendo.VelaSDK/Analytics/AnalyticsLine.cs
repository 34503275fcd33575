using System.Buffers;
using System.Text.Json;

namespace Zendo.VelaSDK;

/// <summary>
/// Writes an event as one line of JSON: {"time": …, "kind": …, "names": […], "value": …} and a line break. The buffer
/// and the writer are kept from line to line, so that an event makes no garbage of its own.
/// </summary>
internal sealed class AnalyticsLine
{
    /// <summary>
    /// The Z is a quoted literal, not a computed offset, so the time must be converted to UTC
    /// before it is formatted.
    /// </summary>
    public const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    private readonly ArrayBufferWriter<byte> _buffer = new(256);
    private readonly Utf8JsonWriter _json;

    public AnalyticsLine() => _json = new Utf8JsonWriter(_buffer);

    /// <summary>The line's bytes in UTF-8, valid until the next line is formatted.</summary>
    public ReadOnlySpan<byte> Format(AnalyticsEvent entry)
    {
        _buffer.ResetWrittenCount();
        _json.Reset(_buffer);
        var json = _json;
        Span<char> time = stackalloc char[32];
        entry.Time.ToUniversalTime().TryFormat(time, out int length, TimeFormat, System.Globalization.CultureInfo.InvariantCulture);
        json.WriteStartObject();
        json.WriteString("time", time[..length]);
        json.WriteString("kind", entry.Kind);
        json.WriteStartArray("names");
        for (int i = 0; i < entry.Names.Count; i++) json.WriteStringValue(entry.Names[i]);
        json.WriteEndArray();
        json.WritePropertyName("value");
        WriteValue(json, entry.Value);
        json.WriteEndObject();
        json.Flush();
        _buffer.GetSpan(1)[0] = (byte)'\n';
        _buffer.Advance(1);
        return _buffer.WrittenSpan;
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
