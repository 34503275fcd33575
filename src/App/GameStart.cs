using Engine;
using Engine.Desktop;
using GameAudio;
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
    /// What a window's start-up does on a worker while the window opens: the content, the sound effects rendered from
    /// it, and the pixels of the pictures the scene paints.
    /// </summary>
    public static GameContent? Prepare()
    {
        var content = LoadContent();
        if (content is not null) ZendoTools.Audio.SoundBank.RenderAhead();
        Visuals.PointingHandPicture.PaintAhead();
        return content;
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
        // The console window is part of a development run's scene only: a player's start-up does not build it to remove it.
        ConsoleBuild.DevelopmentRequested = options.Development;
        if (ConsoleBuild.KeepsConsole) NadirWindowBuilder.Build();
        if (options.PlaysGame)
        {
            var game = GameScene.Build(content, options.Battle);
            GameAudioSetup.StartBattle(game.Referee);
            WatchBattles(options, game.Referee);
            AppBuild.Development?.StartInGame(options, ConsoleBuild.KeepsConsole);
            StartAds(options);
            return game.Referee;
        }
        AppBuild.Development?.BuildOtherScene(options, content);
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
            Log.Message(string.Concat("Level ", referee.Level.ToString(), ": ", referee.Summary));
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
}
