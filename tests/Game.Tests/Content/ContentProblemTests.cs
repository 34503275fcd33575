/*
 * Damages a private copy of the shipped content in one place and expects GameContent.Load to throw
 * an AssetLoadException whose errors point at that place. The constructor makes the copy, each
 * test edits, adds or deletes one file in it, and Dispose removes it, so the real content is never
 * written to. The curve test at the end needs no files: it feeds JSON straight to CurveForms.
 */
using System.Text.Json;
using Engine;

namespace Game.Tests.Content;

/// <summary>Bad content stops the load with messages that name the file, the asset and the field.</summary>
public sealed class ContentProblemTests : ContentTest
{
    /// <summary>
    /// A new folder name for each instance, and xUnit makes one instance per row, so no row sees
    /// another's damage.
    /// </summary>
    private readonly string _copy = Path.Combine(Path.GetTempPath(), "quiver-content", Guid.NewGuid().ToString("N"));

    public ContentProblemTests() => CopyDirectory(ContentRoot, _copy);

    [Theory]
    [InlineData("paths/center.json", "[0, 15.5]", "[0, 25]", "paths/center.json: Path_Center._points[0]: [0, 25] is off the field")]
    [InlineData("game/waves/level-01.json", "\"Path_Left\"", "\"Path_Nowhere\"", "game/waves/level-01.json: L01_Wave1._enemyPaths[0]: no template named 'Path_Nowhere'")]
    [InlineData("game/projectiles/arc.json", "[[0, 0, 1.6, 1.6], [1, 1, 0.4, 0.4]]", "[[0, 0, 1.6], [1, 1]]", "game/projectiles/arc.json: Shot_Arc._lerpCurves[0]: key 0 must be [time, value] or [time, value, in, out]")]
    [InlineData("game/projectiles/arc.json", "[[0, 0, 1.6, 1.6], [1, 1, 0.4, 0.4]]", "[[1, 0], [0, 1]]", "game/projectiles/arc.json: Shot_Arc._lerpCurves[0]: key 1 does not come after key 0 in time")]
    [InlineData("game/cards/sharp-shot.json", "\"_levelUp\": \"Sharp_2\"", "\"_levelUp\": \"Frost_2\"", "game/cards/sharp-shot.json: Sharp_1._levelUp: 'Frost_2' is a FROZEN_DAMAGE card, not SIMPLE_DAMAGE")]
    [InlineData("game/game.json", "\"Heal_1\"]", "]", "game/game.json: Game._defaultDeck: the default deck must fill all 4 slots, got 3 cards")]
    [InlineData("game/enemies/wolf.json", "\"_speed\": 2.8", "\"_speed\": 0", "game/enemies/wolf.json: Wolf._speed: must be above 0, got 0")]
    [InlineData("paths/center.json", "[[0, 15.5], [0.4, 11], [-0.4, 7], [0, 2.8]]", "null", "paths/center.json: Path_Center._points: expected an array, got null")]
    [InlineData("game/rewards.json", "\"_threeStarHealth\": 0.8", "\"_threeStarHealth\": 0.3", "game/rewards.json: Rewards._threeStarHealth: must be above the two-star health (0.45) and at most 1, got 0.3")]
    [InlineData("game/rewards.json", "\"_offerSize\": 3", "\"_offerSize\": 5", "game/rewards.json: Rewards._offerSize: the victory screen shows 1 to 3 cards, got 5")]
    [InlineData("game/passes.json", "\"_healthPerPass\": 0.05", "\"_healthPerPass\": -1", "game/passes.json: Passes._healthPerPass: cannot be negative, got -1")]
    [InlineData("game/levels/level-03.json", "\"Frost_2\"", "\"Frost_9\"", "game/levels/level-03.json: Level_03._clearRewards[1]")]
    public void A_broken_file_is_reported_by_file_asset_and_field(string file, string find, string replace, string expected)
    {
        var path = Path.Combine(_copy, file);
        var text = File.ReadAllText(path);
        // Guards the row itself: if the content is edited and the text is gone, Replace would
        // change nothing and the load would simply succeed.
        Assert.Contains(find, text);
        File.WriteAllText(path, text.Replace(find, replace));

        var problem = Assert.Throws<AssetLoadException>(() => GameContent.Load(_copy));
        // Looks for a fragment among all errors, since one edit may cause several and some rows
        // give only the start of the message.
        Assert.Contains(problem.Errors, e => e.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_list_inflated_twenty_thousand_times_is_refused_naming_its_field()
    {
        var path = Path.Combine(_copy, "paths/center.json");
        var points = "[0, 15.5], [0.4, 11], [-0.4, 7], [0, 2.8]";
        // Four points repeated 20,000 times make the 80,000 entries named in the message, far over
        // the limit of 1000.
        File.WriteAllText(path, File.ReadAllText(path).Replace(points, string.Join(", ", Enumerable.Repeat(points, 20_000))));
        var problem = Assert.Throws<AssetLoadException>(() => GameContent.Load(_copy));
        // Exactly one error is allowed: the list is refused as a whole, not reported entry by
        // entry.
        Assert.Contains("paths/center.json: Path_Center._points: a list of 80000 entries is more than the game can draw (at most 1000)", Assert.Single(problem.Errors));
    }

    [Fact]
    public void A_broken_font_is_refused_naming_its_file()
    {
        var bytes = File.ReadAllBytes(Path.Combine(ContentRoot, GameContent.FontsFolder, "DejaVuSans.ttf"));
        // The copy holds only JSON files, so the fonts folder has to be created before a font can
        // go in.
        Directory.CreateDirectory(Path.Combine(_copy, GameContent.FontsFolder));
        // Keeps the first third of a working font, so the file starts like a font and then breaks
        // off.
        File.WriteAllBytes(Path.Combine(_copy, GameContent.FontsFolder, "Cut.ttf"), bytes[..(bytes.Length / 3)]);
        var problem = Assert.Throws<AssetLoadException>(() => GameContent.Load(_copy));
        // Only the start is compared; what follows the colon is the detail of the font error.
        Assert.StartsWith("fonts/Cut.ttf: the font is broken: ", Assert.Single(problem.Errors));
    }

    [Theory]
    [InlineData("game.json", "no GameSettings asset named 'Game'")]
    [InlineData("rewards.json", "no CampaignRewards asset named 'Rewards'")]
    [InlineData("passes.json", "no PassScaling asset named 'Passes'")]
    public void Content_without_one_of_the_game_s_own_settings_is_refused(string file, string expected)
    {
        // The other files stay intact, so the missing settings asset must be the single error.
        File.Delete(Path.Combine(_copy, GameContent.AssetsFolder, file));
        var problem = Assert.Throws<AssetLoadException>(() => GameContent.Load(_copy));
        Assert.Contains(expected, Assert.Single(problem.Errors));
    }

    [Theory]
    [InlineData("[[0, 0], [1, 1]]", 0.5f, 0.5f, "0 0")]
    [InlineData("[[0, 0, 1, 1], [1, 1, 1, 1]]", 0.25f, 0.25f, "1 1")]
    [InlineData("[[0, 0], [0.5, 1], [1, 0]]", 0.5f, 1f, "0 0 0")]
    [InlineData("[[0, 0], [0.5, 2], [1, 2]]", 0.25f, 0.875f, "0 2 0")]
    public void Short_curves_take_their_slopes_from_the_neighbours_with_flat_ends_unless_given(string json, float time, float value, string slopes)
    {
        var curve = CurveForms.Read(JsonDocument.Parse(json).RootElement);
        // A middle key without a given slope takes the slope between its neighbours: for (0, 0),
        // (0.5, 2), (1, 2) that is (2 - 0) / (1 - 0) = 2, while both ends stay 0.
        Assert.Equal(slopes, string.Join(" ", curve.keys.Select(k => k.outTangent.ToString(System.Globalization.CultureInfo.InvariantCulture))));
        // In that last row, time 0.25 is halfway to the middle key. The plain halfway value is 1,
        // and the arriving slope of 2 over a span of 0.5 takes off 0.125, giving 0.875. Values are
        // compared to three decimals.
        Assert.Equal(value, curve.Evaluate(time), 3);
    }

    public override void Dispose()
    {
        // A file still in use must not fail a test that has passed, so an IOException is ignored
        // and the base clean-up still runs.
        try { Directory.Delete(_copy, recursive: true); }
        catch (IOException) { }
        base.Dispose();
    }

    /// <summary>
    /// Copies only the JSON files and keeps their relative folders, because the error messages name
    /// files by that path. The target must be new: File.Copy throws if a file is already there.
    /// </summary>
    private static void CopyDirectory(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*.json", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
