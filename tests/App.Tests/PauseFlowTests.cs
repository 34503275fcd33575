/*
 * Plays the battle of level 1 as the program builds it, uses the pause screen's buttons, and
 * checks the game that results. Start writes the save before it builds the scene, Choose pauses
 * and presses a button, and the test then steps the loop so that the change can finish. Log
 * messages are gathered throughout, to tell whether a restart raised errors.
 */
using Engine;
using Engine.UI;
using Menus;
using MyGame;
using Quiver.Cli;
using Visuals;
using ZendoTools.Audio;
using ZendoTools.LevelManager.Example;

namespace Quiver.Tests;

/// <summary>The pause screen's restart and quit in the game as the program builds it, and the saved settings at start.</summary>
public sealed class PauseFlowTests : AppWorldTest
{
    private readonly List<(LogLevel Level, string Text)> _log = new();

    public PauseFlowTests()
    {
        GameLoop.RethrowExceptions = true;
        Log.MessageReceived += OnLog;
    }

    public override void Dispose()
    {
        Log.MessageReceived -= OnLog;
        base.Dispose();
    }

    private void OnLog(string text, string stack, LogLevel level) => _log.Add((level, text));

    // A player who has done the lessons, in the battle of level 1 straight away.
    private BattleReferee Start()
    {
        WriteLessonsDoneSave();
        return GameStart.BuildScene(new AppOptions { Seed = 3, Battle = 1 }, GameStart.LoadContent()!)!;
    }

    /// <summary>
    /// Looked up at each use, because a restart may put another level object in place of the one
    /// read before.
    /// </summary>
    private static Level ActiveLevel => ZendoTools.LevelManager.LevelManager.Existing!.GetActiveLevel<Level>()!;

    private static void Choose(string button)
    {
        GamePause.Escape();
        GameLoop.Run(30);
        // The button is found by its path under the pause screen and its click event is raised
        // directly, so no finger position is needed. The 30 frames before give the screen time to
        // come up.
        PauseMenu.Instance!.transform.Find("Body/SafeArea/Panel/Buttons/" + button)!.GetComponent<Button>()!.onClick.Invoke();
    }

    [Fact]
    public void Restart_level_loads_the_same_level_again_behind_the_cover_with_time_running()
    {
        var referee = Start();
        // Until the archer's shots have brought an enemy down.
        GameLoop.Run(60);
        // Steps one frame at a time, at most 3,600, and stops at the first enemy lost. With no
        // loss the count would still be full, and the later check for more enemies would fail.
        for (int i = 0; i < 60 * 60 && ActiveLevel.CurrentEnemyCount == ActiveLevel.TotalEnemyCount; i++) GameLoop.Run(1);
        int enemiesLeft = ActiveLevel.CurrentEnemyCount;
        // Only errors logged after this point count against the restart.
        int errorsBefore = _log.Count(l => l.Level is LogLevel.Error or LogLevel.Exception);

        Choose("Restart");
        GameLoop.Run(120);

        Assert.Equal(BattleOutcome.Playing, referee.Outcome);
        Assert.Equal(1, referee.Level);
        Assert.Equal(Player.Instance!.MaxHealth, Player.Instance.CurrentHealth);
        Assert.True(ActiveLevel.CurrentEnemyCount > enemiesLeft, "the level did not start again with all its enemies");
        // A second one of these would mean that objects of the abandoned battle had outlived the
        // restart.
        Assert.Single(EngineObject.FindObjectsOfType<Player>());
        Assert.Single(EngineObject.FindObjectsOfType<GameManager>());
        Assert.Single(EngineObject.FindObjectsOfType<HandManager>());
        Assert.Single(EngineObject.FindObjectsOfType<GamePause>());
        Assert.Equal(1f, Time.timeScale);
        Assert.False(PauseMenu.IsUp);
        Assert.Equal(errorsBefore, _log.Count(l => l.Level is LogLevel.Error or LogLevel.Exception));

        // The level begun again pauses like the first time.
        GameLoop.Run(60);
        GamePause.Escape();
        Assert.True(PauseMenu.IsUp);
    }

    [Fact]
    public void Quit_on_the_pause_screen_goes_back_to_the_start_screen_over_the_same_level()
    {
        Start();
        GameLoop.Run(30);
        Choose("Quit");
        GameLoop.Run(120);

        // Quit here leaves the battle, not the program.
        Assert.False(Application.QuitRequested);
        Assert.True(GameManager.IsOnMainMenu);
        Assert.True(ZendoTools.Menus.MenuManager.Instance!.GetMenu<StartMenu>()!.IsShownOrAlmost);
        Assert.False(ZendoTools.Menus.MenuManager.Instance.GetMenu<BattleMenu>()!.IsShownOrAlmost);
        Assert.Equal(0, GameManager.CurrentLevelIndex);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_saved_settings_are_applied_when_the_game_starts()
    {
        Directory.CreateDirectory(DataDirectory);
        File.WriteAllText(Path.Combine(DataDirectory, "preferences.json"),
            "{\"feel.haptics\": \"false\", \"feel.cameraShake\": \"false\", \"audio.musicVolume\": \"0.25\", \"audio.effectsMuted\": \"true\"}");
        // Has the preferences read again from the file just written, before the start applies
        // them.
        Preferences.Reload();

        Start();
        GameLoop.Run(2);
        Assert.False(Haptics.enabled);
        Assert.False(CameraFeedback.ShakesEnabled);
        Assert.Equal(0.25f, AudioManager.Instance!.Music.Volume);
        Assert.True(AudioManager.Instance.Effects.Muted);
    }
}
