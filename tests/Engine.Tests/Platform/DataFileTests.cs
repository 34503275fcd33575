/*
 * Puts awkward things at paths in a temporary data folder and checks how DataFile, Preferences,
 * DataFolderLock and FileLogSink treat them. Plant creates the obstacle, Within turns a call that
 * would hang into a failed test, and Record collects log messages for the tests that expect a
 * warning. Where a link is involved, a victim file holding "precious" shows whether anything was
 * written through it.
 */
using System.Diagnostics;

namespace Engine.Tests.Platform;

/// <summary>
/// Every file the program reads, appends to or locks in the data folder goes through one opening that neither blocks on
/// a pipe nor writes through a planted link, and that checks the opened file's kind and length.
/// </summary>
public sealed class DataFileTests : EngineTest
{
    private readonly TempDataFolder _data = new();
    private readonly List<(string Text, LogLevel Level)> _logged = new();

    /// <summary>
    /// The event is static and would keep this instance alive and recording during later tests, so
    /// Dispose must remove the same handler.
    /// </summary>
    public DataFileTests() => Log.MessageReceived += Record;

    private void Record(string text, string stack, LogLevel level) => _logged.Add((text, level));

    public override void Dispose()
    {
        Log.MessageReceived -= Record;
        _data.Dispose();
        base.Dispose();
    }

    private static bool OnUnix => !OperatingSystem.IsWindows();

    /// <summary>
    /// Each name must match a case in Plant; an unknown name would plant nothing and the test would
    /// meet an empty path.
    /// </summary>
    public static TheoryData<string> Hostile => new() { "fifo", "link-to-fifo", "link-to-zero", "sparse", "directory" };

    // What a hostile or careless hand can leave at a path of the data folder.
    private void Plant(string kind, string path)
    {
        switch (kind)
        {
            case "fifo": MakeFifo(path); break;
            case "link-to-fifo": MakeFifo(path + ".target"); File.CreateSymbolicLink(path, path + ".target"); break;
            // This device never reaches an end, so reading until the end of the file would not
            // finish.
            case "link-to-zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            // Sets a length of 3221225472 bytes without writing any. The L is needed because that
            // is above int's largest value, 2147483647.
            case "sparse": using (var f = File.Create(path)) f.SetLength(3L * 1024 * 1024 * 1024); break;
            case "directory": Directory.CreateDirectory(path); break;
        }
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", new[] { path })!;
        mkfifo.WaitForExit();
        // If the pipe was not made, the test must fail here instead of going on with a missing
        // file.
        Assert.Equal(0, mkfifo.ExitCode);
    }

    // A read that blocks is a hang for good: each one must end within seconds.
    private static T Within<T>(Func<T> work)
    {
        var task = Task.Run(work);
        // WaitAny returns 0 when the task ended and -1 after ten seconds. Unlike Wait, it does not
        // throw the task's own exception; GetResult below rethrows that unwrapped, which the tests
        // expecting an IOException depend on.
        Assert.True(Task.WaitAny([task], TimeSpan.FromSeconds(10)) == 0, "the read blocked");
        return task.GetAwaiter().GetResult();
    }

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_pipe_a_device_a_giant_or_a_folder_is_refused_without_blocking(string kind)
    {
        if (!OnUnix) return;
        var path = _data.File("file.json");
        Plant(kind, path);
        var result = Within(() => DataFile.TryReadAll(path, 1024 * 1024, out _));
        Assert.Equal(FileReadStatus.Refused, result.Status);
    }

    [Fact]
    public void A_file_reached_through_a_link_is_read_with_its_own_length()
    {
        var target = _data.File("elsewhere.save");
        File.WriteAllText(target, "{\"currentLevel\":3}");
        File.CreateSymbolicLink(_data.File("mySave.save"), target);
        Assert.Equal(FileReadStatus.Read, DataFile.TryReadAll(_data.File("mySave.save"), 1024, out var bytes).Status);
        Assert.Equal("{\"currentLevel\":3}", System.Text.Encoding.UTF8.GetString(bytes));
        // The text is 18 bytes, so a limit of 1024 admits it and 8 refuses it. The limit applies
        // to the file behind the link.
        Assert.Equal(FileReadStatus.Refused, DataFile.TryReadAll(_data.File("mySave.save"), 8, out _).Status);
    }

    [Theory]
    [MemberData(nameof(Hostile))]
    public void Preferences_at_a_hostile_path_are_set_aside_with_a_warning(string kind)
    {
        if (!OnUnix) return;
        Plant(kind, Preferences.FilePath);
        Assert.Equal("none", Within(() => Preferences.GetString("volume", "none")));
        Assert.Contains(_logged, e => e.Level == LogLevel.Warning && e.Text.Contains("preferences.json.broken", StringComparison.Ordinal));
        // Both checks are needed, since File.Exists is false for a directory.
        Assert.False(File.Exists(Preferences.FilePath) || Directory.Exists(Preferences.FilePath));
    }

    [Fact]
    public void Saving_preferences_never_writes_through_a_planted_temporary_link()
    {
        var victim = _data.File("victim.txt");
        File.WriteAllText(victim, "precious");
        // Both the final path and its .tmp neighbour lead to the victim, so opening either for
        // writing through the link would destroy its text.
        File.CreateSymbolicLink(Preferences.FilePath + ".tmp", victim);
        File.CreateSymbolicLink(Preferences.FilePath, victim);
        Preferences.Reload();
        Preferences.SetString("volume", "1");
        Assert.True(Preferences.Save());
        Assert.Equal("precious", File.ReadAllText(victim));
        // Reloading makes the next read come from what was saved, not from the value just set in
        // memory.
        Preferences.Reload();
        Assert.Equal("1", Preferences.GetString("volume"));
    }

    [Fact]
    public void Appending_through_a_link_or_to_a_pipe_is_refused()
    {
        if (!OnUnix) return;
        var victim = _data.File("victim.txt");
        File.WriteAllText(victim, "precious");
        File.CreateSymbolicLink(_data.File("analytics.jsonl"), victim);
        // Stricter than reading, where a link to a plain file is accepted. The Dispose closes the
        // stream should the opening wrongly succeed.
        Assert.Throws<IOException>(() => DataFile.OpenAppend(_data.File("analytics.jsonl")).Dispose());
        MakeFifo(_data.File("pipe.jsonl"));
        Assert.Throws<IOException>(() => Within(() => DataFile.OpenAppend(_data.File("pipe.jsonl"))).Dispose());
        Assert.Equal("precious", File.ReadAllText(victim));
    }

    [Theory]
    [InlineData("link")]
    [InlineData("directory")]
    [InlineData("fifo")]
    public void A_lock_file_that_is_not_a_plain_file_is_refused_and_its_target_left_alone(string kind)
    {
        if (!OnUnix) return;
        var path = _data.File(DataFolderLock.FileName);
        var victim = _data.File("victim.txt");
        File.WriteAllText(victim, "precious");
        if (kind == "link") File.CreateSymbolicLink(path, victim);
        else Plant(kind, path);
        // TryAcquire returns null when refused. The tuple carries the lock and both out values
        // from the worker thread in one result.
        var taken = Within(() => DataFolderLock.TryAcquire(_data.Path, out var refusal, out var problem) is { } held ? (held, refusal, problem) : (null, refusal, problem));
        Assert.Null(taken.Item1);
        Assert.Equal(LockRefusal.NotAFile, taken.refusal);
        Assert.Contains(path, taken.problem);
        Assert.Equal("precious", File.ReadAllText(victim));
    }

    [Fact]
    public void The_log_is_made_new_rather_than_written_through_a_link_and_rotates_at_its_limit()
    {
        var victim = _data.File("victim.txt");
        File.WriteAllText(victim, "precious");
        var path = _data.File("run.log");
        File.CreateSymbolicLink(path, victim);
        // The block closes the sink before the lengths are read. A hundred messages of 100
        // characters make at least 10000 bytes against a limit of 2000, so the log must rotate
        // repeatedly, and only the newest two pieces remain.
        using (var sink = FileLogSink.Open(path, _data.File("run.previous.log"), limit: 2000)!)
        {
            for (int i = 0; i < 100; i++) sink.Write(new string('x', 100), "", LogLevel.Message);
        }
        Assert.Equal("precious", File.ReadAllText(victim));
        Assert.InRange(new FileInfo(path).Length, 1, 2000);
        Assert.InRange(new FileInfo(_data.File("run.previous.log")).Length, 1, 2000);
    }
}
