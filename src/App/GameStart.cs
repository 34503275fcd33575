using Engine;
using Engine.Desktop;
using GameAudio;
using Quiver.Bench;
using Quiver.Development;
using Menus;
using MyGame;
using Quiver.Cli;
using Zendo.VelaSDK;
using ZendoTools.Core;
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

    /// <summary>
    /// Runs the framework's start-up and applies the player's saved settings, then builds the scene: the game (on its
    /// start screen, or in the battle asked for), the stress scene, the demo or the menu gallery, with the game's sound;
    /// returns the game's battle referee when the game is played.
    /// </summary>
    public static BattleReferee? BuildScene(AppOptions options, GameContent content)
    {
        // The content is loaded: the asset singletons (the build settings) register from it, then the auto-initialised ones are made.
        FrameworkStartup.RunBeforeFirstScene(contentFolder: null);
        PlayerSettings.ApplySaved();
        // The console window is part of every scene; it stays only in a development run.
        ConsoleBuild.DevelopmentRequested = options.Development;
        NadirWindowBuilder.Build();
        if (options.PlaysGame)
        {
            var game = GameScene.Build(content, options.Battle);
            if (ConsoleBuild.KeepsConsole) new GameObject("Battle Tweaks").AddComponent<BattleTweaks>();
            GameAudioSetup.StartBattle(game.Referee);
            WatchBattles(options, game.Referee);
            StartScripts(options);
            StartAds(options);
            return game.Referee;
        }
        if (options.Stress)
            StressScene.Build(content, options.Seed ?? 0, options.StressEnemies ?? StressScene.EnemyCount, options.StressArrows ?? StressScene.ArrowCount);
        else if (options.DemoName == AppOptions.MenuDemo) Demo.Gallery.MenuGallery.Build();
        else Demo.DemoScene.Build(options.Seed ?? 0);
        GameAudioSetup.Start();
        return null;
    }

    /// <summary>Real seconds a run asked to stop at a level goes on once that level's battle has begun.</summary>
    private const float UntilLevelGrace = 2f;

    /// <summary>Every battle's end is said when it comes (the log's console sink prints it on the standard output); the flags may end the run there.</summary>
    private static void WatchBattles(AppOptions options, BattleReferee referee)
    {
        referee.Decided += _ =>
        {
            Log.Message($"Level {referee.Level}: {referee.Summary}");
            if (options.ExitOnEnd) Application.Quit();
        };
        if (options.UntilLevel is not { } until) return;
        MyGame.GameManager.Event_OnBattleStart += level =>
        {
            if (level < until) return;
            // A moment later, so that the last frame shows the level uncovered.
            Log.Message($"Level {level} began; the run ends in {UntilLevelGrace} s.");
            Tween.DelayedCall(UntilLevelGrace, Application.Quit, realTime: true);
        };
    }

    /// <summary>The development fingers the flags ask for: the campaign bot, a finger on the cards, an Escape press, a defeat.</summary>
    private static void StartScripts(AppOptions options)
    {
        if (options.Autoplay)
        {
            var bot = new GameObject("Campaign Bot").AddComponent<CampaignBot>();
            bot.LevelsToPlay = options.Campaign ?? 0;
            bot.PlaysCards = !options.ArcherAlone;
            bot.Kind = options.Bot;
            bot.Seed = options.Seed ?? 0;
            bot.StopAtDecision = options.ArcherAlone;
            bot.ShotsFolder = options.ShotsFolder;
        }
        if (options.HoldCard || options.PlayCount is not null)
        {
            var script = new GameObject("Card Script").AddComponent<CardDragScript>();
            script.PlayCards = !options.HoldCard;
            script.PlayLimit = options.PlayCount ?? int.MaxValue;
        }
        if (options.Defeat) new GameObject("Defeat Script").AddComponent<DefeatScript>();
        if (options.EscapeAtFrame is { } frame) ScriptedEscape.At(frame);
        if (options.DeckDragShot is { } dragShot) new GameObject("Deck Drag Script").AddComponent<DeckDragScript>().ShotPath = dragShot;
        if (options.LongPressFrame is { } pressFrame) ScriptedLongPress.From(pressFrame);
    }

    /// <summary>
    /// The end of a campaign run: the bot's table printed; true when the levels asked for were won, and for runs that play no campaign.
    /// </summary>
    public static bool ReportCampaign(AppOptions options, CampaignTable? table = null)
    {
        if (options.Campaign is not { } levels) return true;
        var bot = EngineObject.FindObjectOfType<CampaignBot>();
        table ??= bot?.Table;
        if (table is null) return false;
        string who = options.ArcherAlone ? "the archer alone, each level once" : options.Bot == BotKind.Good ? "the bot" : $"the {options.Bot.Name()} bot";
        Log.Message(table.Format($"Campaign of {levels} level{(levels == 1 ? "" : "s")} played by {who}, seed {options.Seed?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"}: {table.Won} won"));
        return options.ArcherAlone || (bot is { Finished: true, GaveUp: false });
    }

    /// <summary>
    /// The advertisement wrapper of the game's scene, with the countdown screen before its automatic interstitials;
    /// offline it shows nothing, --ads-sim gives it the simulated network. The automatic interstitial never interrupts a
    /// battle or a player deciding on a screen: it waits for the way from one level to the next.
    /// </summary>
    private static void StartAds(AppOptions options)
    {
        if (options.AdsSimulation) ZendoSDK.RequestSimulatedNetwork(options.Seed);
        Advertisement.Instantiate();
        var ads = Advertisement.Existing!;
        Menus.AutoAdsMenu.AttachTo(ads);
        ads.AutoAdsWaitForBreak = true;
    }

    /// <summary>The frame timer of a measured run; the loop tells it when each frame ends.</summary>
    public static FrameTimes? StartMeasuring(AppOptions options)
    {
        if (!options.Measure) return null;
        var times = new FrameTimes();
        // Only a run that opens on the start screen has one to wait for.
        if (!options.Headless && options.Battle is null && !options.Stress && !options.Demo)
            times.Await("the start screen answers a click", StartScreenAnswer.Now);
        return times;
    }

    /// <summary>What the run has to say at its end: the frame times (battles said their end when it came).</summary>
    public static void Report(FrameTimes? times)
    {
        if (times is null) return;
        foreach (var line in times.Report().Split(Environment.NewLine)) Log.Message(line);
    }
}
