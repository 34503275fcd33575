/*
 * Pins down the error messages of content loading, word for word in most cases. Tests write faulty
 * JSON into a temporary folder and compare the full list of errors, so an extra follow-up error
 * fails them just as a missing one does. A message runs from file to asset to field path and then
 * the problem, with the path relative to the content folder. Loading gathers the problems of all
 * files and throws them together in one AssetLoadException, and nothing is registered when there
 * are any.
 */
namespace Engine.Tests.Assets;

public sealed class AssetLoadErrorTests : EngineTest
{
    private readonly TempContentFolder _content = new();

    /// <summary>
    /// xUnit creates the class anew for each test case, so this runs before every row. Awoken is
    /// static and would otherwise carry over cards woken by earlier tests. The template Bare has no
    /// FixtureMarker, which the "_marker" row depends on.
    /// </summary>
    public AssetLoadErrorTests()
    {
        FixtureCard.Awoken.Clear();
        Templates.Register("Bare", GameObject.CreateTemplate("Bare"));
    }

    public override void Dispose()
    {
        _content.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Each row puts one faulty field into an otherwise valid card named A. Nested values extend
    /// the path with field names and indexes, as in _stages[0].levels[1]. Enum names are
    /// case-sensitive, so "fire" is refused although Fire exists, and 256 is one above what a Byte
    /// holds. The last two rows hold values of the right type that break a rule of the card: a
    /// negative damage, and a next level that leads back to the card itself.
    /// </summary>
    [Theory]
    [InlineData("\"_damag\": 3", "bad.json: A._damag: unknown field of FixtureCard")]
    [InlineData("\"_damage\": \"three\"", "bad.json: A._damage: expected an integer, got \"three\"")]
    [InlineData("\"_damage\": 2.5", "bad.json: A._damage: expected an integer, got 2.5")]
    [InlineData("\"_damage\": null", "bad.json: A._damage: expected an integer, got null")]
    [InlineData("\"_charges\": 256", "bad.json: A._charges: 256 is out of range for Byte")]
    [InlineData("\"_cooldown\": true", "bad.json: A._cooldown: expected a number, got true")]
    [InlineData("\"_piercing\": 1", "bad.json: A._piercing: expected true or false, got 1")]
    [InlineData("\"title\": 7", "bad.json: A.title: expected a string, got 7")]
    [InlineData("\"_element\": \"Water\"", "bad.json: A._element: 'Water' is not a value of FixtureElement (one of Fire, Ice, Mud)")]
    [InlineData("\"_element\": \"fire\"", "bad.json: A._element: 'fire' is not a value of FixtureElement (one of Fire, Ice, Mud)")]
    [InlineData("\"_element\": 7", "bad.json: A._element: 7 is not a value of FixtureElement")]
    [InlineData("\"_tags\": \"Flying, Swimming\"", "bad.json: A._tags: 'Flying, Swimming' is not a value of FixtureTags (one of None, Flying, Armored)")]
    [InlineData("\"_offset\": [1, 2]", "bad.json: A._offset: expected [x, y, z], got [1, 2]")]
    [InlineData("\"_spin\": [0, 0, 0, 1]", "bad.json: A._spin: expected Euler angles [x, y, z] in degrees, got [0, 0, 0, 1]")]
    [InlineData("\"_tint\": \"#12345\"", "bad.json: A._tint: expected \"#RRGGBB\", \"#RRGGBBAA\" or [r, g, b, a], got \"#12345\"")]
    [InlineData("\"_area\": [1, 2, \"3\", 4]", "bad.json: A._area: expected [x, y, width, height], got [1, 2, \"3\", 4]")]
    [InlineData("\"_nextLevel\": \"Arrow_9\"", "bad.json: A._nextLevel: no asset named 'Arrow_9'")]
    [InlineData("\"_nextLevel\": 9", "bad.json: A._nextLevel: expected the name of a FixtureCard asset, got 9")]
    [InlineData("\"_targets\": [\"Ghost\"]", "bad.json: A._targets[0]: no asset named 'Ghost'")]
    [InlineData("\"_targets\": \"Ghost\"", "bad.json: A._targets: expected an array, got \"Ghost\"")]
    [InlineData("\"_body\": \"Nope\"", "bad.json: A._body: no template named 'Nope'")]
    [InlineData("\"_marker\": \"Bare\"", "bad.json: A._marker: template 'Bare' has no FixtureMarker component")]
    [InlineData("\"_stats\": { \"sped\": 1 }", "bad.json: A._stats.sped: unknown field of FixtureStats")]
    [InlineData("\"_stats\": [1]", "bad.json: A._stats: expected an object (FixtureStats), got [1]")]
    [InlineData("\"_stages\": [{ \"levels\": [1, \"x\"] }]", "bad.json: A._stages[0].levels[1]: expected an integer, got \"x\"")]
    [InlineData("\"_damage\": 1, \"_damage\": 2", "bad.json: A._damage: the key appears twice")]
    [InlineData("\"_damage\": -4", "bad.json: A._damage: must not be negative (got -4)")]
    [InlineData("\"_nextLevel\": \"A\"", "bad.json: A: leads to itself")]
    public void A_bad_value_is_reported_with_file_asset_field_and_value(string fields, string expected)
    {
        // With two dollar signs only the doubled braces are filled in, so the single ones stay as
        // JSON.
        _content.Write("bad.json", $$"""{ "$type": "FixtureCard", "name": "A", {{fields}} }""");
        Assert.Equal(new[] { expected }, _content.LoadErrors());
    }

    /// <summary>
    /// An asset without a usable name is cited by its position, counted from 0, as in #0. Names are
    /// unique across asset types: a card and an enemy cannot both be A. In the row with "Lost", A
    /// refers to L, whose type is unknown, and only L is reported, not the reference to it; E is
    /// declared after A and is still found.
    /// </summary>
    [Theory]
    [InlineData("""{ "$type": "Nothing", "name": "A" }""", "bad.json: A: unknown asset type 'Nothing'")]
    [InlineData("""{ "$type": "FixtureCardBase", "name": "A" }""", "bad.json: A: asset type 'FixtureCardBase' is abstract")]
    [InlineData("""{ "$type": "FixtureMarker", "name": "A" }""", "bad.json: A: unknown asset type 'FixtureMarker'")]
    [InlineData("""{ "name": "A" }""", "bad.json: A: missing \"$type\"")]
    [InlineData("""{ "$type": 3, "name": "A" }""", "bad.json: A: \"$type\" must be a class name, got 3")]
    [InlineData("""{ "$type": "FixtureCard" }""", "bad.json: #0: missing \"name\"")]
    [InlineData("""[{ "$type": "FixtureCard", "name": "" }]""", "bad.json: #0: \"name\" must be a non-empty string, got \"\"")]
    [InlineData("""[{ "$type": "FixtureCard", "name": "A" }, 5]""", "bad.json: #1: expected an asset object, got 5")]
    [InlineData("""[{ "$type": "FixtureCard", "name": "A" }, { "$type": "FixtureEnemy", "name": "A" }]""", "bad.json: A: duplicate asset name (first in bad.json)")]
    [InlineData("""[{ "$type": "FixtureCard", "name": "A", "_nextLevel": "E" }, { "$type": "FixtureEnemy", "name": "E" }]""", "bad.json: A._nextLevel: asset 'E' is a FixtureEnemy, not a FixtureCard")]
    [InlineData("""[{ "$type": "FixtureCard", "name": "A", "_targets": ["E", "L"] }, { "$type": "Lost", "name": "L" }, { "$type": "FixtureEnemy", "name": "E" }]""", "bad.json: L: unknown asset type 'Lost'")]
    [InlineData("""{ "$type": "FixtureEnemy", "name": "E", "armor": -1 }""", "bad.json: E.armor: refused: armor cannot be negative")]
    [InlineData("\"just text\"", "bad.json: expected an asset object or an array of asset objects")]
    public void A_bad_asset_object_is_reported_with_its_name_or_position(string json, string expected)
    {
        _content.Write("bad.json", json);
        Assert.Equal(new[] { expected }, _content.LoadErrors());
    }

    [Fact]
    public void Malformed_json_names_the_file_and_the_line()
    {
        _content.Write("cards/broken.json", "{\n  \"$type\": \"FixtureCard\",\n  \"name\": \n}");
        var error = Assert.Single(_content.LoadErrors());
        // The value after "name" is missing, which shows only at the closing brace, the first
        // character of the fourth line. Both numbers count from 1.
        Assert.StartsWith("cards/broken.json: invalid JSON at line 4, position 1: ", error);
        // The parser's own wording of the position must not be repeated in the message.
        Assert.DoesNotContain("LineNumber", error);
    }

    [Fact]
    public void A_missing_reference_in_a_subfolder_names_the_file_by_its_path_in_the_content_folder()
    {
        _content.Write("cards/arrow.json", """{ "$type": "FixtureCard", "name": "Arrow_1", "_nextLevel": "Arrow_9" }""");
        // The path keeps its subfolder and is written with a forward slash.
        Assert.Equal(new[] { "cards/arrow.json: Arrow_1._nextLevel: no asset named 'Arrow_9'" }, _content.LoadErrors());
    }

    [Fact]
    public void A_name_taken_in_another_file_or_already_registered_is_a_duplicate()
    {
        var existing = Asset.CreateInstance<FixtureEnemy>();
        existing.name = "Boss";
        // Registered from code rather than loaded, so the duplicate message below can name no
        // first file.
        AssetDatabase.Register(existing);
        _content.Write("a.json", """{ "$type": "FixtureCard", "name": "Twin" }""")
            .Write("b.json", """[{ "$type": "FixtureCard", "name": "Twin" }, { "$type": "FixtureEnemy", "name": "Boss" }]""");

        // The later of two files is the one at fault: a.json is taken before b.json, and the error
        // points back to it.
        Assert.Equal(new[]
        {
            "b.json: Twin: duplicate asset name (first in a.json)",
            "b.json: Boss: duplicate asset name (an asset with this name is already loaded)",
        }, _content.LoadErrors());
    }

    [Fact]
    public void Every_problem_of_every_file_is_reported_at_once_and_nothing_is_registered_or_woken()
    {
        _content.Write("a.json", """{ "$type": "FixtureCard", "name": "Good" }""")
            .Write("b.json", """{ "$type": "FixtureCard", "name": "Bad", "_damage": "x", "_nextLevel": "Gone" }""")
            .Write("c.json", "{");

        var exception = Assert.Throws<AssetLoadException>(() => AssetLoader.LoadFolder(_content.Path));

        // Counts problems, not files: b.json has two and c.json one, listed in file order and,
        // within b.json, in field order.
        Assert.Equal(3, exception.Errors.Count);
        Assert.Equal("b.json: Bad._damage: expected an integer, got \"x\"", exception.Errors[0]);
        Assert.Equal("b.json: Bad._nextLevel: no asset named 'Gone'", exception.Errors[1]);
        Assert.StartsWith("c.json: invalid JSON", exception.Errors[2]);
        Assert.Contains(exception.Errors[1], exception.Message);
        // Good is valid in itself, yet the faults in the other files keep it from being
        // registered, and no card has been woken.
        Assert.Null(AssetDatabase.Find<FixtureCard>("Good"));
        Assert.Empty(FixtureCard.Awoken);
    }

    [Fact]
    public void A_converter_that_rejects_a_value_gives_its_reason_and_the_value()
    {
        AssetLoader.RegisterConverter(typeof(FixtureCurve), AssetLoaderTests.ReadCurveRows);
        // The single key has two numbers where the converter needs four. The loader puts file,
        // asset and field before the converter's reason and adds the value after it.
        _content.Write("bad.json", """{ "$type": "FixtureCard", "name": "A", "_curve": [[0, 1]] }""");
        Assert.Equal(new[] { "bad.json: A._curve: each key needs [time, value, inTangent, outTangent] (got [[0, 1]])" }, _content.LoadErrors());
    }

    [Fact]
    public void A_missing_content_folder_is_a_load_error()
    {
        // A path inside the temporary folder that is never created. The error shows it in full,
        // since there is no content folder to be relative to.
        var missing = Path.Combine(_content.Path, "nowhere");
        var exception = Assert.Throws<AssetLoadException>(() => AssetLoader.LoadFolder(missing));
        Assert.Equal($"{missing}: the content folder does not exist", Assert.Single(exception.Errors));
    }
}
