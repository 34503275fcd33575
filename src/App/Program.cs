/*
 * Turns the command line into one run of the game and an exit code. Main answers the help and
 * version flags and the many-seeds campaign first, then takes the data folder's lock, opens the
 * log and hands over to RunHeadless or RunWindow. Both load content, build the scene, run frames,
 * collect the development reports and quit the game loop. They reach development features through
 * AppBuild.Development, which is null in a player build, so those steps then drop out.
 */
using Engine;
using Engine.Desktop;
using Quiver.Cli;

namespace Quiver;

/// <summary>The executable: reads the flags, builds the first scene and runs it in a window or headless.</summary>
public static class Program
{
    /// <summary>The window's icon in the content folder; the player build puts the same picture beside its launcher.</summary>
    private const string IconFile = "icon/quiver.png";

    /// <summary>
    /// Returns 2 for flags that do not parse, 1 for a run that could not start or failed, and 0
    /// otherwise; RunSeeds and RunArcherAlone supply their own codes.
    /// </summary>
    public static int Main(string[] args)
    {
        // First: the default data folder, and so the log file, is named after the product.
        ProductIdentity.Apply();
        var parsed = AppOptionsParser.Parse(args);
        if (!parsed.Ok)
        {
            // Written straight to the error stream because no log sink is installed yet.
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
        if (options.ShowVersion)
        {
            Console.Out.WriteLine($"{Application.productName} {Application.version}");
            return 0;
        }

        // Leaves before the lock is taken, so this process does not hold the data folder while the
        // campaign runs.
        if (options.Seeds is not null && AppBuild.Development is { } seeds) return seeds.RunSeeds(options, args);

        LogSinks.InstallConsole();
        DataFolderLock? folderLock = null;
        try
        {
            // Must precede the lock and the log file, which both depend on this path.
            if (options.DataDirectory is { } dir) Application.persistentDataPath = dir;
            if (Application.dataFolderProblem is { } homeless) Log.Warning(homeless);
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
            // A missing lock with neither refusal above is tolerated: the run goes on with only
            // this warning.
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
                // The frame limit changes too: without a frame count, StepHeadless stops at
                // DefaultHeadlessFrames, where a window gets no maximum.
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
            // Runs on the early returns above as well. Logging ends before the lock is released,
            // so another copy cannot take the folder while this one still writes its log.
            LogSinks.RemoveAll();
            folderLock?.Dispose();
        }
    }

    private static int RunHeadless(AppOptions options)
    {
        // PlayLevelAlone is handed over as a callback, so the development code chooses the levels
        // and this class plays them.
        if (options.ArcherAlone && AppBuild.Development is { } development) return development.RunArcherAlone(options, PlayLevelAlone);
        if (GameStart.LoadContent() is not { } content) return 1;
        GameStart.BuildScene(options, content);
        var frameEnded = AppBuild.Development?.StartMeasuring(options);
        int frames = StepHeadless(options, frameEnded);
        AppBuild.Development?.ReportMeasuring();
        // Without development code there is no campaign to judge, so the run counts as played.
        bool played = AppBuild.Development?.ReportCampaign(options) ?? true;
        GameLoop.Quit();
        Log.Message($"Ran {frames} frames headless.");
        return played ? 0 : 1;
    }

    // One level in a fresh world, as the archer alone plays it.
    private static bool PlayLevelAlone(AppOptions options)
    {
        // Levels share one process, so the loop and assets of the previous one are cleared and the
        // seed set again before loading.
        GameLoop.Reset();
        AssetDatabase.Clear();
        if (options.Seed is { } seed) RandomNumbers.InitState(seed);
        // False means only that the content did not load; true says nothing about who won.
        if (GameStart.LoadContent() is not { } content) return false;
        GameStart.BuildScene(options, content);
        StepHeadless(options, frameEnded: null);
        return true;
    }

    private static int StepHeadless(AppOptions options, Action? frameEnded)
    {
        // Steps last a fixed 1/60 s whatever the real time taken, so 600 frames are 10 seconds of
        // game time. A quit request is seen before the next step, and the frame that made it still
        // counts.
        int limit = options.EffectiveFrames ?? AppOptions.DefaultHeadlessFrames;
        int frames = 0;
        while (frames < limit && !Application.QuitRequested)
        {
            GameLoop.Step(1f / 60f);
            frameEnded?.Invoke();
            frames++;
        }
        return frames;
    }

    private static int RunWindow(AppOptions options)
    {
        // The content is read and checked on a worker while the window opens: neither needs the other.
        var loading = Task.Run(GameStart.Prepare);
        // FixedStep follows the frame rate: 30 gives steps of 1/30 s, while a missing, zero or
        // negative rate gives 1/60 s. Without the flag it is null.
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
            IconPath = ContentFolder.Resolve(IconFile),
        });
        Log.Message($"Drawing with {window.Renderer}, multisampling {(QualitySettings.IsMultisampling ? "on" : "off")}");
        // Waits for the worker if it is still loading. An exception thrown there resurfaces here
        // and ends in Main's catch, with exit code 1.
        if (loading.Result is not { } content) return 1;
        GameStart.BuildScene(options, content);
        // Subscribed before Run, so the first frame is measured too.
        if (AppBuild.Development?.StartMeasuring(options) is { } frameEnded) window.FrameShown += frameEnded;
        int frames = window.Run();
        AppBuild.Development?.ReportMeasuring();
        bool played = AppBuild.Development?.ReportCampaign(options) ?? true;
        // True when no screenshot was asked for; otherwise the save must succeed, or the exit code
        // is 1 even after a won campaign.
        bool written = options.ScreenshotPath is not { } path || window.SaveLastFrame(path);
        GameLoop.Quit();
        Log.Message($"Ran {frames} frames.");
        return written && played ? 0 : 1;
    }
}
