/*
 * Turns the command line into one immutable AppOptions, or into the message for the first thing
 * wrong with it. Parse walks the arguments once, left to right; each accepted flag replaces the
 * options with a changed copy, and flags with a value fetch it through TryValue, which moves the
 * shared index. Rules about combinations wait until the loop is over, so they hold in whatever
 * order the flags were typed. AppBuild.Development decides both which flags are accepted and which
 * help text is shown.
 */
using System.Globalization;

namespace Quiver.Cli;

/// <summary>The outcome of reading the command line: options, or the reason they are wrong.</summary>
public readonly record struct ParseResult(AppOptions? Options, string? Error)
{
    /// <summary>
    /// Parse sets exactly one of the two parts, so a false Ok means Error holds the message. A
    /// default ParseResult has neither and is not Ok.
    /// </summary>
    public bool Ok => Options is not null;
}

/// <summary>Reads the program's flags. Unknown flags and bad values are errors, never guesses.</summary>
public static class AppOptionsParser
{
    /// <summary>
    /// A raw string: the indentation of the closing quotes is cut from every line, so no line may
    /// start further left than they do. Nothing is interpolated; numbers such as the 600 headless
    /// frames repeat constants of AppOptions and must be changed along with them.
    /// </summary>
    private const string PlayerUsage = """
        Usage: Quiver [options]

          --headless          run the game loop without a window (no graphics at all)
          --frames N          exit after N frames (headless default: 600)
          --screenshot PATH   write the last frame to PATH as PNG (needs a window)
          --data-dir DIR      keep save files, preferences and logs in DIR
                              (default on Linux: $XDG_DATA_HOME/Quiver or ~/.local/share/Quiver;
                              without a home folder: "data" beside the program)
          --seed N            seed the random numbers, for repeatable runs
          --battle N          development: start in the battle of level N (1 is the first), without the
                              start screen; the save file is read and written as in any run
          --exit-on-end       exit when the first battle ends (every battle's end prints who won)
          --until-level N     exit when the battle of level N begins
          --msaa on|off       multisampling in the window (default: on with a graphics card, off on a
                              software renderer)
          --record-frame PATH write what frames drew to PATH (ten over a run with --frames), for the bare
                              Raylib yardstick in bench/
          --fps N             aim for N frames per second in the window (0: unthrottled; default 60)
          --fixed-step        each window frame advances the game by exactly 1/fps s (1/60 s with --fps 0), so frame N is the same moment on any machine
          --ads-sim           development: simulated ads (a banner, interstitials and rewarded videos)
          --mute              open no sound device: a silent run (headless runs never open one)
          --version           print the version and exit
          --help              show this text
        """;

    /// <summary>
    /// The empty first line supplies the line break that PlayerUsage lacks at its end. Without it
    /// the heading would run on behind "show this text" when Usage joins the two.
    /// </summary>
    private const string DevelopmentUsage = """

        Development (not in the player build):
          --demo [menus]      show the engine demo scene instead of a battle, or with
                              "menus" the menu gallery (every transition, both transitioner looks)
          --autoplay          the campaign bot plays with scripted fingers: the screens' buttons, the cards
                              (heals when hurt, area cards on crowds), the lessons, merges and the deck
          --campaign N        with --autoplay: play N levels through the game, print a table of them
                              (level, result, tries, seconds, health left, cards played, merges) and exit;
                              exit code 1 when a level was lost 5 times
          --bot KIND          the campaign bot (as --autoplay) of a kind: good (the default), random (a random
                              ready card on a random enemy) or slow (good choices, one card every 1.6 s at most)
          --seeds N           with --campaign: play it once a seed for N seeds (from --seed, else 1), five
                              processes at a time, each in a folder of its own under --data-dir, and print
                              one summary (first-try wins, tries, health left, seconds per level)
          --archer-alone      with --campaign: the archer fights alone, each level once from its battle
                              (no card played but the first lesson's)
          --hold-card         a scripted finger holds a card over the field (to see the targeting)
          --play N            a scripted finger plays N cards on the nearest enemy, then leaves the hand alone
          --defeat            the archer is struck down on frame 180 (to see the defeat)
          --shots DIR         with --autoplay: a screenshot of each screen in DIR (start, battle,
                              victory, fail, deck, deck-merged; needs a window)
          --stress            run the stress scene: 100 live enemies under 50 arrows in flight
          --enemies N         with --stress: N enemies instead of 100
          --arrows N          with --stress: N arrows instead of 50
          --measure           report at the end: the first frames, frame times of the rest (mean, median,
                              percentiles, worst, frames over 33 ms), bytes allocated per frame, collections
          --dev               development build: the developer console opens with ` or F1 (or a three-finger tap)
          --escape-at N       development: press Escape at frame N (in a battle, the pause screen comes up)
          --deck-drag PATH    development: past the fail screen, a scripted finger drags the deck screen's first card onto
                              the second; PATH gets a screenshot the moment the swap is previewed
          --long-press N      development: from frame N a scripted finger rests on a card of the hand (its details come up)
        """;

    /// <summary>The flags this build knows.</summary>
    public static string Usage => AppBuild.Development is null ? PlayerUsage : PlayerUsage + DevelopmentUsage;

    /// <summary>The flags that need the development assembly; a player build does not know them.</summary>
    private static readonly HashSet<string> DevelopmentFlags =
        ["--demo", "--autoplay", "--campaign", "--bot", "--seeds", "--archer-alone", "--shots", "--hold-card", "--play", "--defeat", "--escape-at",
         "--deck-drag", "--long-press", "--stress", "--enemies", "--arrows", "--measure", "--dev"];

    /// <summary>The highest level a flag may name: the level a save may reach.</summary>
    public const int MaxLevel = MyGame.GameManager.MaxLevelNumber;

    /// <summary>Many times the stress scene's default; the frame stays measurable.</summary>
    public const int MaxStressCount = 5000;

    /// <summary>
    /// Highest count --play takes, itself included. It does not bound a run without the flag:
    /// PlayCount is then null, which BattleRun turns into int.MaxValue.
    /// </summary>
    public const int MaxPlays = 1000;

    /// <summary>
    /// Highest rate --fps takes: 1000 passes, 1001 is refused. There is no matching minimum because
    /// 0 has a meaning of its own, unthrottled.
    /// </summary>
    public const int MaxFrameRate = 1000;

    /// <summary>
    /// Expects only arguments, without the program's name, since the first element is already read
    /// as a flag. An empty list gives the defaults. A repeated flag is no error and the last value
    /// stays: "--seed 1 --seed 2" gives 2. Help and version are merely noted, so a mistake
    /// elsewhere on the line still wins over them: "--help --bogus" fails.
    /// </summary>
    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        // In the defaults null or false means "not asked for", which is what the combination rules
        // below test.
        var options = new AppOptions();
        // The index also moves inside the body when a flag takes a value. With "--frames 60
        // --mute" TryValue steps from 0 to 1 and the loop then goes on to 2, the next flag.
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            // Comes before the switch so that a player build names the reason, and so that the
            // --bot case can rely on Development being there. --battle and --ads-sim are not in
            // the set and pass in either build, although their help calls them development.
            if (AppBuild.Development is null && DevelopmentFlags.Contains(flag)) return Fail($"unknown option '{flag}' (a development flag: the player build has none)");
            switch (flag)
            {
                case "--version": options = options with { ShowVersion = true }; break;
                case "--headless": options = options with { Headless = true }; break;
                case "--help" or "-h": options = options with { ShowHelp = true }; break;
                case "--frames":
                    // NumberStyles.None takes digits only: "-5", "+5" and " 5" fail, and so does a
                    // number too big for an int. What is left for the comparison to refuse is 0.
                    // The other whole-number flags, except --seed, are read the same way.
                    if (!TryValue(args, ref i, out var frames) || !int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
                        return Fail($"--frames needs a positive whole number");
                    options = options with { Frames = n };
                    break;
                case "--seed":
                    // The one number that may be negative. "-5" gets through TryValue because only
                    // a double dash marks a flag there.
                    if (!TryValue(args, ref i, out var seedText) || !int.TryParse(seedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                        return Fail("--seed needs a whole number");
                    options = options with { Seed = seed };
                    break;
                case "--screenshot":
                    // The path is stored as typed; whether it can be written is not looked at
                    // here. This goes for the other paths and folders too.
                    if (!TryValue(args, ref i, out var path)) return Fail("--screenshot needs a file path");
                    options = options with { ScreenshotPath = path };
                    break;
                case "--battle":
                    // Both ends are allowed: 1 and MaxLevel pass, 0 and MaxLevel + 1 do not.
                    if (!TryValue(args, ref i, out var level) || !int.TryParse(level, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number <= 0 || number > MaxLevel)
                        return Fail($"--battle needs a level number from 1 to {MaxLevel}");
                    options = options with { Battle = number };
                    break;
                case "--escape-at":
                    // Frames count from 1 here, so 0 is refused rather than taken as "at once".
                    if (!TryValue(args, ref i, out var atText) || !int.TryParse(atText, NumberStyles.None, CultureInfo.InvariantCulture, out var at) || at <= 0)
                        return Fail("--escape-at needs a frame number from 1");
                    options = options with { EscapeAtFrame = at };
                    break;
                case "--long-press":
                    if (!TryValue(args, ref i, out var pressText) || !int.TryParse(pressText, NumberStyles.None, CultureInfo.InvariantCulture, out var press) || press <= 0)
                        return Fail("--long-press needs a frame number from 1");
                    options = options with { LongPressFrame = press };
                    break;
                case "--fps":
                    // No check for a lower bound: digits alone cannot give a negative number, and
                    // 0 is wanted.
                    if (!TryValue(args, ref i, out var rateText) || !int.TryParse(rateText, NumberStyles.None, CultureInfo.InvariantCulture, out var rate) || rate > MaxFrameRate)
                        return Fail($"--fps needs a whole number from 0 to {MaxFrameRate}");
                    options = options with { FrameRate = rate };
                    break;
                case "--play":
                    if (!TryValue(args, ref i, out var playText) || !int.TryParse(playText, NumberStyles.None, CultureInfo.InvariantCulture, out var plays) || plays <= 0 || plays > MaxPlays)
                        return Fail($"--play needs a whole number of cards from 1 to {MaxPlays}");
                    options = options with { PlayCount = plays };
                    break;
                case "--defeat": options = options with { Defeat = true }; break;
                case "--exit-on-end": options = options with { ExitOnEnd = true }; break;
                case "--until-level":
                    if (!TryValue(args, ref i, out var untilText) || !int.TryParse(untilText, NumberStyles.None, CultureInfo.InvariantCulture, out var until) || until <= 0 || until > MaxLevel)
                        return Fail($"--until-level needs a level number from 1 to {MaxLevel}");
                    options = options with { UntilLevel = until };
                    break;
                case "--campaign":
                    // A number of levels to play, not a level to go to, but held to the same limit
                    // as the level flags.
                    if (!TryValue(args, ref i, out var campaignText) || !int.TryParse(campaignText, NumberStyles.None, CultureInfo.InvariantCulture, out var levels) || levels <= 0 || levels > MaxLevel)
                        return Fail($"--campaign needs a number of levels from 1 to {MaxLevel}");
                    options = options with { Campaign = levels };
                    break;
                case "--archer-alone": options = options with { ArcherAlone = true }; break;
                case "--bot":
                    // A development flag: only a build with the development code comes here.
                    var kinds = AppBuild.Development!.BotKinds;
                    // The check and the message use the same list from the development code, so a
                    // kind added there needs no change here.
                    if (!TryValue(args, ref i, out var botName) || !kinds.Contains(botName))
                        return Fail($"--bot needs one of {string.Join(", ", kinds)}");
                    // Naming a bot also switches the autoplay on, so "--bot slow --campaign 3"
                    // needs no --autoplay, while "--bot slow --hold-card" is refused below as two
                    // drivers of one finger.
                    options = options with { Autoplay = true, Bot = botName };
                    break;
                case "--seeds":
                    // No limit of its own beyond what an int holds, since AppOptions caps the runs
                    // going at once and not their total.
                    if (!TryValue(args, ref i, out var seedsText) || !int.TryParse(seedsText, NumberStyles.None, CultureInfo.InvariantCulture, out var seeds) || seeds <= 0)
                        return Fail("--seeds needs a number of seeds from 1");
                    options = options with { Seeds = seeds };
                    break;
                case "--shots":
                    if (!TryValue(args, ref i, out var shots)) return Fail("--shots needs a folder");
                    options = options with { ShotsFolder = shots };
                    break;
                case "--demo":
                    options = options with { Demo = true };
                    // The only flag whose value may be left out, hence no TryValue: a missing name
                    // is no error. "--demo --mute" leaves --mute to the next round and keeps the
                    // default demo.
                    if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        // Whatever lacks the double dash is taken as the name, even "-h", which
                        // then fails as an unknown demo instead of showing the help.
                        var demo = args[++i];
                        if (demo is not (AppOptions.EngineDemo or AppOptions.MenuDemo))
                            return Fail($"--demo shows '{AppOptions.EngineDemo}' (the default) or '{AppOptions.MenuDemo}', not '{demo}'");
                        options = options with { DemoName = demo };
                    }
                    break;
                case "--autoplay": options = options with { Autoplay = true }; break;
                case "--hold-card": options = options with { HoldCard = true }; break;
                case "--deck-drag":
                    if (!TryValue(args, ref i, out var dragShot)) return Fail("--deck-drag needs a PNG path");
                    options = options with { DeckDragShot = dragShot };
                    break;
                case "--stress": options = options with { Stress = true }; break;
                case "--measure": options = options with { Measure = true }; break;
                case "--ads-sim": options = options with { AdsSimulation = true }; break;
                case "--dev": options = options with { Development = true }; break;
                case "--mute": options = options with { Mute = true }; break;
                case "--fixed-step": options = options with { FixedStep = true }; break;
                // Both flags share the parsing; the flag itself picks the wording of the error and
                // the property to set.
                case "--enemies" or "--arrows":
                    if (!TryValue(args, ref i, out var countText) || !int.TryParse(countText, NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count <= 0 || count > MaxStressCount)
                        return Fail($"{flag} needs a whole number from 1 to {MaxStressCount}: more would not draw a frame in reasonable time");
                    options = flag == "--enemies" ? options with { StressEnemies = count } : options with { StressArrows = count };
                    break;
                case "--msaa":
                    // Exactly these lower-case words; "ON" or "true" is an error. Without the flag
                    // the option stays null, a third state apart from on and off.
                    if (!TryValue(args, ref i, out var msaa) || msaa is not ("on" or "off")) return Fail("--msaa needs 'on' or 'off'");
                    options = options with { Multisampling = msaa == "on" };
                    break;
                case "--record-frame":
                    if (!TryValue(args, ref i, out var recordPath)) return Fail("--record-frame needs a file path");
                    options = options with { RecordFramePath = recordPath };
                    break;
                case "--data-dir":
                    if (!TryValue(args, ref i, out var dir)) return Fail("--data-dir needs a folder");
                    options = options with { DataDirectory = dir };
                    break;
                // Stray values end here as well: in "--headless 60" the 60 is read as a flag of
                // its own and reported as unknown.
                default:
                    return Fail($"unknown option '{flag}'");
            }
        }
        // From here on the rules judge the whole line. Each returns at once, so where several are
        // broken the user sees the topmost one.
        if (options.Headless && options.ScreenshotPath is not null) return Fail("--screenshot needs a window; it cannot be used with --headless");
        // Tests for null and not for the number, so "--fps 0" is refused with --headless too.
        if (options.Headless && options.FrameRate is not null) return Fail("--fps paces the window; it cannot be used with --headless");
        if (options.Headless && options.FixedStep) return Fail("--fixed-step paces the window; headless runs always step 1/60 s");
        // Covers the demo against the other two scenes; the remaining pair, --stress with
        // --battle, has a rule further down.
        if (options.Demo && (options.Battle is not null || options.Stress)) return Fail("--demo, --stress and --battle each build a scene of their own; choose one");
        // The game is what runs when neither --demo nor --stress is given, so this flag and those
        // below work without --battle.
        if (options.ExitOnEnd && !options.PlaysGame) return Fail("--exit-on-end needs the game, not --demo or --stress");
        if (options.UntilLevel is not null && !options.PlaysGame) return Fail("--until-level needs the game, not --demo or --stress");
        if ((options.Autoplay || options.HoldCard || options.PlayCount is not null || options.Defeat) && !options.PlaysGame)
            return Fail("--autoplay, --hold-card, --play and --defeat need the game, not --demo or --stress");
        // Counts the drivers of the finger: "--play 3 --hold-card" makes 0 + 1 + 1 = 2 and fails.
        // --defeat is not counted because it moves no finger, and may go with any one of them.
        if ((options.Autoplay ? 1 : 0) + (options.HoldCard ? 1 : 0) + (options.PlayCount is null ? 0 : 1) > 1)
            return Fail("--autoplay, --play and --hold-card each drive the scripted finger; choose one");
        if (options.AdsSimulation && !options.PlaysGame) return Fail("--ads-sim needs the game, not --demo or --stress");
        if (options.EscapeAtFrame is not null && !options.PlaysGame) return Fail("--escape-at pauses a battle, not --demo or --stress");
        if (options.DeckDragShot is not null && !options.PlaysGame) return Fail("--deck-drag needs the game, not --demo or --stress");
        if (options.LongPressFrame is not null && !options.PlaysGame) return Fail("--long-press presses a card of a battle, not --demo or --stress");
        // Together with the rule above that ties autoplay to the game, this also keeps a campaign
        // out of --demo and --stress.
        if (options.Campaign is not null && !options.Autoplay) return Fail("--campaign is played by the bot; add --autoplay");
        // Builds on the previous rule: --archer-alone needs a campaign, which needs the bot.
        if (options.ArcherAlone && options.Campaign is null) return Fail("--archer-alone is a way to play --campaign; add --campaign N");
        if (options.ArcherAlone && !options.Headless) return Fail("--archer-alone plays each level in a world of its own; add --headless");
        // --frames is not among the refused flags: it stays allowed and replaces the campaign's
        // own frame limit in EffectiveFrames.
        if (options.Campaign is not null && (options.Battle is not null || options.UntilLevel is not null || options.ExitOnEnd))
            return Fail("--campaign decides where the run goes and when it ends; leave out --battle, --until-level and --exit-on-end");
        // One message for three conditions, so it lists all that is needed even when a single one
        // is missing.
        if (options.Seeds is not null && (options.Campaign is null || !options.Headless || options.DataDirectory is null))
            return Fail("--seeds runs headless campaigns, each in a folder of its own; add --headless, --campaign N and --data-dir");
        // Met by --bot as well, since that sets Autoplay.
        if (options.ShotsFolder is not null && !options.Autoplay) return Fail("--shots takes the screenshots of --autoplay's fingers; add --autoplay");
        if (options.ShotsFolder is not null && options.Headless) return Fail("--shots needs a window; it cannot be used with --headless");
        if (options.Stress && options.Battle is not null) return Fail("--stress and --battle each build a scene of their own; choose one");
        // An error rather than a silent no-op, as the counts would otherwise have no effect on the
        // run.
        if (!options.Stress && (options.StressEnemies is not null || options.StressArrows is not null)) return Fail("--enemies and --arrows size the stress scene; they need --stress");
        if (options.Headless && (options.Multisampling is not null || options.RecordFramePath is not null)) return Fail("--msaa and --record-frame are about the window; they cannot be used with --headless");
        // Reached only when every flag was read and no rule objected; the null error goes with the
        // options being set.
        return new ParseResult(options, null);
    }

    /// <summary>
    /// Fetches the value after a flag and leaves the index on it, so the loop's own step moves past
    /// it. False means no usable value, and the callers then give up with their own message, so the
    /// index no longer matters.
    /// </summary>
    private static bool TryValue(IReadOnlyList<string> args, ref int index, out string value)
    {
        value = "";
        // Something with a double dash is the next flag and not a value: "--frames --mute" is
        // reported as --frames lacking its number. A file whose name starts that way can still be
        // given as "./--name".
        if (index + 1 >= args.Count || args[index + 1].StartsWith("--", StringComparison.Ordinal)) return false;
        value = args[++index];
        // An empty argument, such as "" from a shell, counts as a missing value.
        return value.Length > 0;
    }

    /// <summary>
    /// Leaves Options null, which is what makes Ok false.
    /// </summary>
    private static ParseResult Fail(string error) => new(null, error);
}
