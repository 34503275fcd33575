using Engine;
using Engine.Desktop;
using Quiver.Cli;
using Setup;

namespace Quiver;

/// <summary>The executable: reads the flags, builds the first scene and runs it in a window or headless.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = AppOptionsParser.Parse(args);
        if (!parsed.Ok)
        {
            Console.Error.WriteLine($"Quiver: {parsed.Error}");
            Console.Error.WriteLine(AppOptionsParser.Usage);
            return 2;
        }
        var options = parsed.Options!;
        if (options.ShowHelp)
        {
            Console.Out.WriteLine(AppOptionsParser.Usage);
            return 0;
        }

        LogSinks.InstallConsole();
        try
        {
            if (options.DataDirectory is { } dir) Application.persistentDataPath = dir;
            LogSinks.InstallFile();
            if (options.Seed is { } seed) RandomNumbers.InitState(seed);
            Log.Message($"Quiver {Application.version}: data in {Application.persistentDataPath}, log in {LogSinks.FilePath ?? "(none)"}, content in {ContentFolder.Root ?? "(not found)"}");
            if (!options.Headless && !Display.IsAvailable)
            {
                if (options.ScreenshotPath is not null)
                {
                    Log.Error("No display was found (DISPLAY and WAYLAND_DISPLAY are unset), so there is no window to take a screenshot of.");
                    return 1;
                }
                Log.Warning("No display was found (DISPLAY and WAYLAND_DISPLAY are unset): running without a window, as with --headless.");
                options = options with { Headless = true };
            }
            return options.Headless ? RunHeadless(options) : RunWindow(options);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return 1;
        }
        finally
        {
            LogSinks.RemoveAll();
        }
    }

    private static int RunHeadless(AppOptions options)
    {
        if (GameStart.LoadContent() is not { } content) return 1;
        var referee = GameStart.BuildScene(options, content);
        var times = GameStart.StartMeasuring(options);
        int limit = options.EffectiveFrames ?? AppOptions.DefaultHeadlessFrames;
        int frames = 0;
        while (frames < limit && !Application.QuitRequested)
        {
            GameLoop.Step(1f / 60f);
            times?.FrameEnded();
            frames++;
        }
        GameStart.Report(referee, times);
        GameLoop.Quit();
        Log.Message($"Ran {frames} frames headless.");
        return 0;
    }

    private static int RunWindow(AppOptions options)
    {
        // The content is read and checked on a worker while the window opens: neither needs the other.
        var loading = Task.Run(GameStart.LoadContent);
        using var window = new DesktopWindow(new DesktopOptions
        {
            MaxFrames = options.EffectiveFrames,
            ScreenshotPath = options.ScreenshotPath,
            TargetFrameRate = options.FrameRate,
            Multisampling = options.Multisampling,
            RecordFramePath = options.RecordFramePath,
        });
        Log.Message($"Drawing with {window.Renderer}, multisampling {(QualitySettings.IsMultisampling ? "on" : "off")}");
        if (loading.Result is not { } content) return 1;
        var referee = GameStart.BuildScene(options, content);
        var times = GameStart.StartMeasuring(options);
        if (times is not null) window.FrameShown += times.FrameEnded;
        int frames = window.Run();
        GameStart.Report(referee, times);
        bool written = options.ScreenshotPath is not { } path || window.SaveLastFrame(path);
        GameLoop.Quit();
        Log.Message($"Ran {frames} frames.");
        return written ? 0 : 1;
    }
}
