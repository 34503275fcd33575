/*
 * Pins down the command line's contract: which flags and values AppOptionsParser.Parse accepts,
 * what they set in AppOptions, and which combinations it refuses. Each test parses an argument
 * array and reads the result's Ok, Options or Error; no window or scene is built. Besides plain
 * values, the tests cover what is derived from several flags, above all EffectiveFrames, the
 * number of frames a run is limited to, and PlaysGame. The long table of refused command lines is
 * the counterpart of the accepting tests, so a new flag usually concerns both.
 */
using Quiver.Cli;

namespace Quiver.Tests;

public sealed class AppOptionsParserTests
{
    [Fact]
    public void No_flags_open_a_window_that_runs_until_closed()
    {
        var result = AppOptionsParser.Parse(Array.Empty<string>());
        Assert.True(result.Ok);
        Assert.Equal(new AppOptions(), result.Options);
        // Null means no frame limit, which is how a windowed run lasts until it is closed.
        Assert.Null(result.Options!.EffectiveFrames);
    }

    [Fact]
    public void Every_flag_is_read_with_its_value()
    {
        var result = AppOptionsParser.Parse(new[] { "--frames", "300", "--screenshot", "out/shot.png", "--data-dir", "/tmp/q", "--seed", "-7", "--mute", "--escape-at", "90" });
        Assert.True(result.Ok, result.Error);
        var options = result.Options!;
        Assert.True(options.Mute);
        Assert.Equal(300, options.Frames);
        Assert.Equal("out/shot.png", options.ScreenshotPath);
        Assert.Equal("/tmp/q", options.DataDirectory);
        Assert.Equal(-7, options.Seed);
        Assert.Equal(90, options.EscapeAtFrame);
        // None of the flags above implies a headless run.
        Assert.False(options.Headless);
    }

    [Fact]
    public void Dev_asks_for_a_development_build_that_keeps_the_developer_console()
    {
        Assert.True(AppOptionsParser.Parse(new[] { "--dev", "--battle", "2" }).Options!.Development);
        // The console build has to be asked for: without the flag Development stays false.
        Assert.False(new AppOptions().Development);
    }

    [Fact]
    public void Headless_runs_default_to_a_fixed_number_of_frames()
    {
        var options = AppOptionsParser.Parse(new[] { "--headless" }).Options!;
        Assert.True(options.Headless);
        Assert.Equal(AppOptions.DefaultHeadlessFrames, options.EffectiveFrames);
        // The explicit 12 replaces the default; --headless only supplies a count when --frames is
        // absent.
        Assert.Equal(12, AppOptionsParser.Parse(new[] { "--headless", "--frames", "12" }).Options!.EffectiveFrames);
    }

    /// <summary>
    /// The arguments are wrapped in an array here because a second parameter follows them. The rows
    /// cover a name left out at the end of the line, the default name spelled out, and a name
    /// followed by another flag, which must still be read as a flag.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--demo" }, AppOptions.EngineDemo)]
    [InlineData(new[] { "--demo", "engine" }, AppOptions.EngineDemo)]
    [InlineData(new[] { "--demo", "menus", "--frames", "3" }, AppOptions.MenuDemo)]
    public void The_demo_flag_takes_an_optional_demo_name(string[] args, string demo)
    {
        var result = AppOptionsParser.Parse(args);
        Assert.True(result.Ok, result.Error);
        Assert.True(result.Options!.Demo);
        Assert.Equal(demo, result.Options.DemoName);
        // A demo takes the place of the game, so PlaysGame turns false although no other mode was
        // chosen.
        Assert.False(result.Options.PlaysGame);
    }

    /// <summary>
    /// The word after --demo is taken as its name and not skipped as a stray argument. The whole
    /// message is compared, so adding a demo or rewording the error means changing this text too.
    /// </summary>
    [Fact]
    public void An_unknown_demo_name_is_an_error()
        => Assert.Equal("--demo shows 'engine' (the default) or 'menus', not 'cards'", AppOptionsParser.Parse(new[] { "--demo", "cards" }).Error);

    [Fact]
    public void Help_is_a_request_not_an_error()
    {
        var result = AppOptionsParser.Parse(new[] { "--help" });
        Assert.True(result.Ok);
        Assert.True(result.Options!.ShowHelp);
    }

    /// <summary>
    /// The rows fall into four kinds: unknown words, missing or malformed values, numbers out of
    /// range, and flags that lack a partner or exclude each other. 2147483647 still fits an int, so
    /// those rows demand an upper limit and not just a failed number parse; 99999999999 does not
    /// fit one. For partners, "--enemies 400" fails without --stress, and --seeds needs --headless,
    /// --campaign and --data-dir beside the bot.
    /// </summary>
    [Theory]
    [InlineData("--fast")]
    [InlineData("frames")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "1.5")]
    [InlineData("--seed", "x")]
    [InlineData("--seed", "99999999999")]
    [InlineData("--screenshot")]
    [InlineData("--screenshot", "--headless")]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", "")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--battle")]
    [InlineData("--battle", "0")]
    [InlineData("--battle", "-1")]
    [InlineData("--battle", "two")]
    [InlineData("--battle", "10000")]
    [InlineData("--stress", "--enemies", "2147483647")]
    [InlineData("--stress", "--arrows", "1000000")]
    [InlineData("--play", "2147483647")]
    [InlineData("--until-level", "2147483647")]
    [InlineData("--autoplay", "--campaign", "99999")]
    [InlineData("--fps", "2147483647")]
    [InlineData("--demo", "--exit-on-end")]
    [InlineData("--stress", "--battle", "1")]
    [InlineData("--demo", "--battle", "1")]
    [InlineData("--demo", "--stress")]
    [InlineData("--demo", "--autoplay")]
    [InlineData("--stress", "--hold-card")]
    [InlineData("--battle", "1", "--autoplay", "--hold-card")]
    [InlineData("--battle", "1", "--play", "2", "--hold-card")]
    [InlineData("--play", "0")]
    [InlineData("--play")]
    [InlineData("--stress", "--defeat")]
    [InlineData("--fps")]
    [InlineData("--fps", "-5")]
    [InlineData("--headless", "--fps", "30")]
    [InlineData("--stress", "--ads-sim")]
    [InlineData("--escape-at", "0")]
    [InlineData("--demo", "--escape-at", "5")]
    [InlineData("--until-level", "0")]
    [InlineData("--demo", "--until-level", "2")]
    [InlineData("--shots", "out")]
    [InlineData("--headless", "--autoplay", "--shots", "out")]
    [InlineData("--enemies", "400")]
    [InlineData("--stress", "--arrows", "0")]
    [InlineData("--msaa", "4")]
    [InlineData("--headless", "--msaa", "off")]
    [InlineData("--headless", "--record-frame", "frame.bin")]
    [InlineData("--campaign", "3")]
    [InlineData("--autoplay", "--campaign")]
    [InlineData("--autoplay", "--campaign", "0")]
    [InlineData("--autoplay", "--campaign", "all")]
    [InlineData("--autoplay", "--campaign", "3", "--battle", "2")]
    [InlineData("--autoplay", "--campaign", "3", "--until-level", "2")]
    [InlineData("--autoplay", "--campaign", "3", "--exit-on-end")]
    [InlineData("--headless", "--autoplay", "--archer-alone")]
    [InlineData("--autoplay", "--campaign", "3", "--archer-alone")]
    [InlineData("--bot")]
    [InlineData("--bot", "lazy")]
    [InlineData("--headless", "--bot", "good", "--campaign", "3", "--seeds", "0", "--data-dir", "d")]
    [InlineData("--headless", "--bot", "good", "--campaign", "3", "--seeds", "4")]
    [InlineData("--bot", "good", "--campaign", "3", "--seeds", "4", "--data-dir", "d")]
    [InlineData("--headless", "--bot", "good", "--seeds", "4", "--data-dir", "d")]
    public void Unknown_flags_and_bad_values_are_errors(params string[] args)
    {
        var result = AppOptionsParser.Parse(args);
        Assert.False(result.Ok);
        // Only the presence of a message is checked, not which one, so a new row should be wrong
        // in a single way to prove the rule it is meant for.
        Assert.False(string.IsNullOrWhiteSpace(result.Error));
    }

    /// <summary>
    /// Each flag must set its own option and leave the other false; giving both in one battle is
    /// among the refused rows.
    /// </summary>
    [Theory]
    [InlineData("--autoplay", true, false)]
    [InlineData("--hold-card", false, true)]
    public void A_battle_can_be_played_by_a_scripted_finger(string flag, bool autoplay, bool holdCard)
    {
        var options = AppOptionsParser.Parse(new[] { "--battle", "2", flag }).Options!;
        Assert.Equal(autoplay, options.Autoplay);
        Assert.Equal(holdCard, options.HoldCard);
    }

    [Fact]
    public void A_battle_can_play_a_few_cards_and_end_in_a_defeat()
    {
        var options = AppOptionsParser.Parse(new[] { "--battle", "4", "--play", "2", "--defeat" }).Options!;
        // Playing a set number of cards is a mode of its own: --play 2 turns on neither Autoplay
        // nor HoldCard.
        Assert.Equal((2, true, false, false), (options.PlayCount, options.Defeat, options.Autoplay, options.HoldCard));
    }

    [Fact]
    public void A_battle_run_names_its_level_and_may_end_with_the_battle()
    {
        var options = AppOptionsParser.Parse(new[] { "--battle", "3", "--exit-on-end", "--measure", "--fps", "0", "--ads-sim" }).Options!;
        Assert.Equal(3, options.Battle);
        Assert.True(options.AdsSimulation);
        Assert.True(options.ExitOnEnd);
        Assert.True(options.Measure);
        // Zero is a valid frame rate, unlike -5, which is refused.
        Assert.Equal(0, options.FrameRate);
        // In a window --exit-on-end adds no frame limit; only the headless case below gets one.
        Assert.Null(options.EffectiveFrames);
        Assert.False(options.Stress);
    }

    [Fact]
    public void The_game_runs_without_flags_and_the_fingers_may_play_it_to_a_level_taking_shots()
    {
        Assert.True(new AppOptions().PlaysGame);
        var options = AppOptionsParser.Parse(new[] { "--autoplay", "--shots", "out", "--until-level", "2" }).Options!;
        // UntilLevel says where to stop and does not choose a battle, so Battle stays null.
        Assert.Equal(("out", 2, (int?)null), (options.ShotsFolder, options.UntilLevel, options.Battle));
        // Scripted fingers do not change what is run: it is still the game, unlike a demo.
        Assert.True(options.PlaysGame && options.Autoplay);
    }

    [Fact]
    public void A_headless_battle_that_exits_on_its_end_is_not_cut_at_the_usual_headless_frame_count()
    {
        // The three cases fix the order of precedence: an explicit --frames first (50), then the
        // longest battle when --exit-on-end is given, then the ordinary headless default. With the
        // default in second place, a long battle could be cut off before its end.
        Assert.Equal(AppOptions.LongestBattleFrames, AppOptionsParser.Parse(new[] { "--headless", "--battle", "1", "--exit-on-end" }).Options!.EffectiveFrames);
        Assert.Equal(AppOptions.DefaultHeadlessFrames, AppOptionsParser.Parse(new[] { "--headless", "--battle", "1" }).Options!.EffectiveFrames);
        Assert.Equal(50, AppOptionsParser.Parse(new[] { "--headless", "--battle", "1", "--exit-on-end", "--frames", "50" }).Options!.EffectiveFrames);
    }

    [Fact]
    public void A_campaign_is_played_by_the_bot_for_as_long_as_it_takes()
    {
        var options = AppOptionsParser.Parse(new[] { "--headless", "--autoplay", "--campaign", "12", "--archer-alone", "--seed", "4" }).Options!;
        Assert.Equal((12, true, true), (options.Campaign, options.ArcherAlone, options.Autoplay));
        // A campaign brings its own frame limit without --exit-on-end, a flag that is refused
        // beside --campaign.
        Assert.Equal(AppOptions.LongestCampaignFrames, options.EffectiveFrames);
        Assert.False(AppOptionsParser.Parse(new[] { "--autoplay", "--campaign", "2" }).Options!.ArcherAlone);
    }

    [Theory]
    [InlineData("good")]
    [InlineData("random")]
    [InlineData("slow")]
    public void A_bot_kind_is_the_campaign_bot_playing_its_way_and_seeds_run_it_many_times(string name)
    {
        // --autoplay is left out on purpose: naming a bot must switch it on by itself, which is
        // also why --campaign is accepted here.
        var options = AppOptionsParser.Parse(new[] { "--headless", "--bot", name, "--campaign", "12", "--seeds", "10", "--data-dir", "d" }).Options!;
        Assert.Equal((true, name, 10), (options.Autoplay, options.Bot, options.Seeds));
        // The reverse also holds: --autoplay without a bot name falls back to the default bot.
        Assert.Equal(AppOptions.DefaultBot, AppOptionsParser.Parse(new[] { "--autoplay" }).Options!.Bot);
        Assert.False(AppOptionsParser.Parse(new[] { "--bot", "clever" }).Ok);
    }

    [Fact]
    public void The_stress_scene_is_a_flag_of_its_own()
    {
        var options = AppOptionsParser.Parse(new[] { "--stress", "--measure" }).Options!;
        Assert.True(options.Stress);
        // The stress scene is not a battle level, and asking for both is an error.
        Assert.Null(options.Battle);
    }

    [Fact]
    public void The_stress_scene_can_be_sized_and_the_window_multisampled_or_recorded()
    {
        // There is no --headless here because both --msaa and --record-frame are refused with it.
        // --enemies and --arrows in turn depend on --stress.
        var options = AppOptionsParser.Parse(new[] { "--stress", "--enemies", "1600", "--arrows", "800", "--msaa", "off", "--record-frame", "f.bin" }).Options!;
        Assert.Equal(1600, options.StressEnemies);
        Assert.Equal(800, options.StressArrows);
        Assert.False(options.Multisampling);
        Assert.Equal("f.bin", options.RecordFramePath);
    }
}
