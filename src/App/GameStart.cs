using Engine;
using Engine.Desktop;
using Quiver.Bench;
using Quiver.Cli;
using Setup;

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

    /// <summary>Builds the scene: a battle (the first level unless told), the stress scene or the demo; returns the battle's referee when there is a battle.</summary>
    public static BattleReferee? BuildScene(AppOptions options, GameContent content)
    {
        if (options.BattleLevel is { } level)
        {
            var session = BattleSession.Start(content, level);
            if (options.ExitOnEnd) session.Referee.Decided += _ => Application.Quit();
            if (options.Autoplay || options.HoldCard)
                new GameObject("Card Script").AddComponent<CardDragScript>().PlayCards = options.Autoplay;
            return session.Referee;
        }
        if (options.Stress)
            StressScene.Build(content, options.Seed ?? 0, options.StressEnemies ?? StressScene.EnemyCount, options.StressArrows ?? StressScene.ArrowCount);
        else Demo.DemoScene.Build(options.Seed ?? 0);
        return null;
    }

    /// <summary>The frame timer of a measured run; the loop tells it when each frame ends.</summary>
    public static FrameTimes? StartMeasuring(AppOptions options) => options.Measure ? new FrameTimes() : null;

    /// <summary>What the run has to say at its end: who won, and the frame times.</summary>
    public static void Report(BattleReferee? referee, FrameTimes? times)
    {
        if (referee is not null)
        {
            Console.Out.WriteLine(referee.Summary);
            Log.Message(referee.Summary);
        }
        if (times is null) return;
        foreach (var line in times.Report().Split(Environment.NewLine)) Log.Message(line);
    }
}
