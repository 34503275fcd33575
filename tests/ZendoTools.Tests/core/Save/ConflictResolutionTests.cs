/*
 * Checks how a save path is settled when a file may already be there: Increment picks a numbered
 * sibling, Replace keeps the path and Ignore refuses. The first tests call ResolveExistingFile
 * directly, on small files that Touch creates only so that they exist. The last two go through
 * SaveToJson to see whether a file is written and where.
 */
using Engine;
using Quiver.Testing;
using ZendoTools.Core.Save;
using Mode = ZendoTools.Core.Save.SerializationManager.ExistingFileResolveMode;

namespace ZendoTools.Tests.Save;

public sealed class ConflictResolutionTests : WorldTest
{
    private string PathOf(string file) => Path.Combine(DataFolder, file);

    private void Touch(params string[] files)
    {
        foreach (var file in files) File.WriteAllText(PathOf(file), "{}");
    }

    /// <summary>
    /// A free target comes back unchanged. A four-digit ending is counted on, so slot_0041 becomes
    /// slot_0042, while the single digit of level_3 is part of the name and gains _0001.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "mySave.save", "mySave.save")]
    [InlineData(new[] { "mySave.save" }, "mySave.save", "mySave_0001.save")]
    [InlineData(new[] { "mySave.save", "mySave_0001.save" }, "mySave.save", "mySave_0002.save")]
    [InlineData(new[] { "level_3.save" }, "level_3.save", "level_3_0001.save")]
    [InlineData(new[] { "slot_0041.save" }, "slot_0041.save", "slot_0042.save")]
    public void Increment_finds_the_next_free_numbered_name(string[] existing, string target, string expected)
    {
        Touch(existing);
        Assert.True(SerializationManager.ResolveExistingFile(Mode.Increment, PathOf(target), out var resolved));
        Assert.Equal(PathOf(expected), resolved);
    }

    [Fact]
    public void Increment_gives_up_after_a_thousand_candidates_and_says_so()
    {
        Touch("a.save");
        // Takes a_0001 up to a_1000, so that no candidate is left free.
        for (int i = 1; i <= 1000; i++) Touch($"a_{i:0000}.save");
        using var log = RecordLog();

        Assert.True(SerializationManager.ResolveExistingFile(Mode.Increment, PathOf("a.save"), out var resolved));
        // Running out still returns true, with the last name tried, so the log message is what
        // tells this result from a free name.
        Assert.Equal(PathOf("a_1000.save"), resolved);
        Assert.Equal(new[] { "count OUT, more than 1000 file with same user name" }, log.At(LogLevel.Message));
    }

    [Fact]
    public void Replace_keeps_the_path_and_Ignore_refuses_even_without_a_file()
    {
        Assert.True(SerializationManager.ResolveExistingFile(Mode.Replace, PathOf("x.save"), out var replaced));
        Assert.Equal(PathOf("x.save"), replaced);
        Assert.False(SerializationManager.ResolveExistingFile(Mode.Ignore, PathOf("x.save"), out _));
        // The cast produces a mode from a bare number, and it is refused just as Ignore is.
        Assert.False(SerializationManager.ResolveExistingFile((Mode)9, PathOf("x.save"), out _));
    }

    [Fact]
    public void Saving_with_Ignore_never_writes_and_logs_the_conflict()
    {
        using var log = RecordLog();
        var path = Path.Combine(DataFolder, "deep", "er", "x.save");

        Assert.False(SerializationManager.SaveToJson(TestRecord.CreateInstance<TestRecord>(), path, Mode.Ignore));
        Assert.False(File.Exists(path));
        // The missing folders are created even though the save is then refused.
        Assert.True(Directory.Exists(Path.GetDirectoryName(path)));
        // The expected text ends in a space, and the comparison is exact.
        Assert.Equal(new[] { "[Save] Error, can not solve conflict with file path name " }, log.At(LogLevel.Error));
    }

    [Fact]
    public void Saving_with_Increment_leaves_the_existing_file_and_writes_a_copy()
    {
        var record = Asset.CreateInstance<TestRecord>();
        record.level = 1;
        SerializationManager.SaveToJson(record, PathOf("s.save"));
        record.level = 2;
        SerializationManager.SaveToJson(record, PathOf("s.save"), Mode.Increment);

        Assert.Contains("\"level\":1", File.ReadAllText(PathOf("s.save")));
        Assert.Contains("\"level\":2", File.ReadAllText(PathOf("s_0001.save")));
    }
}
