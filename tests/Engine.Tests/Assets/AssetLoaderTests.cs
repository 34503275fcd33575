/*
 * Checks how JSON text in a content folder becomes live assets. A typical test writes files
 * through TempContentFolder, loads the folder, then fetches assets by name from AssetDatabase and
 * compares their members; the unknown-key test asks for the load's error messages instead. The
 * database is static and is cleared by the EngineTest constructor, so names used by one test are
 * free for the next. Objects that JSON refers to but does not define, such as templates, code-made
 * assets and converters, must be registered before the load.
 */
using System.Numerics;
using System.Text.Json;

namespace Engine.Tests.Assets;

public sealed class AssetLoaderTests : EngineTest
{
    private readonly TempContentFolder _content = new();

    /// <summary>
    /// Awoken is static, so entries from an earlier test would still be in it and break the exact
    /// comparison in the waking test. xUnit builds a new instance of this class per test, which
    /// makes this run before each one.
    /// </summary>
    public AssetLoaderTests() => FixtureCard.Awoken.Clear();

    public override void Dispose()
    {
        _content.Dispose();
        base.Dispose();
    }

    [Fact]
    public void References_resolve_across_files_and_inside_lists_whatever_the_file_order()
    {
        // Arrow_1 points both to a card later in its own file and to enemies in a file that loads
        // afterwards, so a loader that resolved names while reading would not find them yet.
        _content
            .Write("cards/arrow.json", """
                [
                  { "$type": "FixtureCard", "name": "Arrow_1", "_nextLevel": "Arrow_2", "_targets": ["Goblin", "Troll", "Goblin"] },
                  { "$type": "FixtureCard", "name": "Arrow_2", "_spawns": ["Troll"] }
                ]
                """)
            .Write("enemies.json", """
                [
                  { "$type": "FixtureEnemy", "name": "Goblin", "health": 5 },
                  { "$type": "FixtureEnemy", "name": "Troll", "health": 40, "weakness": "Ice" }
                ]
                """);

        var loaded = _content.Load();

        Assert.Equal(new[] { "Arrow_1", "Arrow_2", "Goblin", "Troll" }, loaded.Select(a => a.name));
        var arrow = AssetDatabase.Find<FixtureCard>("Arrow_1")!;
        var goblin = AssetDatabase.Find<FixtureEnemy>("Goblin")!;
        var troll = AssetDatabase.Find<FixtureEnemy>("Troll")!;
        Assert.Same(AssetDatabase.Find<FixtureCard>("Arrow_2"), arrow.NextLevel);
        // Goblin is named twice and must stay twice and in place, so a reference list is neither
        // deduplicated nor sorted.
        Assert.Equal(new[] { goblin, troll, goblin }, arrow.Targets);
        Assert.Equal(new[] { troll }, arrow.NextLevel!.Spawns);
        Assert.Equal(FixtureElement.Ice, troll.weakness);
    }

    [Fact]
    public void Every_supported_value_form_arrives_in_its_field()
    {
        // The values are picked for their edges: -0 must be accepted for a whole number, 255 is
        // the largest byte, null clears an optional value, and enums come both as a name ("Mud")
        // and as a number (1, which is Ice).
        _content.Write("card.json", """
            {
              "$type": "FixtureCard", "name": "Full",
              "_level": 3, "_damage": -0, "_cooldown": 0.25, "_charges": 255, "_piercing": true,
              "_element": "Mud", "_tags": "Flying, Armored", "_limit": null,
              "_tint": "#FF000080", "_size": [1, 2], "_offset": [1.5, -2, 3], "_weights": [1, 2, 3, 4],
              "_spin": [0, 90, 0], "_area": [10, 20, 30, 40],
              "title": "Longbow",
              "_stats": { "speed": 2.5, "element": 1, "levels": [1, 2, 3], "inner": { "speed": 9 } },
              "_stages": [ { "speed": 1 }, { "speed": 2 } ],
              "_curve": { "keys": [ { "time": 0, "value": 1 }, { "time": 1, "value": 0, "inTangent": -1, "outTangent": -1 } ] }
            }
            """);

        _content.Load();
        var card = AssetDatabase.Find<FixtureCard>("Full")!;

        Assert.Equal(3, card.Level);
        Assert.Equal(0, card.Damage);
        Assert.Equal(0.25f, card.Cooldown);
        Assert.Equal(255, card.Charges);
        Assert.True(card.Piercing);
        Assert.Equal(FixtureElement.Mud, card.Element);
        Assert.Equal(FixtureTags.Flying | FixtureTags.Armored, card.Tags);
        Assert.Null(card.Limit);
        // The hex pairs are red, green, blue, alpha: FF, 00, 00, 80 give 255, 0, 0, 128.
        Assert.Equal(Color.FromBytes(255, 0, 0, 128), card.Tint);
        Assert.Equal(new Vector2(1, 2), card.Size);
        Assert.Equal(new Vector3(1.5f, -2, 3), card.Offset);
        Assert.Equal(new Vector4(1, 2, 3, 4), card.Weights);
        // The file holds Euler angles but the field holds a rotation, so the check allows a small
        // angle between the two instead of asking for equal floats.
        Assert.True(Rotation.Angle(Rotation.Euler(0, 90, 0), card.Spin) < 0.01f);
        Assert.Equal(new Rect(10, 20, 30, 40), card.Area);
        Assert.Equal("Longbow", card.title);
        Assert.Equal(2.5f, card.Stats!.speed);
        Assert.Equal(FixtureElement.Ice, card.Stats.element);
        Assert.Equal(new[] { 1, 2, 3 }, card.Stats.levels);
        Assert.Equal(9f, card.Stats.inner!.speed);
        Assert.Equal(new[] { 1f, 2f }, card.Stages.Select(s => s.speed));
        Assert.Equal(2, card.Curve.keys.Length);
        Assert.Equal((1f, 0f, -1f, -1f), (card.Curve.keys[1].time, card.Curve.keys[1].value, card.Curve.keys[1].inTangent, card.Curve.keys[1].outTangent));
    }

    [Fact]
    public void Fields_left_out_keep_the_values_the_class_gives_them()
    {
        // Only the type and name are given, so the values below can come from nowhere but the
        // class's own initial values; Targets must be an empty list, not null.
        _content.Write("card.json", """{ "$type": "FixtureCard", "name": "Plain" }""");
        _content.Load();
        var card = AssetDatabase.Find<FixtureCard>("Plain")!;
        Assert.Equal(1, card.Level);
        Assert.Equal(2f, card.Cooldown);
        Assert.Equal(Color.white, card.Tint);
        Assert.Empty(card.Targets);
    }

    /// <summary>
    /// The rows spell one colour in different ways: 0x33 is 51 and 0.2 * 255 is 51, likewise 102
    /// and 153. Only alpha differs. Left out it means opaque (255), while an explicit 00 must stay
    /// 0 and not be taken as missing.
    /// </summary>
    [Theory]
    [InlineData("\"#336699\"", 0x33, 0x66, 0x99, 0xFF)]
    [InlineData("\"#33669900\"", 0x33, 0x66, 0x99, 0x00)]
    [InlineData("[0.2, 0.4, 0.6]", 51, 102, 153, 255)]
    [InlineData("[0.2, 0.4, 0.6, 0.2]", 51, 102, 153, 51)]
    [InlineData("{ \"r\": 0.2, \"g\": 0.4, \"b\": 0.6, \"a\": 1 }", 51, 102, 153, 255)]
    public void Colours_take_hex_text_arrays_or_channel_objects(string json, int r, int g, int b, int a)
    {
        // With two dollar signs only double braces are filled in, so the single braces stay
        // literal JSON.
        _content.Write("card.json", $$"""{ "$type": "FixtureCard", "name": "Tinted", "_tint": {{json}} }""");
        _content.Load();
        var tint = AssetDatabase.Find<FixtureCard>("Tinted")!.Tint;
        Assert.Equal((r, g, b, a), (Color.ToByte(tint.r), Color.ToByte(tint.g), Color.ToByte(tint.b), Color.ToByte(tint.a)));
    }

    [Fact]
    public void Template_names_give_the_registered_object_or_its_component_of_the_field_type()
    {
        var archer = GameObject.CreateTemplate("ArcherBody");
        var marker = archer.AddComponent<FixtureMarker>();
        // The registered name differs from the object's own name, "ArcherBody", so a lookup by
        // object name would fail here.
        Templates.Register("Archer", archer);
        _content.Write("card.json", """{ "$type": "FixtureCard", "name": "Shot", "_body": "Archer", "_marker": "Archer" }""");

        _content.Load();

        var card = AssetDatabase.Find<FixtureCard>("Shot")!;
        Assert.Same(archer, card.Body);
        // Both fields hold the same text; the field's type decides whether the object itself or
        // its component is handed over.
        Assert.Same(marker, card.Marker);
    }

    [Fact]
    public void Assets_are_registered_before_any_of_them_wakes_and_each_wakes_once()
    {
        // First wakes before Second and refers to it, so "First:found" can only appear if Second
        // was already registered by then. Comparing the whole list also catches a second waking.
        _content.Write("a.json", """{ "$type": "FixtureCard", "name": "First", "_nextLevel": "Second" }""")
            .Write("b.json", """{ "$type": "FixtureCard", "name": "Second" }""");
        _content.Load();
        Assert.Equal(new[] { "First:found", "Second:-" }, FixtureCard.Awoken);
    }

    [Fact]
    public void Full_class_names_comments_and_references_to_assets_registered_in_code_are_accepted()
    {
        var boss = Asset.CreateInstance<FixtureEnemy>();
        boss.name = "Boss";
        AssetDatabase.Register(boss);
        // The text is looser than strict JSON: a line comment, a trailing comma in the list and
        // another after the last member. The "$comment" key must be skipped, not reported as an
        // unknown field.
        _content.Write("card.json", """
            // One card that targets an enemy made in code.
            {
              "$type": "Engine.Tests.Assets.FixtureCard",
              "$comment": "for people only",
              "name": "Finisher",
              "_targets": ["Boss",],
            }
            """);

        _content.Load();

        Assert.Same(boss, AssetDatabase.Find<FixtureCard>("Finisher")!.Targets.Single());
    }

    [Fact]
    public void A_registered_converter_reads_its_short_form_while_objects_still_go_field_by_field()
    {
        // The same converter is registered for both cards, but it throws on anything except an
        // array. The Long card therefore loads only because its object form is still read field by
        // field.
        AssetLoader.RegisterConverter(typeof(FixtureCurve), ReadCurveRows);
        _content.Write("cards.json", """
            [
              { "$type": "FixtureCard", "name": "Short", "_curve": [[0, 1, 0, 0], [1, 0, -1, -1]] },
              { "$type": "FixtureCard", "name": "Long", "_curve": { "keys": [ { "time": 2, "value": 3 } ] } }
            ]
            """);

        _content.Load();

        var shortForm = AssetDatabase.Find<FixtureCard>("Short")!.Curve.keys;
        Assert.Equal(new[] { 0f, 1f }, shortForm.Select(k => k.time));
        Assert.Equal(-1f, shortForm[1].outTangent);
        Assert.Equal(3f, AssetDatabase.Find<FixtureCard>("Long")!.Curve.keys.Single().value);
    }

    [Fact]
    public void Members_that_files_may_not_set_are_unknown_keys()
    {
        _content.Write("card.json", """{ "$type": "FixtureCard", "name": "Sneaky", "_runtimeOnly": 4, "Damage": 3, "hideFlags": 1 }""");
        // One load reports all three keys in the order they stand in the file, so it does not stop
        // at the first error. Each message gives the file, then asset and key, then the reason;
        // changing that wording breaks this test.
        Assert.Equal(new[]
        {
            "card.json: Sneaky._runtimeOnly: unknown field of FixtureCard",
            "card.json: Sneaky.Damage: unknown field of FixtureCard",
            "card.json: Sneaky.hideFlags: unknown field of FixtureCard",
        }, _content.LoadErrors());
    }

    /// <summary>
    /// Turns rows of four numbers into keys, in row order. An empty outer array gives a curve with
    /// no keys. A row that is not an array, or an entry that is not a number, makes JsonElement
    /// throw InvalidOperationException instead of the FormatException used for a wrong shape.
    /// </summary>
    internal static object? ReadCurveRows(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Array) throw new FormatException("expected [[time, value, inTangent, outTangent], ...]");
        var keys = json.EnumerateArray().Select(row =>
        {
            var v = row.EnumerateArray().Select(n => n.GetSingle()).ToArray();
            // Checked before indexing, so a short row gives a readable message and a long one is
            // refused rather than cut. For example, [1, 0, -1, -1] becomes time 1, value 0 and
            // both tangents -1.
            if (v.Length != 4) throw new FormatException("each key needs [time, value, inTangent, outTangent]");
            return new FixtureKey { time = v[0], value = v[1], inTangent = v[2], outTangent = v[3] };
        }).ToArray();
        return new FixtureCurve { keys = keys };
    }
}
