using System.Text.Json;
using Engine;

namespace Quiver.SaveFuzz;

/// <summary>
/// Whether a loaded record's progress (level, deck, collection, lesson flags) is the one it was mutated from, or else
/// what its file plainly says: a changed value the file states is the file's; any other change is progress lost.
/// </summary>
internal static class ProgressCheck
{
    /// <summary>The fields whose loaded value is neither the source's nor written so in the file; empty when none.</summary>
    public static List<string> Unexplained(ScriptableSaveData source, ScriptableSaveData loaded, byte[] file)
    {
        var stated = Stated(file);
        var changed = new List<string>();
        void Check(string field, object was, object now, Func<JsonElement, bool> says)
        {
            if (Equals(was, now)) return;
            if (stated is { } root && root.TryGetProperty(field, out var value) && says(value)) return;
            changed.Add(field);
        }
        Check("currentLevel", source.currentLevel, loaded.currentLevel, v => v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) && n == loaded.currentLevel);
        Check("currentDeck", Names(source.currentDeck), Names(loaded.currentDeck), v => SameNames(v, loaded.currentDeck));
        Check("currentCollection", Names(source.currentCollection), Names(loaded.currentCollection), v => SameNames(v, loaded.currentCollection));
        Check("ftueHasUsedCard", source.ftueHasUsedCard, loaded.ftueHasUsedCard, v => IsBool(v, loaded.ftueHasUsedCard));
        Check("ftueHasUsedBuff", source.ftueHasUsedBuff, loaded.ftueHasUsedBuff, v => IsBool(v, loaded.ftueHasUsedBuff));
        Check("ftueHasMerged", source.ftueHasMerged, loaded.ftueHasMerged, v => IsBool(v, loaded.ftueHasMerged));
        return changed;
    }

    private static JsonElement? Stated(byte[] file)
    {
        try
        {
            // The loader takes a leading byte-order mark; the parser here does not.
            var text = file.AsMemory(file.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0);
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Object ? document.RootElement.Clone() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string Names(List<ACardEffect> cards) => string.Join(",", cards.Select(c => c.name));

    private static bool SameNames(JsonElement value, List<ACardEffect> cards)
        => value.ValueKind == JsonValueKind.Array && value.GetArrayLength() == cards.Count
           && value.EnumerateArray().Zip(cards).All(p => p.First.ValueKind == JsonValueKind.String && p.First.GetString() == p.Second.name);

    private static bool IsBool(JsonElement value, bool expected)
        => value.ValueKind is JsonValueKind.True or JsonValueKind.False && value.GetBoolean() == expected;
}
