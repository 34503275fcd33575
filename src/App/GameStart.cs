using Engine;
using Engine.Desktop;
using GameAudio;
using Quiver.Bench;
using Quiver.Cli;
using Zendo.VelaSDK;
using ZendoTools.VelaManager;
using ZendoTools.Nadir;

namespace Quiver;

/// <summary>What a run starts with: the game's content, loaded and checked, and the first scene the flags ask for.</summary>
internal static class GameStart
{
    /// <summary>The content, or none after printing every problem the loader found.</summary>
    public static GameContent? LoadContent()
    {
        var root = ContentFolder.Root;
        if (root is null)
        {
            Console.Error.WriteLine("Quiver: no content folder was found next to the program or above it.");
            return null;
        }
        try
        {
            return GameContent.Load(root);
        }
        catch (AssetLoadException e)
        {
            Console.Error.WriteLine($"Quiver: the content in {root} has {e.Errors.Count} problem{(e.Errors.Count == 1 ? "" : "s")}:");
            foreach (var problem in e.Errors) Console.Error.WriteLine("  " + problem);
            return null;
        }
    }

    /// <summary>Builds the scene: a battle (the first level unless told), the stress scene, the demo or the menu gallery, with the game's sound; returns the battle's referee when there is a battle.</summary>
    public static BattleReferee? BuildScene(AppOptions options, GameContent content)
    {
        // The console window is part of every scene; it stays only in a development run.
        ConsoleBuild.DevelopmentRequested = options.Development;
        NadirWindowBuilder.Build();
        if (options.BattleLevel is { } level)
        {
            var session = BattleSession.Start(content, level);
            new GameObject("Battle Tweaks").AddComponent<BattleTweaks>();
            GameAudioSetup.StartBattle();
            if (options.ExitOnEnd) session.Referee.Decided += _ => Application.Quit();
            if (options.Autoplay || options.HoldCard)
                new GameObject("Card Script").AddComponent<CardDragScript>().PlayCards = options.Autoplay;
            StartAds(options);
            return session.Referee;
        }
        if (options.Stress) StressScene.Build(content, options.Seed ?? 0);
        else if (options.DemoName == AppOptions.MenuDemo) Demo.Gallery.MenuGallery.Build();
        else Demo.DemoScene.Build(options.Seed ?? 0);
        GameAudioSetup.Start();
        return null;
    }

    /// <summary>The advertisement wrapper of the game's scene; offline it shows nothing, --ads-sim gives it the simulated network.</summary>
    private static void StartAds(AppOptions options)
    {
        if (options.AdsSimulation) ZendoSDK.RequestSimulatedNetwork(options.Seed);
        _ = Advertisement.Instance;
    }

    /// <summary>The frame timer of a measured run, on an object of its own.</summary>
    public static FrameTimes? StartMeasuring(AppOptions options)
        => options.Measure ? new GameObject("Frame Times").AddComponent<FrameTimes>() : null;

    /// <summary>What the run has to say at its end: who won, and the frame times.</summary>
    public static void Report(BattleReferee? referee, FrameTimes? times)
    {
        // The log's console sink prints it on the standard output, once.
        if (referee is not null) Log.Message(referee.Summary);
        if (times is not null) Log.Message(times.Report());
    }
}
