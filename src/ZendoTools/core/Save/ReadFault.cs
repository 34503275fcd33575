using System.Text.Json;

namespace ZendoTools.Core.Save;

/// <summary>Why a file could not be read, in words for the log: the line and position of a JSON error, or the field that does not fit.</summary>
internal static class ReadFault
{
    public static string Describe(Exception e) => e switch
    {
        JsonException { LineNumber: { } line } json => $"line {line + 1}, position {(json.BytePositionInLine ?? 0) + 1}: {WithoutPosition(json.Message)}",
        EndOfStreamException => "it ends in the middle of a value",
        SaveFormatException or InvalidDataException => e.Message,
        _ => $"{e.GetType().Name}: {e.Message}",
    };

    // The parser's message ends with its own position text, which the line and position above already give.
    private static string WithoutPosition(string message)
    {
        int cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return (cut >= 0 ? message[..cut] : message).TrimEnd(' ', '|', '.');
    }
}
