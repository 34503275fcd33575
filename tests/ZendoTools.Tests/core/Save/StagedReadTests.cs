/*
 * Gives the JSON reader files that are wrong in one place, or hold nulls, and compares the record
 * with its state before the call. The TestRecord tests call OverwriteFromJson on the record from
 * Before, whose values differ from those in the files, so a partial change would show. The
 * SlotRecord tests go through Save and Load on a file named by Create. The log is checked as
 * closely as the values, since it has to name the fault.
 */
using System.Numerics;
using Engine;
using Quiver.Testing;
using ZendoTools.Core.Save;

namespace ZendoTools.Tests.Save;

/// <summary>A file is read whole before anything of the record changes; nulls never leave holes.</summary>
public sealed class StagedReadTests : WorldTest
{
    private string SavePath => Path.Combine(DataFolder, "record.save");

    private static TestRecord Before()
    {
        var record = Asset.CreateInstance<TestRecord>();
        record.level = 1;
        record.title = "kept";
        record.nested = new Nested { label = "inner", offset = new Vector3(1, 1, 1) };
        record.scores = new[] { 5 };
        return record;
    }

    /// <summary>
    /// A good level precedes the bad field in each case, so a reader that assigned as it went would
    /// turn level from 1 into 4. The expected field path uses dots for nesting and indexes from
    /// zero, so scores[1] is the second entry.
    /// </summary>
    [Theory]
    [InlineData("""{"level":4,"title":5}""", "title")]
    [InlineData("""{"level":4,"nested":{"label":"x","offset":"up"}}""", "nested.offset")]
    [InlineData("""{"level":4,"scores":[1,"two"]}""", "scores[1]")]
    [InlineData("""{"level":4,"cards":["ice",7]}""", "cards[1]")]
    [InlineData("""{"level":4,"mood":"Furious"}""", "mood")]
    public void A_rejected_file_changes_nothing_and_names_the_wrong_field(string content, string field)
    {
        // With ice registered, the first card resolves, and the number 7 after it is the only
        // fault in that case.
        Card.Registered("ice");
        File.WriteAllText(SavePath, content);
        var record = Before();
        using var log = RecordLog();

        Assert.False(SerializationManager.OverwriteFromJson(record, SavePath));
        Assert.Equal(1, record.level);
        Assert.Equal("kept", record.title);
        Assert.Equal("inner", record.nested.label);
        Assert.Equal(new[] { 5 }, record.scores);
        Assert.Empty(record.cards);
        // Single runs over lines of every level, so a refusal leaves one entry and nothing else.
        Assert.Contains($"{SavePath}: {field}: ", Assert.Single(log.Lines).Text);
    }

    [Fact]
    public void A_malformed_file_names_the_line_and_position_of_the_fault()
    {
        File.WriteAllText(SavePath, "{\"level\":4,\n \"title\": tru}");
        using var log = RecordLog();

        Assert.False(SerializationManager.OverwriteFromJson(Before(), SavePath));
        Assert.Matches(@"^\[Save\] Error, fail to load file at .*record\.save: line 2, position \d+: ", Assert.Single(log.Lines).Text);
    }

    [Fact]
    public void Warnings_about_missing_cards_are_only_given_for_a_file_that_is_taken()
    {
        // The unknown card stands before the bad level, so the reader can meet it first; its
        // warning must be held back until the whole file is accepted.
        File.WriteAllText(SavePath, """{"cards":["gone"],"level":"x"}""");
        using var log = RecordLog();

        Assert.False(SerializationManager.OverwriteFromJson(Before(), SavePath));
        Assert.Empty(log.At(LogLevel.Warning));
    }

    [Fact]
    public void Nulls_keep_the_values_the_record_had_and_are_skipped_in_lists_with_a_warning()
    {
        var ice = Card.Registered("ice");
        File.WriteAllText(SavePath, """{"level":null,"title":null,"nested":null,"scores":[null,2],"cards":[null,"ice"],"favourite":null}""");
        var record = Before();
        record.favourite = ice;
        using var log = RecordLog();

        Assert.True(SerializationManager.OverwriteFromJson(record, SavePath));
        Assert.Equal(1, record.level);
        Assert.Equal("kept", record.title);
        Assert.Equal("inner", record.nested.label);
        Assert.Equal(new[] { 2 }, record.scores);
        Assert.Equal(new[] { ice }, record.cards);
        // For an asset reference null is a real value, so it replaces ice.
        Assert.Null(record.favourite);
        // Six nulls give five warnings: level, title, nested, one score and one card. The cleared
        // favourite is not counted.
        Assert.Equal(5, log.At(LogLevel.Warning).Count());
    }

    [Fact]
    public void A_nested_type_without_a_parameterless_constructor_loads_instead_of_throwing()
    {
        var saved = SlotRecord.Create("slots");
        saved.level = 3;
        saved.slot = new Slot("second") { count = 4 };
        saved.more = new List<Slot> { new("a"), new("b") };
        saved.Save();

        var loaded = SlotRecord.Create("slots");
        // With no Slot to fill in, the reader has to build one, although the class has only a
        // constructor that takes an argument.
        loaded.slot = null!;
        Assert.True(loaded.Load());
        Assert.Equal(("second", 4), (loaded.slot.label, loaded.slot.count));
        Assert.Equal(new[] { "a", "b" }, loaded.more.Select(s => s.label));
        // The static load makes the record itself, so it has to cope with the same nested class.
        Assert.NotNull(SaveManager<SlotRecord>.Load(Path.Combine(DataFolder, "slots.save")));
    }

    /// <summary>
    /// Only the first text is valid. The others hold very deep nesting, a number too large for an
    /// int, and a fraction for an int field.
    /// </summary>
    [Theory]
    [InlineData("""{"level":1,"more":[{"label":"deep","count":1}""" + "]}")]
    [InlineData("""{"more":[{"label":{"a":[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]}}]}""")]
    [InlineData("""{"level":99999999999999999999999999999999}""")]
    [InlineData("""{"level":1.5}""")]
    public void Nothing_in_a_file_throws_to_the_caller(string content)
    {
        File.WriteAllText(Path.Combine(DataFolder, "slots.save"), content);
        var record = SlotRecord.Create("slots");
        var loaded = record.Load();
        // The comma in the prefix matters: it matches the valid text but not the case with level
        // 1.5.
        Assert.Equal(content.StartsWith("""{"level":1,""", StringComparison.Ordinal), loaded);
        // After a refused load the record can still be saved over the bad file, and the result
        // reads back.
        record.Save();
        Assert.True(SlotRecord.Create("slots").Load());
    }
}
