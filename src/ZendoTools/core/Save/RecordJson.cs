using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace ZendoTools.Core.Save;

/// <summary>The JSON form shared by save files and asset files: options and the entry points of the writer and the reader.</summary>
internal static class RecordJson
{
    /// <summary>Options for values the record walker leaves to the serializer (vectors, dictionaries, primitives).</summary>
    public static readonly JsonSerializerOptions ValueOptions = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Writes the record's persisted fields as one compact UTF-8 JSON object (no byte-order mark).</summary>
    public static void Write(Stream stream, object record)
    {
        using var writer = new Utf8JsonWriter(stream, WriterOptions);
        RecordWriter.WriteFields(writer, record);
        writer.Flush();
    }

    /// <summary>The compact JSON text of a record.</summary>
    public static string ToText(object record)
    {
        using var buffer = new MemoryStream();
        Write(buffer, record);
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Overwrites the record's fields that the text names; the others keep their values. Throws on malformed text, having changed nothing.</summary>
    public static void Overwrite(object record, string text, List<string>? losses = null)
    {
        using var document = JsonDocument.Parse(text);
        RecordReader.Overwrite(record, document.RootElement, losses);
    }

    /// <summary>The same from UTF-8 bytes (a leading byte-order mark is allowed); bytes that are not UTF-8 are refused with their position.</summary>
    public static void Overwrite(object record, ReadOnlySpan<byte> utf8, List<string>? losses = null)
    {
        int skipped = utf8.StartsWith(Utf8Bom) ? Utf8Bom.Length : 0;
        string text;
        try
        {
            text = StrictUtf8.GetString(utf8[skipped..]);
        }
        catch (DecoderFallbackException e)
        {
            throw new SaveFormatException("", $"byte {e.Index + skipped + 1} is not UTF-8 text");
        }
        Overwrite(record, text, losses);
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
}
