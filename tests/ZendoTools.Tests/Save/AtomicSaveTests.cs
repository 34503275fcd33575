/*
 * Checks that a save either replaces the target file as a whole or leaves it as it was. Each test
 * first puts known old text at SavePath, then runs a record's Save or a raw AtomicFile.Write, and
 * reads the folder back to see which content is there and whether a temporary file stayed behind.
 */
using Engine;
using Quiver.Testing;
using ZendoTools.Core.Save;

namespace ZendoTools.Tests.Save;

public sealed class AtomicSaveTests : WorldTest
{
    private string SavePath => Path.Combine(DataFolder, "mySave.save");

    [Fact]
    public void A_save_that_fails_midway_leaves_the_previous_file_intact_and_reaches_the_caller()
    {
        const string previous = """{"padding":"old save"}""";
        File.WriteAllText(SavePath, previous);
        var record = ExplodingRecord.Create("mySave");

        var failure = Assert.Throws<IOException>(record.Save);
        Assert.Equal("No space left on device", failure.Message);
        Assert.Equal(previous, File.ReadAllText(SavePath));
        // The whole folder is listed, so a leftover temporary file would fail here whatever its
        // name.
        Assert.Equal(new[] { "mySave.save" }, Directory.GetFiles(DataFolder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_writer_that_stops_after_half_a_file_never_replaces_the_target()
    {
        File.WriteAllText(SavePath, "previous");

        Assert.Throws<IOException>(() => AtomicFile.Write(SavePath, stream =>
        {
            stream.Write("{\"level\":"u8);
            // The flush pushes the half-written JSON out before the throw, so the failure comes
            // after real output.
            stream.Flush();
            throw new IOException("disk full");
        }));
        Assert.Equal("previous", File.ReadAllText(SavePath));
        Assert.False(File.Exists(SavePath + ".tmp"));
    }

    [Fact]
    public void A_successful_save_replaces_the_file_and_leaves_no_temporary_file()
    {
        File.WriteAllText(SavePath, "previous");
        var record = TestRecord.Create("mySave");
        record.level = 3;
        record.Save();

        Assert.StartsWith("{\"level\":3,", File.ReadAllText(SavePath));
        Assert.Single(Directory.GetFiles(DataFolder));
    }
}
