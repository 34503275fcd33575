/*
 * Turns a save record into a tagged binary stream and back, with JSON as the middle form in both
 * directions. Write has RecordJson serialize the record, parses that text and lets WriteElement
 * walk the tree. Read checks the header, settles the class, has ReadElement rebuild the JSON, and
 * then RecordReader fills a new object from it. WriteElement and ReadElement mirror each other
 * byte for byte, so a change to one needs the same change in the other.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;

namespace ZendoTools.Core.Save;

/// <summary>
/// The binary file form: "QSAV", a format version, the record's class name, then the record's field tree
/// encoded with one tag byte per value (numbers keep their exact text, so values round-trip unchanged).
/// </summary>
internal static class BinaryRecord
{
    private static readonly byte[] Magic = "QSAV"u8.ToArray();
    private const byte Version = 1;
    /// <summary>
    /// The root is read at depth 0, so a value inside 64 containers is still accepted and one at
    /// depth 65 is refused.
    /// </summary>
    private const int MaxDepth = 64;

    /// <summary>
    /// The position of each name is the byte stored in files (Null is 0, Object is 6), so
    /// reordering or inserting names changes what existing files mean.
    /// </summary>
    private enum Tag : byte { Null, False, True, Number, Text, Array, Object }

    public static void Write(Stream stream, object record)
    {
        // The JSON is complete in memory before the first byte goes out, so a record that cannot
        // be serialized throws with the stream untouched.
        using var json = new MemoryStream();
        RecordJson.Write(json, record);
        using var document = JsonDocument.Parse(json.ToArray());
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        writer.Write(Magic);
        writer.Write(Version);
        var type = record.GetType();
        // The assembly's simple name carries no version, so files still resolve after the
        // assembly's version changes.
        writer.Write($"{type.FullName}, {type.Assembly.GetName().Name}");
        WriteElement(writer, document.RootElement);
    }

    /// <summary>
    /// The record the stream holds. The class it names must be a save record and of class <paramref name="expected"/>:
    /// the name is only looked up among the classes already loaded, and nothing else is ever built.
    /// </summary>
    public static object Read(Stream stream, Type expected)
    {
        using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        // A stream shorter than the magic yields fewer bytes and fails the comparison; the version
        // byte is read only once the magic matches.
        if (!reader.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic) || reader.ReadByte() != Version)
            throw new InvalidDataException("not a binary record file of a known version");
        var type = RecordClass(reader.ReadString(), expected);
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes its pending JSON into the buffer, so this must end before
        // WrittenMemory is parsed.
        using (var json = new Utf8JsonWriter(buffer)) ReadElement(reader, json, 0);
        using var document = JsonDocument.Parse(buffer.WrittenMemory);
        var record = RecordReader.Create(type);
        RecordReader.Overwrite(record, document.RootElement);
        return record;
    }

    private static Type RecordClass(string typeName, Type expected)
    {
        int comma = typeName.IndexOf(',', StringComparison.Ordinal);
        var fullName = comma < 0 ? typeName : typeName[..comma].Trim();
        var assemblyName = comma < 0 ? "" : typeName[(comma + 1)..].Trim();
        // "Game.Progress, Game" looks for Game.Progress in the loaded assembly Game; no assembly
        // is loaded on a file's behalf.
        var type = AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => a.GetName().Name == assemblyName)
            .Select(a => a.GetType(fullName, throwOnError: false))
            .FirstOrDefault(t => t is not null);
        if (type is null) throw new InvalidDataException($"it names the class '{Printable(typeName)}', which is not a save record of this program");
        if (!IsSaveRecord(type)) throw new InvalidDataException($"it names the class {type.Name}, which is not a save record");
        if (!expected.IsAssignableFrom(type)) throw new InvalidDataException($"it holds a {type.Name}, not a {expected.Name}");
        return type;
    }

    // The name comes from the file: shown short and without control characters.
    private static string Printable(string text)
    {
        // Each half of a surrogate pair becomes its own '?', so cutting at 80 chars cannot leave
        // half a character.
        var shown = new string(text.Take(80).Select(c => char.IsControl(c) || char.IsSurrogate(c) || c == '\uFFFD' ? '?' : c).ToArray());
        return text.Length > 80 ? shown + "..." : shown;
    }

    // A concrete class derived from SaveData<T>: the only classes a file may ask for.
    private static bool IsSaveRecord(Type type)
    {
        if (type.IsAbstract || type.ContainsGenericParameters) return false;
        // The walk starts at the base type, so SaveData<T> itself does not pass, while indirect
        // descendants do, whatever their T.
        for (var t = type.BaseType; t is not null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(SaveData<>)) return true;
        return false;
    }

    private static void WriteNumber(Utf8JsonWriter json, string text)
    {
        try
        {
            // Raw writing keeps the stored digits, so 1.10 does not become 1.1; validation rejects
            // text such as "1 2".
            json.WriteRawValue(text, skipInputValidation: false);
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            throw new InvalidDataException($"the number '{Printable(text)}' is malformed");
        }
    }

    private static void WriteElement(BinaryWriter writer, JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                writer.Write((byte)Tag.Object);
                // Containers have no end marker, so the count comes first: {"a":1} is stored as
                // tag 6, count 1, "a", tag 3, "1".
                writer.Write(element.EnumerateObject().Count());
                foreach (var property in element.EnumerateObject())
                {
                    writer.Write(property.Name);
                    WriteElement(writer, property.Value);
                }
                break;
            case JsonValueKind.Array:
                writer.Write((byte)Tag.Array);
                writer.Write(element.GetArrayLength());
                foreach (var item in element.EnumerateArray()) WriteElement(writer, item);
                break;
            case JsonValueKind.String:
                writer.Write((byte)Tag.Text);
                writer.Write(element.GetString()!);
                break;
            case JsonValueKind.Number:
                writer.Write((byte)Tag.Number);
                writer.Write(element.GetRawText());
                break;
            case JsonValueKind.True:
                writer.Write((byte)Tag.True);
                break;
            case JsonValueKind.False:
                writer.Write((byte)Tag.False);
                break;
            default:
                writer.Write((byte)Tag.Null);
                break;
        }
    }

    private static void ReadElement(BinaryReader reader, Utf8JsonWriter json, int depth)
    {
        if (depth > MaxDepth) throw new InvalidDataException($"values nested deeper than {MaxDepth} levels");
        var tag = (Tag)reader.ReadByte();
        switch (tag)
        {
            case Tag.Null: json.WriteNullValue(); break;
            case Tag.False: json.WriteBooleanValue(false); break;
            case Tag.True: json.WriteBooleanValue(true); break;
            case Tag.Number: WriteNumber(json, reader.ReadString()); break;
            case Tag.Text: json.WriteStringValue(reader.ReadString()); break;
            case Tag.Array:
                json.WriteStartArray();
                // A count of zero gives an empty array; one larger than the data runs into the end
                // of the stream and throws.
                for (int i = reader.ReadInt32(); i > 0; i--) ReadElement(reader, json, depth + 1);
                json.WriteEndArray();
                break;
            case Tag.Object:
                json.WriteStartObject();
                for (int i = reader.ReadInt32(); i > 0; i--)
                {
                    json.WritePropertyName(reader.ReadString());
                    ReadElement(reader, json, depth + 1);
                }
                json.WriteEndObject();
                break;
            default:
                // The size of an unknown value cannot be told, so nothing after it could be read
                // in step.
                throw new InvalidDataException($"unknown value tag {(byte)tag}");
        }
    }
}
