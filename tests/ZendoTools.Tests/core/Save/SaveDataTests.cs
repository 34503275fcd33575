/*
 * Follows a record through its own Save, Load and DeleteFile. Create ties the record to a named
 * file in the data folder, while CreateInstance leaves it without a file configuration. The hooks
 * of TestRecord append to its calls list, which shows the order of events.
 */
using Engine;
using Quiver.Testing;
using ZendoTools.Core.Save;

namespace ZendoTools.Tests.Save;

public sealed class SaveDataTests : WorldTest
{
    [Fact]
    public void Save_and_load_run_their_hooks_around_the_file_access()
    {
        var record = TestRecord.Create("slot");
        record.level = 5;
        record.Save();
        // A second record with the same name reads the first one's file but keeps its own calls
        // list, so the two hook sequences stay apart.
        var loaded = TestRecord.Create("slot");

        Assert.True(loaded.Load());
        Assert.Equal(5, loaded.level);
        Assert.Equal(new[] { "before save", "after save" }, record.calls);
        Assert.Equal(new[] { "before load", "after load" }, loaded.calls);
        Assert.True(File.Exists(Path.Combine(DataFolder, "slot.save")));
    }

    [Fact]
    public void A_failed_load_resets_the_record_between_its_hooks()
    {
        var record = TestRecord.Create("absent");
        Assert.False(record.Load());
        // The reset comes before the closing hook, so OnAfterLoad runs on failure too and finds
        // the record already reset.
        Assert.Equal(new[] { "before load", "reset", "after load" }, record.calls);
    }

    [Fact]
    public void The_file_configuration_is_not_part_of_the_saved_text()
    {
        var record = TestRecord.Create("slot");
        record.Save();
        Assert.DoesNotContain("saveFileConfig", File.ReadAllText(Path.Combine(DataFolder, "slot.save")));
    }

    [Fact]
    public void A_record_without_a_file_configuration_writes_nothing_and_says_so()
    {
        var record = Asset.CreateInstance<TestRecord>();
        using var log = RecordLog();

        record.Save();
        record.DeleteFile();
        Assert.False(record.Load());
        Assert.Empty(Directory.GetFiles(DataFolder));
        // Save, DeleteFile and Load each log one error, and none of them throws.
        Assert.Equal(3, log.At(LogLevel.Error).Count());
    }
}
