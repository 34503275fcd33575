using Engine;
using Engine.Desktop;
using Quiver.Cli;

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
        Demo.DemoScene.Build(options.Seed ?? 0);
        int frames = options.EffectiveFrames ?? AppOptions.DefaultHeadlessFrames;
        for (int i = 0; i < frames; i++) GameLoop.Step(1f / 60f);
        GameLoop.Quit();
        Log.Message($"Ran {frames} frames headless.");
        return 0;
    }

    private static int RunWindow(AppOptions options)
    {
        using var window = new DesktopWindow(new DesktopOptions
        {
            MaxFrames = options.EffectiveFrames,
            ScreenshotPath = options.ScreenshotPath,
        });
        Demo.DemoScene.Build(options.Seed ?? 0);
        int frames = window.Run();
        bool written = options.ScreenshotPath is not { } path || window.SaveLastFrame(path);
        GameLoop.Quit();
        Log.Message($"Ran {frames} frames.");
        return written ? 0 : 1;
    }
}
