using Engine;
using Engine.Desktop;
using Quiver.Cli;

namespace Quiver;

/// <summary>The executable: reads the flags, builds the first scene and runs it in a window or headless.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // First: the default data folder, and so the log file, is named after the product.
        ProductIdentity.Apply();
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

        if (options.Seeds is not null) return SeedRuns.Run(options, args);

        LogSinks.InstallConsole();
        DataFolderLock? folderLock = null;
        try
        {
            if (options.DataDirectory is { } dir) Application.persistentDataPath = dir;
            // Before anything touches the folder: a second copy must not even rotate the first one's log.
            folderLock = DataFolderLock.TryAcquire(Application.persistentDataPath, out var refusal, out var lockProblem);
            if (refusal == LockRefusal.InUse)
            {
                Log.Error($"Another copy of Quiver is already running on the data folder {Application.persistentDataPath} ({lockProblem}); "
                          + "close it first, or give this one another folder with --data-dir.");
                return 1;
            }
            if (refusal == LockRefusal.NotAFile)
            {
                Log.Error($"The data folder {Application.persistentDataPath} cannot be locked ({lockProblem}); remove what stands there.");
                return 1;
            }
            LogSinks.InstallFile();
            if (folderLock is null) Log.Warning($"Running without the data folder's lock: {lockProblem}");
            if (options.Seed is { } seed) RandomNumbers.InitState(seed);
            Log.Message($"{Application.productName} {Application.version}: data in {Application.persistentDataPath}, log in {LogSinks.FilePath ?? "(none)"}, content in {ContentFolder.Root ?? "(not found)"}");
            if (!options.Headless && Display.Problem is { } noWindow)
            {
                if (options.ScreenshotPath is not null)
                {
                    Log.Error($"{noWindow}, so there is no window to take a screenshot of.");
                    return 1;
                }
                Log.Warning($"{noWindow}: running without a window, as with --headless.");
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
            folderLock?.Dispose();
        }
    }

    private static int RunHeadless(AppOptions options)
    {
        if (options.ArcherAlone) return RunArcherAlone(options);
        if (GameStart.LoadContent() is not { } content) return 1;
        GameStart.BuildScene(options, content);
        var times = GameStart.StartMeasuring(options);
        int frames = StepHeadless(options, times);
        GameStart.Report(times);
        bool played = GameStart.ReportCampaign(options);
        GameLoop.Quit();
        Log.Message($"Ran {frames} frames headless.");
        return played ? 0 : 1;
    }

    // Each level in a world of its own, entered through its development start: the archer alone has no way past a defeat.
    private static int RunArcherAlone(AppOptions options)
    {
        var table = new Quiver.Development.CampaignTable();
        for (int level = 1; level <= options.Campaign; level++)
        {
            GameLoop.Reset();
            AssetDatabase.Clear();
            if (options.Seed is { } seed) RandomNumbers.InitState(seed);
            if (GameStart.LoadContent() is not { } content) return 1;
            GameStart.BuildScene(options with { Battle = level }, content);
            StepHeadless(options, times: null);
            foreach (var row in EngineObject.FindObjectOfType<Quiver.Development.CampaignBot>()?.Table.Rows ?? []) table.Add(row);
            GameLoop.Quit();
        }
        GameStart.ReportCampaign(options, table);
        return 0;
    }

    private static int StepHeadless(AppOptions options, Quiver.Bench.FrameTimes? times)
    {
        int limit = options.EffectiveFrames ?? AppOptions.DefaultHeadlessFrames;
        int frames = 0;
        while (frames < limit && !Application.QuitRequested)
        {
            GameLoop.Step(1f / 60f);
            times?.FrameEnded();
            frames++;
        }
        return frames;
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
            FixedStep = options.FixedStep ? 1f / (options.FrameRate is int rate && rate > 0 ? rate : 60) : null,
            Sound = !options.Mute,
            FollowDisplaySettings = true,
            Multisampling = options.Multisampling,
            RecordFramePath = options.RecordFramePath,
        });
        Log.Message($"Drawing with {window.Renderer}, multisampling {(QualitySettings.IsMultisampling ? "on" : "off")}");
        if (loading.Result is not { } content) return 1;
        GameStart.BuildScene(options, content);
        var times = GameStart.StartMeasuring(options);
        if (times is not null) window.FrameShown += times.FrameEnded;
        int frames = window.Run();
        GameStart.Report(times);
        bool played = GameStart.ReportCampaign(options);
        bool written = options.ScreenshotPath is not { } path || window.SaveLastFrame(path);
        GameLoop.Quit();
        Log.Message($"Ran {frames} frames.");
        return written && played ? 0 : 1;
    }
}
