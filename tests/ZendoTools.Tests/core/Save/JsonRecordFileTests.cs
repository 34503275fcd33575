/*
 * Fixes the JSON form of a record and what reading does with good, partial and broken text. Filled
 * builds the sample record for the two tests that save; the reading tests write their own text to
 * the same path. OverwriteFromJson fills a record that exists and LoadFromJson makes a new one.
 * Failures show in the return value and in the captured log, where a missing file is a warning and
 * unreadable content is an error.
 */
using System.Numerics;
using Engine;
using Quiver.Testing;
using ZendoTools.Core.Save;

namespace ZendoTools.Tests.Save;

public sealed class JsonRecordFileTests : WorldTest
{
    private string SavePath => Path.Combine(DataFolder, "record.save");

    /// <summary>
    /// Gives each saved field of TestRecord a value other than its default, so a field lost on the
    /// way is noticed. It also registers the cards, which lets a later load find them by name.
    /// </summary>
    private static TestRecord Filled()
    {
        var record = Asset.CreateInstance<TestRecord>();
        record.level = 7;
        record.speed = 0.1f;
        // The accents show that text is stored as plain UTF-8, and the quotes show that it is
        // escaped.
        record.title = "Brûlé \"quoted\"";
        record.flag = true;
        record.mood = Mood.Angry;
        record.favourite = Card.Registered("fire");
        record.cards = new List<Card> { Card.Registered("ice"), record.favourite, Card.Registered("mud") };
        record.nested = new Nested { label = "n", offset = new Vector3(1, 2, 3) };
        record.scores = new[] { 3, 1 };
        return record;
    }

    [Fact]
    public void A_record_is_written_as_compact_UTF8_JSON_with_fields_in_order_and_assets_by_name()
    {
        SerializationManager.SaveToJson(Filled(), SavePath);
        var bytes = File.ReadAllBytes(SavePath);

        // 0xEF is the first byte of a UTF-8 byte order mark, which the file must not have.
        Assert.NotEqual(0xEF, bytes[0]);
        // One comparison covers order, spacing and form: mood is stored as its number 3, a card as
        // its name, and calls is left out because it is marked NonSerialized.
        Assert.Equal(
            "{\"level\":7,\"speed\":0.1,\"title\":\"Brûlé \\\"quoted\\\"\",\"flag\":true,\"mood\":3,\"favourite\":\"fire\","
            + "\"cards\":[\"ice\",\"fire\",\"mud\"],\"nested\":{\"label\":\"n\",\"offset\":{\"X\":1,\"Y\":2,\"Z\":3}},\"scores\":[3,1]}",
            System.Text.Encoding.UTF8.GetString(bytes));
    }

    [Fact]
    public void A_record_reads_back_equal_with_the_same_shared_assets()
    {
        var saved = Filled();
        SerializationManager.SaveToJson(saved, SavePath);
        var loaded = SerializationManager.LoadFromJson<TestRecord>(SavePath)!;

        Assert.Equal(7, loaded.level);
        Assert.Equal(0.1f, loaded.speed);
        Assert.Equal(saved.title, loaded.title);
        Assert.True(loaded.flag);
        Assert.Equal(Mood.Angry, loaded.mood);
        // Same rather than Equal: the stored name has to lead back to the registered card itself,
        // not to a copy.
        Assert.Same(saved.favourite, loaded.favourite);
        Assert.Equal(saved.cards, loaded.cards);
        Assert.Equal(new Vector3(1, 2, 3), loaded.nested.offset);
        Assert.Equal(new[] { 3, 1 }, loaded.scores);
    }

    [Fact]
    public void Reading_overwrites_only_the_keys_present_and_ignores_unknown_ones()
    {
        File.WriteAllText(SavePath, """{"level": 4, "somethingElse": [1, 2], "nested": {"label": "x"}}""");
        var record = Asset.CreateInstance<TestRecord>();
        record.title = "kept";
        record.nested.offset = new Vector3(5, 5, 5);

        Assert.True(SerializationManager.OverwriteFromJson(record, SavePath));
        Assert.Equal(4, record.level);
        Assert.Equal("kept", record.title);
        Assert.Equal("x", record.nested.label);
        // A nested object is merged field by field: label comes from the file, while offset, which
        // the file does not mention, stays at 5, 5, 5.
        Assert.Equal(new Vector3(5, 5, 5), record.nested.offset);
    }

    [Fact]
    public void An_asset_name_that_no_longer_exists_is_skipped_with_a_warning()
    {
        Card.Registered("ice");
        File.WriteAllText(SavePath, """{"favourite": "gone", "cards": ["ice", "gone", "ice"]}""");
        var record = Asset.CreateInstance<TestRecord>();
        using var log = RecordLog();

        Assert.True(SerializationManager.OverwriteFromJson(record, SavePath));
        Assert.Null(record.favourite);
        // The unknown name drops out without leaving a null in its place, and the repeated name is
        // kept twice.
        Assert.Equal(new[] { "ice", "ice" }, record.cards.Select(c => c.name));
        // One warning comes from the single field and one from the list entry.
        Assert.Equal(2, log.At(LogLevel.Warning).Count(l => l.Contains("gone")));
    }

    /// <summary>
    /// In order: text cut off inside a string, a wrong type for a field, an array where an object
    /// is needed, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("""{"level": 4, "cards": ["ic""")]
    [InlineData("""{"level": "four"}""")]
    [InlineData("""[1, 2]""")]
    [InlineData("")]
    public void A_truncated_or_malformed_file_is_an_error_and_gives_false(string content)
    {
        File.WriteAllText(SavePath, content);
        using var log = RecordLog();

        Assert.False(SerializationManager.OverwriteFromJson(Asset.CreateInstance<TestRecord>(), SavePath));
        Assert.Null(SerializationManager.LoadFromJson<TestRecord>(SavePath));
        Assert.Equal(2, log.At(LogLevel.Error).Count(l => l.StartsWith($"[Save] Error, fail to load file at {SavePath}: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_missing_file_is_a_warning_and_gives_false_or_none()
    {
        using var log = RecordLog();

        Assert.False(SerializationManager.OverwriteFromJson(Asset.CreateInstance<TestRecord>(), SavePath));
        Assert.Null(SerializationManager.LoadFromJson<TestRecord>(SavePath));
        // The texts differ by call: overwriting adds that the file does not exist, loading does
        // not. Both are warnings here, unlike the error for a missing binary file.
        Assert.Equal(new[]
        {
            $"[Save] Error, can not load from path {SavePath}, file does not exist",
            $"[Save] Error, can not load from path {SavePath}",
        }, log.At(LogLevel.Warning));
    }

    [Fact]
    public void Deleting_a_missing_file_does_nothing_and_logs_nothing()
    {
        using var log = RecordLog();
        SaveManager<TestRecord>.DeleteSaveFile(SavePath);
        // Lines holds entries of every level, so even an informational message would fail this.
        Assert.Empty(log.Lines);

        File.WriteAllText(SavePath, "{}");
        SaveManager<TestRecord>.DeleteSaveFile(SavePath);
        Assert.False(File.Exists(SavePath));
    }
}
