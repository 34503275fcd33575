namespace Quiver.Cli;

/// <summary>What the command line asked for.</summary>
public sealed record AppOptions
{
    public const int DefaultHeadlessFrames = 600;

    /// <summary>Run the game loop without a window or any graphics.</summary>
    public bool Headless { get; init; }

    /// <summary>Exit after this many frames; none means until the window closes (or the headless default).</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }
    public string? DataDirectory { get; init; }
    public int? Seed { get; init; }
    public bool ShowHelp { get; init; }

    /// <summary>The frame count a run actually uses.</summary>
    public int? EffectiveFrames => Frames ?? (Headless ? DefaultHeadlessFrames : null);
}
