/*
 * Checks that AssetWriter's JSON can be read again by the loader and that its keys have a fixed
 * order. The round trip loads hand-written JSON from one folder, writes each asset to text, clears
 * the database, loads that text from a second folder and writes it once more. Both the two texts
 * and selected loaded values are compared.
 */
using System.Text.Json;

namespace Engine.Tests.Assets;

public sealed class AssetWriterTests : EngineTest
{
    private readonly TempContentFolder _first = new();
    private readonly TempContentFolder _second = new();

    public override void Dispose()
    {
        _first.Dispose();
        _second.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Written_assets_load_back_to_the_same_values()
    {
        var body = GameObject.CreateTemplate("Body");
        body.AddComponent<FixtureMarker>();
        // Registered once for both loads: clearing AssetDatabase later leaves the template in
        // place, as the reloaded card must still get this same object.
        Templates.Register("Archer", body);
        // The tint has a channel of 2, which a two-digit hex pair cannot hold, so writing colours
        // as hex would lose it.
        _first.Write("cards.json", """
            [
              {
                "$type": "FixtureCard", "name": "Full", "_level": 2, "_damage": 7, "_cooldown": 0.1, "_element": "Ice",
                "_tags": "Flying, Armored", "_limit": 3, "_tint": [2, 0.5, 0.25, 1], "_offset": [1, 2, 3], "_spin": [10, 20, 30],
                "_area": [1, 2, 3, 4], "_nextLevel": "Next", "_targets": ["Goblin"], "_spawns": ["Goblin", "Goblin"],
                "_body": "Archer", "_marker": "Archer", "title": "Bow",
                "_stats": { "speed": 3, "levels": [4, 5], "inner": { "element": "Mud" } },
                "_curve": { "keys": [ { "time": 1, "value": 2, "inTangent": 3, "outTangent": 4 } ] }
              },
              { "$type": "FixtureCard", "name": "Next", "_tint": "#11223344" },
              { "$type": "FixtureEnemy", "name": "Goblin", "health": 3 }
            ]
            """);
        // ToList does the writing now, while the first assets are registered; a lazy query would
        // run again at each use, after the clear.
        var written = _first.Load().Select(asset => AssetWriter.ToJson(asset)).ToList();

        AssetDatabase.Clear();
        _second.Write("again.json", "[" + string.Join(",", written) + "]");
        var reloaded = _second.Load();

        // Equal text alone is not enough. If the writer dropped _damage, both texts would lack it
        // and still match, so the lines below compare with the hand-written values, such as 7.
        Assert.Equal(written, reloaded.Select(asset => AssetWriter.ToJson(asset)));
        var card = AssetDatabase.Find<FixtureCard>("Full")!;
        Assert.Equal((2, 7, FixtureTags.Flying | FixtureTags.Armored, 3), (card.Level, card.Damage, card.Tags, card.Limit));
        Assert.Equal(new Color(2, 0.5f, 0.25f, 1), card.Tint);
        Assert.True(Rotation.Angle(Rotation.Euler(10, 20, 30), card.Spin) < 0.01f);
        Assert.Same(body, card.Body);
        Assert.Equal("Bow", card.title);
        Assert.Equal(FixtureElement.Mud, card.Stats!.inner!.element);
        Assert.Equal(4f, card.Curve.keys.Single().outTangent);
    }

    [Fact]
    public void Fields_and_auto_properties_come_out_base_class_first_in_declaration_order()
    {
        var enemy = Asset.CreateInstance<FixtureEnemy>();
        enemy.name = "Goblin";
        enemy.health = 4;
        using var json = JsonDocument.Parse(AssetWriter.ToJson(enemy, indented: false));
        // EnumerateObject follows the order in the text, so this pins the order itself and not
        // just the set of keys.
        Assert.Equal(new[] { "$type", "name", "health", "weakness", "_armor" }, json.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal("FixtureEnemy", json.RootElement.GetProperty("$type").GetString());
        Assert.Equal("Fire", json.RootElement.GetProperty("weakness").GetString());

        var card = Asset.CreateInstance<FixtureCard>();
        var keys = JsonDocument.Parse(AssetWriter.ToJson(card)).RootElement.EnumerateObject().Select(p => p.Name).ToList();
        // Index 2 is the first key after "$type" and "name". The loader rejects _runtimeOnly as
        // unknown, so writing it would make output that cannot be loaded.
        Assert.Equal("_level", keys[2]);
        Assert.DoesNotContain("_runtimeOnly", keys);
    }
}
