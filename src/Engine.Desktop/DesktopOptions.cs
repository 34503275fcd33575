namespace Engine.Desktop;

/// <summary>How the desktop window runs.</summary>
public sealed record DesktopOptions
{
    public int Width { get; init; } = 473;
    public int Height { get; init; } = 1024;
    public string Title { get; init; } = Application.productName;
    /// <summary>Frames per second to aim for; none follows <see cref="Application.targetFrameRate"/> (60 unless the game changes it), 0 runs unthrottled.</summary>
    public int? TargetFrameRate { get; init; }

    /// <summary>Stop after this many frames; none runs until the window is closed.</summary>
    public int? MaxFrames { get; init; }

    /// <summary>Write the last frame to this PNG file when the run ends.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Multisampling on or off whatever the player's setting; none follows <see cref="QualitySettings.multisampling"/>.</summary>
    public bool? Multisampling { get; init; }

    /// <summary>Write what frames drew to this file (<see cref="FrameRecording"/>): ten spread over a run with a frame limit, else the last.</summary>
    public string? RecordFramePath { get; init; }

    /// <summary>A PNG for the window's icon (the launcher's picture); none keeps the desktop's default.</summary>
    public string? IconPath { get; init; }

    /// <summary>Open the window hidden (tests).</summary>
    public bool Hidden { get; init; }

    /// <summary>
    /// Advance the game by exactly this many seconds each frame instead of by the wall clock, so that a frame number
    /// names the same moment of the game on every machine (screenshots of animations); none follows the clock.
    /// </summary>
    public float? FixedStep { get; init; }

    /// <summary>Open the sound device with the window (the game does; tests leave it closed).</summary>
    public bool Sound { get; init; }

    /// <summary>Open at the player's <see cref="DisplaySettings"/> and follow their changes (the game does; tests keep the size they ask for).</summary>
    public bool FollowDisplaySettings { get; init; }
}
