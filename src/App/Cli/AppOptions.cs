namespace Quiver.Cli;

/// <summary>What the command line asked for.</summary>
public sealed record AppOptions
{
    public const int DefaultHeadlessFrames = 600;

    /// <summary>A headless battle that runs until its end stops here anyway: half an hour of game at 60 frames a second.</summary>
    public const int LongestBattleFrames = 60 * 60 * 30;

    /// <summary>Run the game loop without a window or any graphics.</summary>
    public bool Headless { get; init; }

    /// <summary>Exit after this many frames; none means until the window closes (or the headless default).</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }
    public string? DataDirectory { get; init; }
    public int? Seed { get; init; }
    public bool ShowHelp { get; init; }

    /// <summary>Print the version and exit.</summary>
    public bool ShowVersion { get; init; }

    /// <summary>Development: start the game in the battle of this level (1 is the first), without the start screen.</summary>
    public int? Battle { get; init; }

    /// <summary>Show a demo scene instead of the game.</summary>
    public bool Demo { get; init; }

    /// <summary>The demo names <c>--demo</c> takes: the engine's scene (the default) and the menu gallery.</summary>
    public const string EngineDemo = "engine", MenuDemo = "menus";

    /// <summary>Which demo <see cref="Demo"/> shows.</summary>
    public string DemoName { get; init; } = EngineDemo;

    /// <summary>The run plays the game (the start screen, or the battle asked for), not the demo or the stress scene.</summary>
    public bool PlaysGame => !Demo && !Stress;

    /// <summary>End the run when the first battle is decided (the line saying who won is printed then anyway).</summary>
    public bool ExitOnEnd { get; init; }

    /// <summary>The campaign bot plays: the screens' buttons, the cards with some sense, the lessons, merges and the deck between battles.</summary>
    public bool Autoplay { get; init; }

    /// <summary>With <see cref="Autoplay"/>: the bot plays this many levels through the game's flow, prints a table of them and ends the run.</summary>
    public int? Campaign { get; init; }

    /// <summary>With <see cref="Campaign"/>: the archer fights alone, each level once from its development start; no card is played but the lesson's.</summary>
    public bool ArcherAlone { get; init; }

    /// <summary>With <see cref="Autoplay"/>: how the bot plays its cards, by the name of its kind.</summary>
    public string Bot { get; init; } = DefaultBot;

    /// <summary>The bot that plays with some sense.</summary>
    public const string DefaultBot = "good";

    /// <summary>With <see cref="Campaign"/>: the campaign is played once a seed for this many seeds (from <see cref="Seed"/>, else 1), each in a process of its own, and one summary printed.</summary>
    public int? Seeds { get; init; }

    /// <summary>Seed runs going at once.</summary>
    public const int ParallelSeedRuns = 5;

    /// <summary>A campaign run stops here anyway: three hours of game at 60 frames a second.</summary>
    public const int LongestCampaignFrames = 60 * 60 * 60 * 3;

    /// <summary>In battles: a scripted finger picks up a card and keeps it held over the field.</summary>
    public bool HoldCard { get; init; }

    /// <summary>With a battle: a scripted finger plays this many cards on the nearest enemy, then leaves the hand alone.</summary>
    public int? PlayCount { get; init; }

    /// <summary>With a battle: the archer is struck down on frame 180, to see the defeat.</summary>
    public bool Defeat { get; init; }

    /// <summary>End the run when the battle of this level (1 is the first) begins.</summary>
    public int? UntilLevel { get; init; }

    /// <summary>With <see cref="Autoplay"/>: a folder that receives a screenshot of each screen the fingers see.</summary>
    public string? ShotsFolder { get; init; }

    /// <summary>Run the stress scene: 100 live enemies under 50 arrows in flight.</summary>
    public bool Stress { get; init; }

    /// <summary>With the stress scene: how many enemies walk (none: the scene's own 100).</summary>
    public int? StressEnemies { get; init; }

    /// <summary>With the stress scene: how many arrows fly (none: the scene's own 50).</summary>
    public int? StressArrows { get; init; }

    /// <summary>Multisampling asked for on the command line; none leaves the window's own choice.</summary>
    public bool? Multisampling { get; init; }

    /// <summary>Where to write what the last frame drew, for the bare Raylib yardstick.</summary>
    public string? RecordFramePath { get; init; }

    /// <summary>Report frame times when the run ends.</summary>
    public bool Measure { get; init; }

    /// <summary>Development: the partner SDK uses its simulated ad network (banner, interstitials, rewarded videos).</summary>
    public bool AdsSimulation { get; init; }
    /// <summary>Run as a Development build: the developer console stays and opens with backquote, F1 or a three-finger tap.</summary>
    public bool Development { get; init; }
    /// <summary>Open no sound device: the run is silent (the saved sound settings stay as they are).</summary>
    public bool Mute { get; init; }

    /// <summary>Each window frame advances the game by one frame of the frame rate (1/60 s by default), whatever the clock says.</summary>
    public bool FixedStep { get; init; }

    /// <summary>Development: a scripted Escape press at this frame (the pause screen, for screenshots).</summary>
    public int? EscapeAtFrame { get; init; }

    /// <summary>Development: past the fail screen, a scripted finger drags the deck screen's first card onto the second; the swap's preview is written here.</summary>
    public string? DeckDragShot { get; init; }

    /// <summary>Development: from this frame a scripted finger rests on a card of the hand (its details, for screenshots).</summary>
    public int? LongPressFrame { get; init; }

    /// <summary>Frames per second the window aims for; 0 runs unthrottled, none keeps the game's own rate (60).</summary>
    public int? FrameRate { get; init; }

    /// <summary>The frame count a run actually uses.</summary>
    public int? EffectiveFrames => Frames ?? (Campaign is not null ? LongestCampaignFrames
        : Headless ? (ExitOnEnd ? LongestBattleFrames : DefaultHeadlessFrames) : null);
}
