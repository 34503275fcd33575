/*
 * Covers the save record in ordinary use: a first launch, the exact text written, reading back,
 * missing keys, retired cards, malformed text and the configured location. Load lays the keys it
 * finds over the values the record already has, but resets the record when the file is missing or
 * cannot be read. Cards are stored by name and looked up on load, so a test registers the cards it
 * expects back before calling Load.
 */
using Engine;
using Quiver.Testing;
using ZendoTools.Core.Save;

namespace Game.Tests.Flow;

public sealed class SaveRecordTests : WorldTest
{
    private string SavePath => Path.Combine(DataFolder, "mySave.save");

    private static ScriptableSaveData NewRecord() => Asset.CreateInstance<ScriptableSaveData>();

    [Fact]
    public void A_first_launch_says_a_new_game_starts_without_a_warning_and_starts_from_defaults()
    {
        var record = NewRecord();
        // The record is filled first, so the empty lists, zero and cleared flags below show that
        // Load resets it when there is no file.
        record.currentLevel = 9;
        record.currentDeck.Add(TestCard.Registered("arrow"));
        record.ftueHasMerged = true;
        using var log = RecordLog();

        Assert.False(record.Load());
        Assert.Contains($"[Save] No save file at {SavePath} yet: a new game starts", log.At(LogLevel.Message));
        Assert.Empty(log.At(LogLevel.Warning));
        Assert.Empty(log.At(LogLevel.Error));
        Assert.Equal(0, record.currentLevel);
        Assert.Empty(record.currentDeck);
        Assert.Empty(record.currentCollection);
        Assert.False(record.ftueHasUsedCard || record.ftueHasUsedBuff || record.ftueHasMerged);
    }

    [Fact]
    public void The_file_holds_the_keys_in_order_with_cards_by_name()
    {
        var record = NewRecord();
        record.currentLevel = 3;
        record.currentDeck = new List<ACardEffect> { TestCard.Registered("arrow"), TestCard.Registered("frost") };
        record.currentCollection = new List<ACardEffect> { TestCard.Registered("heal", CardType.HEAL_BUFF) };
        record.ftueHasUsedCard = true;
        record.levelStars = new List<int> { 3, 2 };
        record.coins = 45;
        (record.bestPass, record.bestLevel) = (1, 4);
        // The text is compared whole, so a renamed, reordered or added field fails here. Fields
        // left at their defaults are written too: hintsSeen appears as an empty list.
        record.Save();

        // The campaign's earnings come after the older keys, so the older ones read as they always did.
        Assert.Equal(
            "{\"saveConfig\":{\"directoryMode\":0,\"directory\":\"\",\"fileName\":\"mySave\",\"fileExtension\":\"save\"},"
            + "\"currentLevel\":3,\"currentDeck\":[\"arrow\",\"frost\"],\"currentCollection\":[\"heal\"],"
            + "\"ftueHasUsedCard\":true,\"ftueHasUsedBuff\":false,\"ftueHasMerged\":false,\"hintsSeen\":[],"
            + "\"levelStars\":[3,2],\"coins\":45,\"bestPass\":1,\"bestLevel\":4}",
            File.ReadAllText(SavePath));
    }

    [Fact]
    public void Level_lists_and_flags_read_back_into_a_fresh_record()
    {
        var arrow = TestCard.Registered("arrow");
        var frost = TestCard.Registered("frost");
        var saved = NewRecord();
        saved.currentLevel = 12;
        // Frost is in the deck twice, so the test covers both order and duplicates.
        saved.currentDeck = new List<ACardEffect> { frost, arrow, frost };
        saved.currentCollection = new List<ACardEffect> { arrow };
        saved.ftueHasUsedCard = true;
        saved.ftueHasUsedBuff = true;
        saved.ftueHasMerged = true;
        saved.Save();

        var loaded = NewRecord();
        Assert.True(loaded.Load());
        Assert.Equal(12, loaded.currentLevel);
        Assert.Equal(new ACardEffect[] { frost, arrow, frost }, loaded.currentDeck);
        Assert.Equal(new ACardEffect[] { arrow }, loaded.currentCollection);
        Assert.True(loaded.ftueHasUsedCard && loaded.ftueHasUsedBuff && loaded.ftueHasMerged);
    }

    [Fact]
    public void A_missing_key_keeps_the_value_the_record_had()
    {
        // Only two keys are in the file. The merge flag, set beforehand, must stay true, which
        // shows that an absent key is not read as false.
        File.WriteAllText(SavePath, """{"currentLevel":2,"ftueHasUsedCard":true}""");
        var record = NewRecord();
        record.ftueHasMerged = true;

        Assert.True(record.Load());
        Assert.Equal(2, record.currentLevel);
        Assert.True(record.ftueHasUsedCard);
        Assert.True(record.ftueHasMerged);
    }

    [Fact]
    public void A_card_removed_from_the_game_is_skipped_with_a_warning()
    {
        var arrow = TestCard.Registered("arrow");
        // The retired card is at index 1 of the deck and 0 of the collection. Both are named in a
        // single warning, and the arrows around the gap close up in order.
        File.WriteAllText(SavePath, """{"currentDeck":["arrow","retired","arrow"],"currentCollection":["retired"]}""");
        var record = NewRecord();
        using var log = RecordLog();

        Assert.True(record.Load());
        Assert.Equal(new ACardEffect[] { arrow, arrow }, record.currentDeck);
        Assert.Empty(record.currentCollection);
        var warning = Assert.Single(log.At(LogLevel.Warning));
        Assert.Contains("currentDeck[1] skipped (no retired), currentCollection[0] skipped (no retired)", warning);
    }

    /// <summary>
    /// Two rows are not complete JSON; the other two are valid but hold a type the field cannot
    /// take. One wrong field is enough to reject the whole file and set the level from 5 back to 0.
    /// </summary>
    [Theory]
    [InlineData("""{"saveConfig":{"directoryMode":0,"direc""")]
    [InlineData("""{"currentLevel":true}""")]
    [InlineData("""{"currentDeck":"arrow"}""")]
    [InlineData("\u0000\u0001garbage")]
    public void A_truncated_or_malformed_file_resets_the_record_with_an_error(string content)
    {
        File.WriteAllText(SavePath, content);
        var record = NewRecord();
        record.currentLevel = 5;
        using var log = RecordLog();

        Assert.False(record.Load());
        Assert.Equal(0, record.currentLevel);
        Assert.StartsWith($"[Save] Error, fail to load file at {SavePath}: ", Assert.Single(log.At(LogLevel.Error)));
    }

    [Fact]
    public void The_record_is_written_where_its_configuration_says()
    {
        var record = NewRecord();
        // The test does not create "profiles/one", so Save has to make the folders itself. The
        // file name is the configured name, a dot and the extension. A location set on the record
        // in code is followed, unlike one read from a file.
        record.saveConfig = new FileConfiguration(DirectoryMode.RelativeToPersistentDataPath, "profiles/one", "progress", "json");
        record.currentLevel = 4;
        record.Save();
        var path = Path.Combine(DataFolder, "profiles", "one", "progress.json");
        Assert.True(File.Exists(path));

        record.DeleteFile();
        Assert.False(File.Exists(path));
        using var log = RecordLog();
        // Deleting again when the file is already gone must neither throw nor log a line.
        record.DeleteFile();
        Assert.Empty(log.Lines);
    }
}
