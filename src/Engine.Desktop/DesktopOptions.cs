namespace Engine.Desktop;

/// <summary>How the desktop window runs.</summary>
public sealed record DesktopOptions
{
    public int Width { get; init; } = 473;
    public int Height { get; init; } = 1024;
    public string Title { get; init; } = "Quiver";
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

    /// <summary>Open the window hidden (tests).</summary>
    public bool Hidden { get; init; }
}
