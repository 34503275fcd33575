using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The game window. Each frame: fit the game viewport (letterboxed to the design aspect) → tell the engine the
/// screen size → pump the mouse → step the engine → draw the cameras' 3D pass → draw the canvases' 2D pass.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    private static readonly Raylib_cs.Color BarColor = new(0, 0, 0, 255);

    private const int DisplayAttempts = 10;
    private const int DisplayRetryMilliseconds = 100;

    private readonly DesktopOptions _options;
    private readonly DrawList2D _drawList = new();
    private readonly TextureCache _textures;
    private readonly FontLibrary _fonts;
    private readonly SceneRenderer _scene;
    private readonly DrawList2DRenderer _canvas;
    private readonly HapticPulse _haptics = new();
    private readonly DesktopScreenCapture _captures;
    private readonly DesktopAudio? _audio;
    private readonly DesktopDisplay? _display;
    private readonly IdleFrames _idle = new();
    private System.Numerics.Vector2 _lastMouse;
    private int _appliedFrameRate;
    private Image? _lastFrame;
    private bool _disposed;

    /// <summary>Opens the window and loads what drawing needs (shader, meshes, fonts).</summary>
    public DesktopWindow(DesktopOptions options)
    {
        _options = options;
        RaylibLog.Install();
        SoftwareRendererThreads.Apply();
        WaitForDisplay();
        _fonts = new FontLibrary();
        _fonts.BeginLoadingDefaults();
        OpenWindow(options, Wanted(options) ?? false);
        Renderer = OpenGl.Renderer;
        // Left to the window, multisampling is for graphics cards: known only once a window is open, so it opens again.
        if (Wanted(options) is null && !OpenGl.IsSoftwareRenderer(Renderer))
        {
            Raylib.CloseWindow();
            OpenWindow(options, multisample: true);
        }
        if (!WindowEvents.Install()) Log.Warning("The window's input events cannot be heard one by one: buttons and keys are read once a frame, so a press shorter than a frame may be lost.");
        if (options.IconPath is { } icon) WindowIcon.Set(icon);
        Raylib.SetWindowMinSize(120, 240);
        Raylib.SetExitKey(KeyboardKey.Null);
        ApplyFrameRate();
        ReportDensity();

        _textures = new TextureCache();
        _fonts.Install();
        // The faces load on first use; loaded here, the first floating number of a battle does not stall a frame.
        _fonts.Resolve(null, bold: false);
        _fonts.Resolve(null, bold: true);
        _scene = new SceneRenderer(_textures);
        _canvas = new DrawList2DRenderer(_fonts, _textures);
        _captures = new DesktopScreenCapture();
        if (options.Sound) _audio = DesktopAudio.Open();
        if (options.FollowDisplaySettings) _display = new DesktopDisplay();
    }

    // The window library carries on after failing to reach the display and then crashes the process, so a display
    // that refuses a connection (an X server busy accepting others) is given a moment, then refused here in words.
    private static void WaitForDisplay()
    {
        for (int attempt = 1; Display.Problem is { } problem; attempt++)
        {
            if (attempt == DisplayAttempts) throw new InvalidOperationException($"The window could not be opened: {problem}.");
            Thread.Sleep(DisplayRetryMilliseconds);
        }
    }

    /// <summary>Multisampling as the options or the player's setting ask for it; none leaves it to the graphics.</summary>
    private static bool? Wanted(DesktopOptions options) => options.Multisampling ?? QualitySettings.multisampling switch
    {
        Multisampling.On => true,
        Multisampling.Off => false,
        _ => null,
    };

    private static void OpenWindow(DesktopOptions options, bool multisample)
    {
        // High density: the picture is drawn at the monitor's own pixels and the window scaled by its scale factor.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (multisample) flags |= ConfigFlags.Msaa4xHint;
        if (options.Hidden) flags |= ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(flags);
        var (width, height) = DesktopDisplay.OpeningSize(options);
        Raylib.InitWindow(width, height, options.Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        QualitySettings.IsMultisampling = multisample;
    }

    /// <summary>The OpenGL renderer drawing the window ("llvmpipe …" for Mesa's software renderer).</summary>
    public string Renderer { get; }

    /// <summary>The mouse, mapped into the game viewport.</summary>
    public DesktopInput Input { get; } = new();

    /// <summary>Extra 2D drawing after the canvases (debug overlays, the demo's panel before the UI module exists).</summary>
    public event Action<DrawList2D>? DrawOverlay;

    /// <summary>Raised after each frame has been handed to the screen.</summary>
    public event Action? FrameShown;

    /// <summary>The game viewport of the last frame.</summary>
    public GameViewport Viewport { get; private set; }

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Renderers the last frame left out because they lay outside every camera's view.</summary>
    internal int CulledLastFrame => _scene.CulledLastFrame;

    /// <summary>Mesh draws of the last frame drawn: meshes of one shape share them.</summary>
    internal long MeshDrawsLastFrame => _scene.MeshDrawsLastFrame;

    /// <summary>Runs frames until the window is closed or the frame limit is reached; returns the frames run. With a screenshot path the last frame is kept for <see cref="SaveLastFrame"/>.</summary>
    public int Run()
    {
        int frames = 0;
        bool keepEveryFrame = _options.ScreenshotPath is not null && _options.MaxFrames is null;
        while (!CloseRequested && !Application.QuitRequested && (_options.MaxFrames is not { } max || frames < max))
        {
            frames++;
            bool last = _options.MaxFrames is { } limit && frames == limit;
            Frame(_options.FixedStep ?? Raylib.GetFrameTime(), capture: _options.ScreenshotPath is not null && (last || keepEveryFrame),
                record: _options.RecordFramePath is not null && Records(frames));
        }
        if (_options.RecordFramePath is { } path && _recordings.Count > 0) FrameRecording.Save(_recordings, path);
        return frames;
    }

    private readonly List<FrameRecording> _recordings = new();

    // With a frame limit, frames spread over the run; without one, the last frame (each replaces the one before).
    private bool Records(int frame)
    {
        if (_options.MaxFrames is not { } max)
        {
            _recordings.Clear();
            return true;
        }
        int every = Math.Max(1, max / FrameRecording.FramesPerRun);
        return frame % every == 0 && _recordings.Count < FrameRecording.FramesPerRun;
    }

    /// <summary>
    /// Runs and draws one frame of <paramref name="deltaSeconds"/>; with <paramref name="capture"/> the finished picture is
    /// kept, with <paramref name="record"/> what it drew.
    /// </summary>
    public void Frame(float deltaSeconds, bool capture = false, bool record = false)
    {
        _scene.Recording = null;
        if (record) _recordings.Add(_scene.Recording = new FrameRecording());
        ApplyFrameRate();
        _display?.Follow();
        DisplaySettings.ReportWindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Viewport = GameViewport.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Screen.SetSize(Viewport.Width, Viewport.Height);
        Input.Pump(Viewport);
        Application.SetFocused(Raylib.IsWindowFocused());
        GameLoop.Step(_idle.BeginFrame(deltaSeconds));

        _drawList.Clear();
        Engine.UI.CanvasDrawing.Collect(_drawList);
        DrawOverlay?.Invoke(_drawList);
        _haptics.Draw(_drawList, Viewport.Width, Viewport.Height);
        if (RestsThisFrame(capture || record))
        {
            _idle.Rest(_appliedFrameRate);
            FrameShown?.Invoke();
            return;
        }

        Raylib.BeginDrawing();
        Raylib.ClearBackground(BarColor);
        _scene.Draw(Viewport);
        _canvas.Draw(_drawList, Viewport);
        _scene.Recording?.Overlay(_drawList, Viewport);
        if (capture) KeepFrame();
        _captures.WritePending();
        Raylib.EndDrawing();
        FrameShown?.Invoke();
    }

    /// <summary>Frames left out because they would have drawn the picture already on the screen.</summary>
    public long RestedFrames => _idle.Rested;

    // The 3D views are worked out here for both the check and the drawing.
    private bool RestsThisFrame(bool mustDraw)
    {
        var picture = new FrameSignature();
        picture.Add(Viewport.WindowWidth);
        picture.Add(Viewport.WindowHeight);
        _scene.Prepare(ref picture);
        var canvases = new FrameSignature();
        canvases.Add(_drawList);
        picture.Add(canvases);
        bool input = Engine.Input.touchCount > 0 || Engine.Input.mousePosition != _lastMouse || Engine.Input.mouseScrollDelta != System.Numerics.Vector2.Zero;
        _lastMouse = Engine.Input.mousePosition;
        return _idle.MayRest(picture.Value, canvases.Value, input, mustDraw || _captures.HasPending || _options.FixedStep is not null, _appliedFrameRate, Engine.Application.calmWhenStill);
    }

    /// <summary>Tells the engine the monitor's pixel density when the monitor reports its physical size (virtual displays do not).</summary>
    private static void ReportDensity()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int widthMillimetres = Raylib.GetMonitorPhysicalWidth(monitor);
        if (widthMillimetres > 0) Screen.dpi = Raylib.GetMonitorWidth(monitor) / (widthMillimetres / 25.4f);
    }

    /// <summary>Follows <see cref="Application.targetFrameRate"/> unless the options fix a rate.</summary>
    private void ApplyFrameRate()
    {
        int rate = _options.TargetFrameRate ?? Application.targetFrameRate;
        if (rate == _appliedFrameRate) return;
        _appliedFrameRate = rate;
        Raylib.SetTargetFPS(Math.Max(rate, 0));
    }

    // The back buffer is read before the swap; after it its contents are undefined.
    private void KeepFrame()
    {
        Rlgl.DrawRenderBatchActive();
        if (_lastFrame is { } previous) Raylib.UnloadImage(previous);
        _lastFrame = Raylib.LoadImageFromScreen();
    }

    /// <summary>The colour of a pixel of the kept frame, counted from the window's top-left.</summary>
    public Color PixelOfLastFrame(int x, int y)
    {
        if (_lastFrame is not { } image) throw new InvalidOperationException("No frame was captured.");
        var c = Raylib.GetImageColor(image, x, y);
        return Color.FromBytes(c.R, c.G, c.B, c.A);
    }

    /// <summary>Writes the kept frame as a PNG; false (and logged) when there is none or the file cannot be written.</summary>
    public bool SaveLastFrame(string path)
    {
        if (_lastFrame is not { } image)
        {
            Log.Error("No frame was captured; no screenshot written.");
            return false;
        }
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        if (!Raylib.ExportImage(image, full))
        {
            Log.Error($"Screenshot could not be written to {full}");
            return false;
        }
        Log.Message($"Screenshot written to {full}");
        return true;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_lastFrame is { } image) Raylib.UnloadImage(image);
        _captures.Dispose();
        _audio?.Dispose();
        _haptics.Dispose();
        _scene.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
        Raylib.CloseWindow();
        QualitySettings.IsMultisampling = false;
    }
}
