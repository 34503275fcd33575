/*
 * Calls Program.Main inside the test process with different command lines and judges each run by
 * its exit code, the captured console text, the engine's static state and the files in a data
 * folder of the test's own. The console writers, game loop, asset database and content folder are
 * shared by the whole process, so the constructor sets up a clean start and Dispose puts things
 * back. Static values such as Time.frameCount still describe the run after Main returns, which is
 * why the tests read them before Dispose resets the loop.
 */
using Quiver.Testing;
using Engine;

namespace Quiver.Tests;

public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so these two hold the writers that were
    /// in place before the constructor swaps in its own.
    /// </summary>
    private readonly TextWriter _stderr = Console.Error;
    private readonly TextWriter _stdout = Console.Out;
    private readonly StringWriter _errors = new();
    private readonly StringWriter _output = new();
    /// <summary>
    /// xUnit builds a new instance for each test case, so rows of one theory get different folders
    /// too. Only the path is made here; the folder is created by the test or by the run.
    /// </summary>
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "quiver-app-tests-" + Guid.NewGuid().ToString("N"));

    public ProgramTests()
    {
        // Reset here as well as in Dispose, so a test does not depend on what ran earlier in the
        // process.
        GameLoop.Reset();
        AssetDatabase.Clear();
        Console.SetError(_errors);
        Console.SetOut(_output);
    }

    public void Dispose()
    {
        Console.SetError(_stderr);
        Console.SetOut(_stdout);
        GameLoop.Reset();
        AssetDatabase.Clear();
        // The bad content test points this static at a copy inside _dataDir, so it has to go back
        // to the shipped folder before that copy is deleted for the tests that follow.
        ContentFolder.Set(ShippedContent);
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    [Fact]
    public void A_bad_flag_prints_the_usage_to_standard_error_and_exits_with_2()
    {
        Assert.Equal(2, Program.Main(new[] { "--bogus" }));
        Assert.Contains("unknown option '--bogus'", _errors.ToString());
        Assert.Contains("Usage: Quiver", _errors.ToString());
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_with_0()
    {
        Assert.Equal(0, Program.Main(new[] { "--help" }));
        Assert.Contains("--data-dir DIR", _output.ToString());
    }

    [Fact]
    public void Version_prints_the_product_and_the_project_version_and_exits_with_0()
    {
        Assert.Equal(0, Program.Main(new[] { "--version" }));
        Assert.Equal($"Quiver {Application.version}", _output.ToString().Trim());
        Assert.Matches(@"^\d+\.\d+\.\d+$", Application.version);
    }

    [Fact]
    public void A_headless_run_steps_the_first_battle_and_uses_the_given_data_folder()
    {
        Assert.Equal(0, Program.Main(new[] { "--headless", "--frames", "30", "--seed", "3", "--data-dir", _dataDir }));
        Assert.Equal(Path.GetFullPath(_dataDir), Application.persistentDataPath);
        Assert.Equal(30, Time.frameCount);
        Assert.Contains("Ran 30 frames headless.", _output.ToString());
    }

    [Fact]
    public void A_first_launch_says_a_new_game_starts_warns_of_nothing_and_registers_each_screen_once()
    {
        Assert.Equal(0, Program.Main(new[] { "--headless", "--frames", "30", "--seed", "3", "--data-dir", _dataDir }));
        Assert.Contains("yet: a new game starts", _output.ToString());
        Assert.DoesNotContain("already registered", _output.ToString());
        // Standard error must be wholly empty, so even a harmless warning on a first launch fails
        // here.
        Assert.Equal("", _errors.ToString());
    }

    [Theory]
    [InlineData(false, "[ZendoSDK] Offline", "[Banner] Hidden")]
    [InlineData(true, "[ZendoSDK] Simulated ad network", "[Banner] Shown")]
    public void A_battle_has_the_advertisement_wrapper_whose_banner_only_the_simulated_network_shows(bool simulated, string network, string banner)
    {
        var args = new List<string> { "--headless", "--frames", "360", "--dev", "--data-dir", _dataDir };
        if (simulated) args.Add("--ads-sim");
        Assert.Equal(0, Program.Main(args.ToArray()));
        Assert.Contains(network, _output.ToString());
        Assert.Contains("[VelaManager.Advertisement] " + banner, _output.ToString());
    }

    /// <summary>
    /// The rows cross two kinds of missing display, none named (null) and one named but
    /// unreachable, with and without a screenshot. A plain run falls back to headless and exits
    /// with 0; a screenshot needs a window, so it exits with 1.
    /// </summary>
    [Theory]
    [InlineData(null, false, 0, "No display was found (DISPLAY and WAYLAND_DISPLAY are unset): running without a window")]
    [InlineData(null, true, 1, "so there is no window to take a screenshot of")]
    [InlineData(MissingDisplay.X11, false, 0, "The display " + MissingDisplay.X11 + " cannot be reached")]
    [InlineData(MissingDisplay.X11, true, 1, "The display " + MissingDisplay.X11 + " cannot be reached")]
    public void Without_a_reachable_display_the_game_runs_headless_or_refuses_a_screenshot(string? display, bool screenshot, int exitCode, string message)
    {
        var savedDisplay = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        Environment.SetEnvironmentVariable("DISPLAY", display);
        // Cleared in each row, so that DISPLAY alone decides the outcome even on a Wayland
        // desktop.
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
        try
        {
            var args = new List<string> { "--frames", "5", "--data-dir", _dataDir };
            if (screenshot) args.AddRange(new[] { "--screenshot", Path.Combine(_dataDir, "shot.png") });
            Assert.Equal(exitCode, Program.Main(args.ToArray()));
            Assert.Contains(message, _errors.ToString());
            Assert.DoesNotContain("WARNING", _output.ToString());
        }
        finally
        {
            // Environment variables belong to the whole process, so they are restored even when an
            // assertion above throws.
            Environment.SetEnvironmentVariable("DISPLAY", savedDisplay);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_windowed_battle_with_or_without_a_sound_device_runs_and_says_at_most_one_line_about_sound(bool mute)
    {
        // Where DISPLAY is unset or empty no window battle is run, and the test ends as passed.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        var args = new List<string> { "--battle", "1", "--frames", "30", "--fps", "0", "--data-dir", _dataDir };
        if (mute) args.Add("--mute");
        // The lock covers just the windowed run and is released even if Main throws; the checks
        // below need only captured text and static state.
        using (WindowTestLock.Hold()) Assert.Equal(0, Program.Main(args.ToArray()));
        var said = (_output.ToString() + _errors.ToString()).Split('\n');
        // Both streams are counted together: a muted run may not mention sound at all, an unmuted
        // one may do so on one line, as when no device is found.
        Assert.InRange(said.Count(line => line.Contains("sound", StringComparison.OrdinalIgnoreCase)), 0, mute ? 0 : 1);
        Assert.DoesNotContain(said, line => line.StartsWith("ALSA", StringComparison.Ordinal));
        // After the run the static audio service must be the silent one, so no device service
        // outlives Main.
        Assert.Same(SilentAudioService.Instance, AudioOutput.service);
    }

    [Fact]
    public void A_headless_run_opens_no_sound_device_and_says_nothing_about_sound()
    {
        Assert.Equal(0, Program.Main(new[] { "--headless", "--frames", "30", "--data-dir", _dataDir }));
        Assert.DoesNotContain("sound", _output.ToString() + _errors.ToString(), StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_exits_without_touching_its_files()
    {
        Directory.CreateDirectory(_dataDir);
        // The test itself plays the first copy. The lock is held until the method ends, so Main
        // finds it taken, and it is released before Dispose deletes the folder.
        using var first = DataFolderLock.TryAcquire(_dataDir, out _, out _);
        Assert.NotNull(first);

        Assert.Equal(1, Program.Main(new[] { "--headless", "--frames", "5", "--data-dir", _dataDir }));
        Assert.Contains($"Another copy of Quiver is already running on the data folder {Path.GetFullPath(_dataDir)}", _errors.ToString());
        // No Logs folder and no frame counted show that the second copy gave up before it opened a
        // log or stepped the game.
        Assert.False(Directory.Exists(Path.Combine(_dataDir, "Logs")));
        Assert.Equal(0, Time.frameCount);
    }

    [Fact]
    public void A_folder_at_the_lock_path_is_refused_rather_than_run_past_without_a_lock()
    {
        // Puts a directory where the lock file belongs, creating the data folder on the way, so
        // the lock fails for a reason other than a running copy.
        Directory.CreateDirectory(Path.Combine(_dataDir, DataFolderLock.FileName));
        Assert.Equal(1, Program.Main(new[] { "--headless", "--frames", "5", "--data-dir", _dataDir }));
        Assert.Contains("cannot be locked", _errors.ToString());
        Assert.Contains("it is a directory", _errors.ToString());
        Assert.Equal(0, Time.frameCount);
    }

    [Fact]
    public void A_death_during_the_first_lesson_is_announced_and_ends_the_run()
    {
        Assert.Equal(0, Program.Main(new[] { "--headless", "--battle", "1", "--defeat", "--exit-on-end", "--data-dir", _dataDir }));
        Assert.Contains("Battle over: player lost", _output.ToString());
        // No --frames limit is passed, so the defeat has to end the run; the bound catches one
        // that lingers long after it.
        Assert.True(Time.frameCount < 2000, $"the run took {Time.frameCount} frames");
    }

    [Fact]
    public void The_battle_outcome_is_printed_once()
    {
        Assert.Equal(0, Program.Main(new[] { "--headless", "--battle", "1", "--exit-on-end", "--autoplay", "--seed", "1234", "--data-dir", _dataDir }));
        // Fails on no match as well as on two, so a missing outcome is caught along with a
        // repeated one.
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(_output.ToString(), "Battle over"));
    }

    [Fact]
    public void A_headless_campaign_of_three_levels_is_played_by_the_bot_through_the_flow_into_the_save_file_and_its_table_printed()
    {
        Assert.Equal(0, Program.Main(new[] { "--headless", "--autoplay", "--campaign", "3", "--seed", "1", "--data-dir", _dataDir }));

        var save = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(_dataDir, "mySave.save"))).RootElement;
        Assert.Equal(3, save.GetProperty("currentLevel").GetInt32());
        Assert.True(save.GetProperty("ftueHasUsedCard").GetBoolean());
        Assert.True(save.GetProperty("ftueHasMerged").GetBoolean());
        // The first lesson's merge and the first rewards' merges are in the deck.
        Assert.Contains(save.GetProperty("currentDeck").EnumerateArray(), card => card.GetString()!.EndsWith("_2", StringComparison.Ordinal));
        var output = _output.ToString();
        Assert.Contains("Campaign of 3 levels played by the bot, seed 1: 3 won", output);
        // Looks for the table row of level 3: the level at the start of a line, the result, the
        // tries, then the seconds with a decimal, as in "3  won  1  26.5".
        Assert.Matches(@"\n\s+3  won\s+\d+\s+\d+\.\d", output.Replace("\r", ""));
    }

    [Fact]
    public void A_campaign_the_archer_plays_alone_is_lost_and_told_level_by_level()
    {
        Assert.Equal(0, Program.Main(new[] { "--headless", "--autoplay", "--campaign", "3", "--archer-alone", "--seed", "1", "--data-dir", _dataDir }));
        var output = _output.ToString();
        Assert.Contains("played by the archer alone, each level once, seed 1", output);
        // A row for level 3 with one try shows that a lost level does not stop this kind of
        // campaign.
        Assert.Matches(@"\n\s+3  lost\s+1\s", output.Replace("\r", ""));
    }

    // The content folder the program found before a test pointed it elsewhere.
    private static readonly string ShippedContent = ContentFolder.Root!;

    [Fact]
    public void A_headless_battle_that_exits_on_its_end_says_who_won_and_in_how_many_frames()
    {
        Assert.Equal(0, Program.Main(new[] { "--headless", "--battle", "1", "--exit-on-end", "--autoplay", "--seed", "1234", "--data-dir", _dataDir }));
        Assert.Matches(@"Battle over: player won in \d+ frames", _output.ToString());
        Assert.False(MyGame.GameManager.IsOnMainMenu);
    }

    /// <summary>
    /// Each row breaks one shipped file in one way: a reference to a missing template, a misspelt
    /// enum value, an unlisted tag. The expected text names the file, the object and the field,
    /// with the index for a list entry.
    /// </summary>
    [Theory]
    [InlineData("game/enemies/wolf.json", "\"Enemy_Wolf\"", "\"Enemy_Nobody\"", "game/enemies/wolf.json: Wolf._enemy: no template named 'Enemy_Nobody'")]
    [InlineData("menus/transitions.json", "\"_curve\": \"OutQuad\"", "\"_curve\": \"OutQuadd\"", "menus/transitions.json: FadeIn._curve: 'OutQuadd' is not a value of Ease")]
    [InlineData("menus/menus.json", "\"Widget\"", "\"Hud\"", "menus/menus.json: Menus._menusTags[4]: unknown tag 'Hud' (Tags.txt lists Default, Screen, Overlay, Popup, Widget)")]
    public void Bad_content_prints_every_problem_and_exits_with_1(string file, string find, string replace, string expected)
    {
        var copy = Path.Combine(_dataDir, "content");
        foreach (var shipped in Directory.EnumerateFiles(ShippedContent, "*.json", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(ShippedContent, shipped));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(shipped, target);
        }
        var broken = Path.Combine(copy, file);
        // Replace changes nothing when the text is absent, and the run would then find no problem
        // and fail the exit code check. Keep the search texts in step with the shipped content.
        File.WriteAllText(broken, File.ReadAllText(broken).Replace(find, replace));
        ContentFolder.Set(copy);

        Assert.Equal(1, Program.Main(new[] { "--headless", "--battle", "1", "--data-dir", _dataDir }));
        var errors = _errors.ToString();
        // The single edit must be reported once, without follow-on errors; "has 12 problems" would
        // not match this text.
        Assert.Contains("has 1 problem", errors);
        Assert.Contains(expected, errors);
    }
}
