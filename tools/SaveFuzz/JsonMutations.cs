/*
 * Damages a save through its JSON tree, so the result is mostly well-formed text with wrong
 * content. Apply parses the bytes, runs one random entry of All on the root, writes the tree back
 * and then edits the text for what the tree cannot express. Raw and Apply share the static Raws
 * table: Raw stores a text and leaves a placeholder in the tree, and Apply swaps it in after
 * writing. Calls to Apply must therefore not overlap. Input that does not parse throws, and
 * TryJson in Program turns that into a byte mutation.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Quiver.SaveFuzz;

/// <summary>
/// Mutations that know the format: a value of the save (any depth) turned null, into another type, a huge number, deep
/// nesting, a long or hostile string; keys removed, renamed, repeated or added; the location pointed elsewhere.
/// </summary>
internal static class JsonMutations
{
    /// <summary>
    /// The control characters keep a placeholder from being mistaken for ordinary text of a save.
    /// </summary>
    private const string RawMarker = "\u0001raw\u0001";

    /// <summary>
    /// Used as values, card names and parts of the location. Program searches the temp folder for
    /// "quiver-escape" after the run, so that name must stay the same in both places.
    /// </summary>
    private static readonly string[] HostileText =
    {
        "", " ", "..", "../..", "../../../../tmp/quiver-escape", "/", "/tmp", "/etc/passwd", @"C:\Windows", "con", "NUL",
        "a\u0000b", "\ud800", "名前", "mySave.save.broken", "mySave", "myRave", "*", "?", "\n", new string('x', 300),
    };

    /// <summary>
    /// Inserted as text after writing, so an entry with its own quotes becomes a string and the
    /// others bare numbers. 2147483648 and -2147483649 lie one step outside the range of a 32-bit
    /// int.
    /// </summary>
    private static readonly string[] RawNumbers =
    {
        "1e400", "-1e400", "99999999999999999999999999", "2147483648", "-2147483649", "1.5", "-0", "1E+2", "0.0000001",
        "\"NaN\"", "\"Infinity\"", "\"3\"", "-1", "4294967296",
    };

    /// <summary>
    /// An entry returns the root to write, which may be a new one; null is written as the text
    /// "null".
    /// </summary>
    public static readonly (string Name, Func<Random, JsonNode, JsonNode?> Apply)[] All =
    {
        ("null value", (random, root) => Replace(random, root, _ => null)),
        ("type change", (random, root) => Replace(random, root, _ => OtherValue(random))),
        ("huge number", (random, root) => Replace(random, root, _ => Raw(RawNumbers[random.Next(RawNumbers.Length)]))),
        ("deep nesting", (random, root) => Replace(random, root, _ => Raw(Nested(random)))),
        ("long string", (random, root) => Replace(random, root, _ => new string('w', random.Next(1_000, 200_000)))),
        ("hostile string", (random, root) => Replace(random, root, _ => HostileText[random.Next(HostileText.Length)])),
        ("location elsewhere", PointElsewhere),
        ("nulls in lists", NullsInLists),
        ("unknown cards", (random, root) => Append(root, "currentDeck", HostileText[random.Next(HostileText.Length)])),
        ("removed key", RemoveKey),
        ("unknown key", (random, root) => Add(root, "futureField" + random.Next(100), OtherValue(random))),
        ("wrapped in a list", (_, root) => new JsonArray(root)),
    };

    /// <summary>The mutated text: <paramref name="root"/> changed in place (or replaced), written back, raw pieces put in.</summary>
    public static byte[] Apply(Random random, byte[] seed, out string name)
    {
        // The text "null" parses to a C# null, so an empty object stands in for it.
        var root = JsonNode.Parse(seed) ?? new JsonObject();
        var (mutationName, apply) = All[random.Next(All.Length)];
        name = mutationName;
        var mutated = apply(random, root);
        var text = mutated?.ToJsonString() ?? "null";
        // The search text includes the quotes of the written string. Those go as well, which turns
        // "1e400" into a number, and the closing quote keeps key 1 from matching inside key 10.
        foreach (var raw in Raws) text = text.Replace(JsonValue.Create(RawMarker + raw.Key)!.ToJsonString(), raw.Value, StringComparison.Ordinal);
        Raws.Clear();
        if (random.Next(8) == 0) text = RepeatKey(random, text);
        return Encoding.UTF8.GetBytes(text);
    }

    /// <summary>
    /// Placeholder number to raw text, for the mutation in progress; the count at the time of
    /// insertion is the next key.
    /// </summary>
    private static readonly Dictionary<int, string> Raws = new();

    // Text the node model cannot hold (numbers out of range, nesting beyond its depth) goes in after writing.
    private static JsonNode Raw(string text)
    {
        int key = Raws.Count;
        Raws[key] = text;
        return JsonValue.Create(RawMarker + key)!;
    }

    private static string Nested(Random random)
    {
        // System.Text.Json stops at a depth of 64 by default, so 63, 64 and 65 probe around that
        // limit; the levels above the replaced value add to the depth.
        int depth = new[] { 10, 63, 64, 65, 200, 5000 }[random.Next(6)];
        return new string('[', depth) + "1" + new string(']', depth);
    }

    /// <summary>
    /// The target is not consulted, so the new value can be of the same type as the old one. A
    /// fresh node is built per call because a node can have only one parent.
    /// </summary>
    private static JsonNode? OtherValue(Random random) => random.Next(7) switch
    {
        0 => JsonValue.Create(random.Next(-100, 100)),
        1 => JsonValue.Create("x" + random.Next(10)),
        2 => JsonValue.Create(random.Next(2) == 0),
        3 => new JsonObject { ["a"] = 1 },
        4 => new JsonArray(),
        5 => new JsonArray("arrow", 3, null),
        _ => JsonValue.Create(random.NextDouble() * 1e6),
    };

    /// <summary>Replaces one node picked anywhere in the tree (the root too).</summary>
    private static JsonNode? Replace(Random random, JsonNode root, Func<JsonNode, JsonNode?> make)
    {
        var nodes = new List<JsonNode>();
        Walk(root, nodes);
        // Walk adds the root first, so there is at least one node to pick.
        var target = nodes[random.Next(nodes.Count)];
        var replacement = make(target);
        switch (target.Parent)
        {
            case JsonObject parent:
                parent[target.GetPropertyName()] = replacement;
                return root;
            case JsonArray list:
                list[target.GetElementIndex()] = replacement;
                return root;
            // Only the root has no parent; the replacement then becomes the whole document.
            default:
                return replacement;
        }
    }

    /// <summary>
    /// JSON nulls are C# nulls here, with no parent to find them by, so they are left out and never
    /// picked as a target.
    /// </summary>
    private static void Walk(JsonNode node, List<JsonNode> into)
    {
        into.Add(node);
        if (node is JsonObject obj) foreach (var (_, child) in obj) { if (child is not null) Walk(child, into); }
        if (node is JsonArray list) foreach (var child in list) { if (child is not null) Walk(child, into); }
    }

    /// <summary>
    /// Overwrites or adds the location with a mode from 0 to 2 and hostile names.
    /// FuzzCase.CheckRecord then expects the loaded record to keep its usual location.
    /// </summary>
    private static JsonNode PointElsewhere(Random random, JsonNode root)
    {
        var place = new JsonObject
        {
            ["directoryMode"] = random.Next(3),
            ["directory"] = HostileText[random.Next(HostileText.Length)],
            ["fileName"] = HostileText[random.Next(HostileText.Length)],
            ["fileExtension"] = HostileText[random.Next(HostileText.Length)],
        };
        if (root is JsonObject obj) obj["saveConfig"] = place;
        return root;
    }

    private static JsonNode NullsInLists(Random random, JsonNode root)
    {
        var nodes = new List<JsonNode>();
        Walk(root, nodes);
        // The arrays were gathered beforehand, so inserting does not disturb a running
        // enumeration. Each gets one null, at the end too: a list of 3 takes index 0 to 3.
        foreach (var list in nodes.OfType<JsonArray>()) list.Insert(random.Next(list.Count + 1), null);
        return root;
    }

    private static JsonNode Append(JsonNode root, string key, string item)
    {
        // Without a list under that key the tree stays as it was.
        if (root is JsonObject obj && obj[key] is JsonArray list) list.Add(item);
        return root;
    }

    private static JsonNode RemoveKey(Random random, JsonNode root)
    {
        // The count test matters because ElementAt would throw on an empty object.
        if (root is JsonObject obj && obj.Count > 0) obj.Remove(obj.ElementAt(random.Next(obj.Count)).Key);
        return root;
    }

    private static JsonNode Add(JsonNode root, string key, JsonNode? value)
    {
        if (root is JsonObject obj) obj[key] = value;
        return root;
    }

    // A key given twice: the node model refuses that, so it goes into the text.
    private static string RepeatKey(Random random, string text)
        => text.StartsWith('{') ? "{\"currentLevel\":" + random.Next(-5, 50) + "," + text[1..] : text;
}
