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

    /// <summary>Start straight into the battle of this level (1 is the first), without menus.</summary>
    public int? Battle { get; init; }

    /// <summary>Show the engine's demo scene instead of the game.</summary>
    public bool Demo { get; init; }

    /// <summary>The battle a run plays: the one asked for, else the first level unless the demo or the stress scene was asked for.</summary>
    public int? BattleLevel => Battle ?? (Demo || Stress ? null : 1);

    /// <summary>End the run when the battle is decided, with a line saying who won.</summary>
    public bool ExitOnEnd { get; init; }

    /// <summary>With a battle: a scripted finger drags card after card onto the nearest enemy.</summary>
    public bool Autoplay { get; init; }

    /// <summary>With a battle: a scripted finger picks up a card and keeps it held over the field.</summary>
    public bool HoldCard { get; init; }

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

    /// <summary>Frames per second the window aims for; 0 runs unthrottled, none keeps the game's own rate (60).</summary>
    public int? FrameRate { get; init; }

    /// <summary>The frame count a run actually uses.</summary>
    public int? EffectiveFrames => Frames ?? (Headless ? (ExitOnEnd ? LongestBattleFrames : DefaultHeadlessFrames) : null);
}
