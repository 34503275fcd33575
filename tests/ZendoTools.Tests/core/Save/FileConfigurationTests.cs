/*
 * Pins down how a FileConfiguration becomes a path: the directory mode decides the base folder,
 * and copies carry a number in their name. CreateIterationFrom looks on disk for a free copy, so
 * its test places real files in the data folder.
 */
using Engine;
using Quiver.Testing;
using ZendoTools.Core.Save;

namespace ZendoTools.Tests.Save;

public sealed class FileConfigurationTests : WorldTest
{
    /// <summary>
    /// Iterations 0 and 1 both mean the plain file. Four digits is a minimum width: 12 is padded to
    /// 0012, while 12345 keeps its five.
    /// </summary>
    [Theory]
    [InlineData(0, "mySave")]
    [InlineData(1, "mySave")]
    [InlineData(2, "mySave_0002")]
    [InlineData(12, "mySave_0012")]
    [InlineData(12345, "mySave_12345")]
    public void Iteration_names_number_copies_from_two_on(int iteration, string expected)
        => Assert.Equal(expected, FileConfiguration.GetFileIterationName("mySave", iteration));

    [Fact]
    public void The_default_file_is_mySave_dot_save_in_the_data_folder()
    {
        var config = new FileConfiguration();
        Assert.Equal(Path.Combine(DataFolder, "mySave.save"), config.GetFilePath());

        var sub = new FileConfiguration(DirectoryMode.RelativeToPersistentDataPath, "slots", "a", "json");
        Assert.Equal(Path.Combine(DataFolder, "slots", "a.json"), sub.GetFilePath());

        var full = new FileConfiguration(DirectoryMode.FullPath, "/elsewhere", "b", "save");
        Assert.Equal("/elsewhere/b.save", full.GetFilePath());
    }

    [Fact]
    public void The_first_free_iteration_skips_the_plain_file_and_existing_copies()
    {
        var config = new FileConfiguration();
        Assert.Equal(config.GetFilePath(), FileConfiguration.CreateIterationFrom(config).GetFilePath());

        File.WriteAllText(config.GetFilePath(), "{}");
        File.WriteAllText(Path.Combine(DataFolder, "mySave_0002.save"), "{}");
        var next = FileConfiguration.CreateIterationFrom(config);

        // The result names its folder in full, although the configuration it came from used the
        // default mode.
        Assert.Equal(DirectoryMode.FullPath, next.directoryMode);
        Assert.Equal(DataFolder, next.directory);
        Assert.Equal("mySave_0003", next.fileName);
        // The search starts at the given number, so 7 is chosen although 3 is free too.
        Assert.Equal("mySave_0007", FileConfiguration.CreateIterationFrom(config, 7).fileName);
    }
}
