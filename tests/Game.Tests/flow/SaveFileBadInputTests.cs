/*
 * Puts damaged, foreign or partly readable data at the save path and checks what Load returns,
 * what it logs and what is left on disk. An unreadable file gives false, default values and one
 * error; a file that loads with losses gives true and one warning; in both cases the old content
 * is kept under a ".broken" name. A missing file also gives false, but leaves nothing behind. The
 * tests set up the disk first, record the log just before Load, and often call Save afterwards to
 * show that the game can go on without harming the kept copy.
 */
using System.Runtime.InteropServices;
using Engine;
using Quiver.Testing;
using ZendoTools.Core.Save;

namespace Game.Tests.Flow;

/// <summary>What a bad save file does to the game's record: defaults, one line naming the file and the reason, the file kept aside.</summary>
public sealed partial class SaveFileBadInputTests : WorldTest
{
    /// <summary>
    /// Spelled out here rather than asked of the record, so a change of the default file name or
    /// folder shows up as a failure.
    /// </summary>
    private string SavePath => Path.Combine(DataFolder, "mySave.save");
    private string BrokenPath => SavePath + ".broken";

    /// <summary>
    /// Level 6 and a set flag differ from the defaults, so a Load that resets the record can be
    /// told from one that leaves it untouched.
    /// </summary>
    private static ScriptableSaveData Progressed()
    {
        var record = Asset.CreateInstance<ScriptableSaveData>();
        record.currentLevel = 6;
        record.ftueHasMerged = true;
        return record;
    }

    public static TheoryData<string, byte[], string> BrokenFiles => new()
    {
        { "empty", Array.Empty<byte>(), "empty" },
        { "truncated", "{\"currentLevel\":3,\"currentDeck\":[\"ar"u8.ToArray(), "line 1, position" },
        { "an image", new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13 }, "byte 1 is not UTF-8 text" },
        { "a text file", "Level 3, deck: arrow, frost"u8.ToArray(), "line 1, position 1" },
        { "a JSON array", "[3, [\"arrow\"]]"u8.ToArray(), "expected a JSON object" },
        { "a level of another type", "{\"currentLevel\":\"three\"}"u8.ToArray(), "currentLevel" },
        { "a deck of another shape", "{\"currentLevel\":2,\"currentDeck\":{\"0\":\"arrow\"}}"u8.ToArray(), "currentDeck" },
        { "a later layout of the lists", "{\"currentLevel\":9,\"currentDeck\":[{\"card\":\"arrow\",\"stars\":3}]}"u8.ToArray(), "currentDeck[0]" },
        { "a level beyond a whole number", "{\"currentLevel\":1e400}"u8.ToArray(), "currentLevel" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_starts_at_the_defaults_with_one_line_and_is_kept_beside_the_new_save(string kind, byte[] content, string reason)
    {
        File.WriteAllBytes(SavePath, content);
        var record = Progressed();
        using var log = RecordLog();

        // The label is passed as the assertion's message, so a failure names its row.
        Assert.False(record.Load(), kind);
        Assert.Equal(0, record.currentLevel);
        Assert.False(record.ftueHasMerged);
        // Single runs over lines of every level, so an extra warning or message beside the error
        // fails the test too.
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith($"[Save] Error, fail to load file at {SavePath}: ", line.Text);
        Assert.Contains(reason, line.Text);
        Assert.EndsWith($"kept as {BrokenPath}", line.Text);
        Assert.Equal(content, File.ReadAllBytes(BrokenPath));

        // Saving after a failed load must produce a normal file at the usual path and leave the
        // kept bytes as they were.
        record.currentLevel = 1;
        record.Save();
        Assert.Contains("\"currentLevel\":1", File.ReadAllText(SavePath));
        Assert.Equal(content, File.ReadAllBytes(BrokenPath));
    }

    [Fact]
    public void A_second_broken_file_does_not_replace_the_first_one_kept()
    {
        // The kept name is already taken, so the newcomer goes to ".broken.2" and the earlier
        // file, which may hold the player's real progress, stays.
        File.WriteAllText(BrokenPath, "first");
        File.WriteAllText(SavePath, "second");

        Assert.False(Progressed().Load());
        Assert.Equal("first", File.ReadAllText(BrokenPath));
        Assert.Equal("second", File.ReadAllText(BrokenPath + ".2"));
    }

    [Fact]
    public void A_missing_file_is_a_first_launch_and_nothing_is_kept_aside()
    {
        // Load returns false here just as it does for a broken file; the empty folder is what
        // tells the two apart.
        Assert.False(Progressed().Load());
        Assert.Empty(Directory.GetFileSystemEntries(DataFolder));
    }

    [Fact]
    public void A_directory_at_the_save_path_is_refused_on_load_and_moved_aside_so_the_next_save_works()
    {
        // The inner folder makes the directory non-empty, so the check further down shows it was
        // moved with its content. The path has to be freed, since a file cannot be written where a
        // directory of that name stands.
        Directory.CreateDirectory(Path.Combine(SavePath, "inside"));
        var record = Progressed();
        using var log = RecordLog();

        Assert.False(record.Load());
        Assert.Contains("is a directory", Assert.Single(log.At(LogLevel.Error)));
        Assert.True(Directory.Exists(Path.Combine(BrokenPath, "inside")));

        record.currentLevel = 2;
        record.Save();
        Assert.Contains("\"currentLevel\":2", File.ReadAllText(SavePath));
    }

    [Fact]
    public async Task A_pipe_at_the_save_path_is_refused_instead_of_blocking_the_load()
    {
        // mkfifo is a Unix call, so on Windows the test ends here without checking anything.
        if (OperatingSystem.IsWindows()) return;
        // The mode is octal 666, read and write for everyone before the umask; C# has no octal
        // literals, hence 0x1B6.
        Assert.Equal(0, mkfifo(SavePath, 0x1B6));
        var record = Progressed();
        using var log = RecordLog();

        // Opening a pipe to read waits until someone opens it to write. Load therefore runs on
        // another thread and races a ten-second delay, so that a blocked load ends in a failure
        // and not in a test run that hangs.
        var load = Task.Run(record.Load);
        if (await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken)) != load)
        {
            // Unblock the reader so the test run can end.
            await using var writer = new FileStream(SavePath, FileMode.Open, FileAccess.Write);
            Assert.Fail("Load blocked on a pipe.");
        }
        Assert.False(await load);
        Assert.Contains("not a regular file", Assert.Single(log.At(LogLevel.Error)));
        Assert.False(File.Exists(SavePath));
    }

    [Fact]
    public void A_save_reached_through_a_link_loads_and_the_next_save_replaces_the_link_not_what_it_points_at()
    {
        var elsewhere = Path.Combine(DataFolder, "kept-elsewhere.save");
        // With two dollar signs, single braces are plain JSON and double braces insert a value.
        // The other fields are filled in because a missing one would bring a warning, and the log
        // must stay empty here.
        var content = $$"""{"currentLevel":4,{{EveryOtherField}}}""";
        File.WriteAllText(elsewhere, content);
        File.CreateSymbolicLink(SavePath, elsewhere);
        var record = Asset.CreateInstance<ScriptableSaveData>();
        using var log = RecordLog();

        Assert.True(record.Load());
        Assert.Equal(4, record.currentLevel);
        Assert.Empty(log.Lines);
        record.currentLevel = 5;
        record.Save();
        // The linked file keeps its old text, and a null LinkTarget shows that an ordinary file
        // now stands where the link was.
        Assert.Equal(content, File.ReadAllText(elsewhere));
        Assert.Null(new FileInfo(SavePath).LinkTarget);
        Assert.Contains("\"currentLevel\":5", File.ReadAllText(SavePath));
    }

    [Fact]
    public async Task A_link_to_a_pipe_or_a_device_at_the_save_path_is_refused_without_blocking()
    {
        if (OperatingSystem.IsWindows()) return;
        // The two targets would block in different ways: the pipe waits for a writer, while
        // /dev/zero opens at once but never comes to an end.
        foreach (var target in new[] { Path.Combine(DataFolder, "pipe"), "/dev/zero" })
        {
            if (target != "/dev/zero") Assert.Equal(0, mkfifo(target, 0x1B6));
            File.CreateSymbolicLink(SavePath, target);
            var record = Progressed();
            using var log = RecordLog();
            var load = Task.Run(record.Load);
            // WhenAny returns whichever task finished first, so a Load slower than ten seconds
            // fails here.
            Assert.Same(load, await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken)));
            Assert.False(await load);
            Assert.Contains(target == "/dev/zero" ? "a device" : "a named pipe", Assert.Single(log.At(LogLevel.Error)));
            // Both clean-ups are needed before the next turn: a link cannot be created over an
            // existing entry, and leftovers under a kept name would change the name the next one
            // gets.
            File.Delete(SavePath);
            foreach (var kept in Directory.GetFiles(DataFolder, "mySave.save.broken*")) File.Delete(kept);
        }
    }

    /// <summary>
    /// LibraryImport generates the body of this method, which is why it and the class are partial.
    /// It returns 0 on success, and the callers assert that.
    /// </summary>
    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int mkfifo(string path, uint mode);

    /// <summary>
    /// The fields besides currentLevel that a file needs in order to load without a warning. Others
    /// that the record writes, such as coins and levelStars, are left out and may be missing
    /// silently.
    /// </summary>
    private const string EveryOtherField = "\"currentDeck\":[],\"currentCollection\":[],\"ftueHasUsedCard\":false,\"ftueHasUsedBuff\":false,\"ftueHasMerged\":false";

    /// <summary>
    /// Values for the saveConfig key: other names and folders, names no file can have, wrong types,
    /// and things that are not objects. Load must succeed with each of them and keep its own
    /// location.
    /// </summary>
    public static TheoryData<string> ForeignLocations => new()
    {
        """{"directoryMode":0,"directory":"","fileName":"myRave","fileExtension":"save"}""",
        """{"directoryMode":0,"directory":"../..","fileName":"mySave","fileExtension":"save"}""",
        """{"directoryMode":1,"directory":"/","fileName":"mySave","fileExtension":"save"}""",
        """{"directoryMode":0,"directory":"","fileName":null,"fileExtension":"save"}""",
        """{"directoryMode":0,"directory":"","fileName":"a\u0000b","fileExtension":"save"}""",
        $$"""{"directoryMode":0,"directory":"","fileName":"{{new string('n', 5000)}}","fileExtension":"save"}""",
        """{"directoryMode":7,"directory":5,"fileName":[],"fileExtension":{}}""",
        "null",
        "\"elsewhere\"",
    };

    [Theory]
    [MemberData(nameof(ForeignLocations))]
    public void The_location_in_the_file_is_never_taken_and_later_saves_stay_in_the_data_folder(string saveConfig)
    {
        // The data folder sits one level inside a folder of this test's own, so files written
        // beside it can be seen as well as files within it. The random name keeps runs from
        // meeting each other.
        var outside = Path.Combine(Path.GetTempPath(), "quiver-tests-outside-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(outside);
        Application.persistentDataPath = Path.Combine(outside, "data");
        var savePath = Path.Combine(Application.persistentDataPath, "mySave.save");
        Directory.CreateDirectory(Application.persistentDataPath);
        // The value is inserted without quotes, so a row can be an object, null or a string.
        File.WriteAllText(savePath, $$"""{"saveConfig":{{saveConfig}},"currentLevel":4,{{EveryOtherField}}}""");
        try
        {
            var record = Asset.CreateInstance<ScriptableSaveData>();
            Assert.True(record.Load());
            Assert.Equal(4, record.currentLevel);
            Assert.Equal("mySave", record.saveConfig.fileName);
            Assert.Equal("", record.saveConfig.directory);

            record.currentLevel = 5;
            record.Save();
            Assert.Contains("\"currentLevel\":5", File.ReadAllText(savePath));
            // A single entry proves two things: the save went to the usual name, and no ".broken"
            // copy was made, so a foreign location does not count as a loss.
            Assert.Equal(new[] { savePath }, Directory.GetFileSystemEntries(Application.persistentDataPath));
            Assert.Equal(new[] { Application.persistentDataPath }, Directory.GetFileSystemEntries(outside));
            Assert.True(Asset.CreateInstance<ScriptableSaveData>().Load());
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public void Null_lists_and_empty_slots_are_skipped_with_a_warning_and_the_lists_keep_their_order()
    {
        // Cards are found by name on load, so they must be registered first; otherwise these names
        // would be skipped as well.
        var arrow = TestCard.Registered("arrow");
        var frost = TestCard.Registered("frost");
        File.WriteAllText(SavePath, """{"saveConfig":null,"currentLevel":2,"currentDeck":[null,"arrow",null,"frost"],"currentCollection":null}""");
        var record = Asset.CreateInstance<ScriptableSaveData>();
        using var log = RecordLog();

        Assert.True(record.Load());
        Assert.Equal(new ACardEffect[] { arrow, frost }, record.currentDeck);
        Assert.NotNull(record.currentCollection);
        Assert.Empty(record.currentCollection);
        var warning = Assert.Single(log.At(LogLevel.Warning));
        // The indices are positions in the file, not in the resulting list: slots 0 and 2 are
        // empty, while the two cards end up at 0 and 1.
        Assert.Contains("currentDeck[0] skipped (empty), currentDeck[2] skipped (empty)", warning);
        Assert.EndsWith($"kept as {BrokenPath}", warning);
        Assert.Empty(log.At(LogLevel.Error));

        record.Save();
        Assert.Contains("\"currentDeck\":[\"arrow\",\"frost\"],\"currentCollection\":[]", File.ReadAllText(SavePath));
    }

    [Fact]
    public void A_destroyed_card_in_a_list_is_written_as_nothing_and_reads_back_without_a_slot()
    {
        var arrow = TestCard.Registered("arrow");
        var gone = TestCard.Registered("gone");
        var record = Asset.CreateInstance<ScriptableSaveData>();
        record.currentDeck = new List<ACardEffect> { arrow, gone, arrow };
        // The card is destroyed while the list still refers to it, so Save meets three entries
        // with a dead one in the middle, and only the two arrows come back.
        EngineObject.DestroyImmediate(gone);
        record.Save();

        var loaded = Asset.CreateInstance<ScriptableSaveData>();
        Assert.True(loaded.Load());
        Assert.Equal(new ACardEffect[] { arrow, arrow }, loaded.currentDeck);
    }

    /// <summary>
    /// Each row holds a label, the content and the fragments that its one warning must name. In the
    /// first, "n" and "N" differ by one bit, and the damage is reported twice: as a missing field
    /// and as an unknown one.
    /// </summary>
    public static TheoryData<string, string, string[]> LossyFiles => new()
    {
        { "a flipped bit in a key", """{"curreNtLevel":6,"currentDeck":[],"currentCollection":[],"ftueHasUsedCard":true,"ftueHasUsedBuff":false,"ftueHasMerged":true}""",
            ["no currentLevel", "the unknown field \"curreNtLevel\""] },
        { "a lesson flag lost", """{"currentLevel":6,"currentDeck":[],"currentCollection":[],"ftueHasUsedCard":true,"ftueHasUsedBuff":false}""", ["no ftueHasMerged"] },
        { "a card the game no longer has", """{"currentLevel":6,"currentDeck":["lost"],"currentCollection":[],"ftueHasUsedCard":true,"ftueHasUsedBuff":false,"ftueHasMerged":true}""",
            ["currentDeck[0] skipped (no lost)"] },
    };

    [Theory]
    [MemberData(nameof(LossyFiles))]
    public void A_file_that_loads_with_something_lost_is_copied_aside_before_it_is_rewritten_with_one_warning(string kind, string content, string[] named)
    {
        File.WriteAllText(SavePath, content);
        var record = Asset.CreateInstance<ScriptableSaveData>();
        using var log = RecordLog();

        Assert.True(record.Load(), kind);
        var warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        foreach (var name in named) Assert.Contains(name, warning.Text);
        Assert.EndsWith($"kept as {BrokenPath}", warning.Text);
        // Save overwrites the original, so only the copy made by Load still holds what was lost.
        record.Save();
        Assert.Equal(content, File.ReadAllText(BrokenPath));
    }

    [Fact]
    public void A_whole_file_and_an_older_file_without_the_fields_added_later_load_quietly()
    {
        var record = Progressed();
        record.Save();
        using var log = RecordLog();
        Assert.True(Asset.CreateInstance<ScriptableSaveData>().Load());

        var older = Path.Combine(DataFolder, "older.save");
        File.WriteAllText(older, """{"level":3}""");
        // The record reads "older.save" in the data folder, a file with a level but no coins.
        var later = LaterRecord.Create("older");
        Assert.True(later.Load());
        Assert.Equal(3, later.level);
        Assert.Empty(log.Lines);
        // Only the two files written by the test are there, so neither quiet load put a copy
        // aside.
        Assert.Equal(new[] { SavePath, older }, Directory.GetFileSystemEntries(DataFolder).Order().ToArray());
    }

    /// <summary>A record whose second field a later version added.</summary>
    private sealed class LaterRecord : SaveData<LaterRecord>
    {
        /// <summary>
        /// The mark is for a field whose absence counts as a loss. The coins field has no mark, so
        /// a file without it loads with no warning.
        /// </summary>
        [AlwaysInFile]
        public int level = -1;
        public int coins = 5;
    }
}
