/*
 * Checks that saving never damages an existing save file. Data is written to a temporary file
 * beside the target, which takes the target's place only once the write has succeeded. AtomicFile
 * passes a writer's failure on to its caller, while SerializationManager turns it into a logged
 * error and a false result. Leftover temporary files are cleaned up when the record is next
 * loaded.
 */
using Engine;
using Quiver.Testing;
using ZendoTools.Core.Save;

namespace ZendoTools.Tests.Save;

public sealed class AtomicSaveTests : WorldTest
{
    private string SavePath => Path.Combine(DataFolder, "mySave.save");

    [Fact]
    public void A_save_that_fails_midway_is_logged_with_its_reason_and_leaves_the_previous_file_intact()
    {
        const string previous = """{"padding":"old save"}""";
        File.WriteAllText(SavePath, previous);
        // Saving this record fails partway, with the reason quoted in the log below.
        var record = ExplodingRecord.Create("mySave");
        using var log = RecordLog();

        record.Save();
        Assert.Equal($"[Save] Error, can not write file at {SavePath}: No space left on device; the previous file is kept", Assert.Single(log.At(LogLevel.Error)));
        Assert.Equal(previous, File.ReadAllText(SavePath));
        // The previous file is the only one left, so the failed attempt removed its temporary
        // file.
        Assert.Equal(new[] { "mySave.save" }, Directory.GetFiles(DataFolder).Select(Path.GetFileName));
        Assert.False(SerializationManager.SaveToJson(record, SavePath));
    }

    [Theory]
    [InlineData("directory")]
    [InlineData("folder is a file")]
    [InlineData("bad name")]
    public void A_save_that_cannot_be_written_is_logged_and_never_thrown(string obstacle)
    {
        var path = SavePath;
        // Three ways to make the path unwritable: a folder stands at the target, a file stands
        // where the folder should be, or the name is 5000 characters long, more than file systems
        // accept.
        switch (obstacle)
        {
            case "directory": Directory.CreateDirectory(SavePath); break;
            case "folder is a file":
                File.WriteAllText(Path.Combine(DataFolder, "taken"), "");
                path = Path.Combine(DataFolder, "taken", "mySave.save");
                break;
            default: path = Path.Combine(DataFolder, new string('n', 5000) + ".save"); break;
        }
        using var log = RecordLog();

        Assert.False(SerializationManager.SaveToJson(TestRecord.CreateInstance<TestRecord>(), path));
        Assert.StartsWith($"[Save] Error, can not write file at {path}: ", Assert.Single(log.At(LogLevel.Error)));
    }

    [Fact]
    public void A_writer_that_stops_after_half_a_file_never_replaces_the_target()
    {
        File.WriteAllText(SavePath, "previous");

        Assert.Throws<IOException>(() => AtomicFile.Write(SavePath, stream =>
        {
            stream.Write("{\"level\":"u8);
            // Flushed so that the partial data has left the stream's buffer before the failure.
            stream.Flush();
            throw new IOException("disk full");
        }));
        Assert.Equal("previous", File.ReadAllText(SavePath));
        Assert.Equal(new[] { "mySave.save" }, Directory.GetFiles(DataFolder).Select(Path.GetFileName));
    }

    [Fact]
    public void Two_writes_to_one_file_at_once_each_get_their_own_temporary_file()
    {
        AtomicFile.Write(SavePath, outer =>
        {
            // The inner write runs while the outer one is still open. It finishes first and puts
            // "inner" in place, then the outer one replaces it; with a shared temporary name the
            // two would collide.
            AtomicFile.Write(SavePath, inner => inner.Write("inner"u8));
            outer.Write("outer"u8);
        });
        Assert.Equal("outer", File.ReadAllText(SavePath));
        Assert.Single(Directory.GetFiles(DataFolder));
    }

    [Fact]
    public void Temporary_files_left_by_a_killed_run_are_removed_at_the_next_load_and_others_are_left()
    {
        string[] stale = { "mySave.save.tmp", "mySave.save.4242-0a1b2c3d.tmp" };
        // These must stay: the first has no number and hex part in its name, the second belongs to
        // another save, and the third doesn't end in .tmp.
        string[] others = { "mySave.save.notes.tmp", "other.save.4242-0a1b2c3d.tmp", "mySave.save.broken" };
        foreach (var file in stale.Concat(others)) File.WriteAllText(Path.Combine(DataFolder, file), "x");

        // No mySave.save exists here, so the clean-up must happen even when there is nothing to
        // load.
        TestRecord.Create("mySave").Load();
        // Both sides are sorted because the order in which a folder lists its files isn't
        // guaranteed.
        Assert.Equal(others.Order(), Directory.GetFiles(DataFolder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Flushing_a_folder_to_disk_succeeds_on_a_real_folder_and_reports_a_missing_one()
    {
        Assert.True(DirectorySync.Flush(DataFolder));
        // A missing folder gives false, not an exception.
        Assert.False(DirectorySync.Flush(Path.Combine(DataFolder, "absent")));
    }

    [Fact]
    public void A_successful_save_replaces_the_file_and_leaves_no_temporary_file()
    {
        File.WriteAllText(SavePath, "previous");
        var record = TestRecord.Create("mySave");
        record.level = 3;
        record.Save();

        // Only the start is compared, as the record writes further fields after its level.
        Assert.StartsWith("{\"level\":3,", File.ReadAllText(SavePath));
        Assert.Single(Directory.GetFiles(DataFolder));
    }
}
