/*
 * Builds the battle-only start through GameStart, advances it frame by frame with GameLoop.Run,
 * and works the pause screen by invoking its buttons directly. The game's state is static, so the
 * base class resets the world and the data folder around each test. Exceptions thrown inside the
 * loop are rethrown, so that they fail the test that caused them.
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

/// <summary>The battle-only start as the program builds it: the pause screen's restart and quit, and the saved settings at start.</summary>
public sealed class BattleRunTests : AppWorldTest
{
    private readonly List<(LogLevel Level, string Text)> _log = new();

    public BattleRunTests()
    {
        GameLoop.RethrowExceptions = true;
        Log.MessageReceived += OnLog;
    }

    /// <summary>
    /// The log event is static: without unsubscribing it would keep this instance alive and go on
    /// feeding it the messages of later tests.
    /// </summary>
    public override void Dispose()
    {
        Log.MessageReceived -= OnLog;
        base.Dispose();
    }

    private void OnLog(string text, string stack, LogLevel level) => _log.Add((level, text));

    private static BattleRun Start() => GameStart.BuildScene(new AppOptions { Seed = 3 }, GameStart.LoadContent()!)!;

    private static Level ActiveLevel => ZendoTools.LevelManager.LevelManager.Existing!.GetActiveLevel<Level>()!;

    private static void Choose(string button)
    {
        // The pause screen must be up before its button is looked up, so the escape and the 30
        // frames come first. The button is found by its node path, which must match the names in
        // the built screen.
        GamePause.Escape();
        GameLoop.Run(30);
        PauseMenu.Instance!.transform.Find("Body/SafeArea/Panel/Buttons/" + button)!.GetComponent<Button>()!.onClick.Invoke();
    }

    [Fact]
    public void Restart_level_throws_the_battle_away_and_builds_it_again_with_time_running()
    {
        var run = Start();
        var firstReferee = run.Referee;
        // At least one enemy has to fall in these 200 frames, because the count after the restart
        // must be strictly greater than the one read here.
        GameLoop.Run(200);
        int enemiesLeft = ActiveLevel.CurrentEnemyCount;
        int errorsBefore = _log.Count(l => l.Level is LogLevel.Error or LogLevel.Exception);

        Choose("Restart");
        GameLoop.Run(10);

        Assert.Equal(1, run.Restarts);
        Assert.NotSame(firstReferee, run.Referee);
        // The old referee must be destroyed, not merely replaced.
        Assert.False(EngineObject.IsAlive(firstReferee));
        Assert.Equal(BattleOutcome.Playing, run.Referee.Outcome);
        Assert.Equal(Player.Instance!.MaxHealth, Player.Instance.CurrentHealth);
        Assert.True(ActiveLevel.CurrentEnemyCount > enemiesLeft, "the level did not start again with all its enemies");
        // Anything left over from the first battle would show up here as a second instance.
        Assert.Single(EngineObject.FindObjectsOfType<Player>());
        Assert.Single(EngineObject.FindObjectsOfType<GameManager>());
        Assert.Single(EngineObject.FindObjectsOfType<HandManager>());
        Assert.Single(EngineObject.FindObjectsOfType<GamePause>());
        Assert.Equal(1f, Time.timeScale);
        Assert.False(PauseMenu.IsUp);
       

        // The rebuilt battle pauses like the first.
        GameLoop.Run(60);
        GamePause.Escape();
        Assert.True(PauseMenu.IsUp);
    }

    [Fact]
    public void Quit_on_the_pause_screen_ends_the_program_when_there_is_no_start_screen()
    {
        Start();
        GameLoop.Run(30);
        Choose("Quit");
        Assert.True(Application.QuitRequested);
        Assert.Equal("Quit game", PauseMenu.QuitLabel);
    }

    [Fact]
    public void The_saved_settings_are_applied_when_the_game_starts()
    {
        Directory.CreateDirectory(DataDirectory);
        File.WriteAllText(Path.Combine(DataDirectory, "preferences.json"),
            "{\"feel.haptics\": \"false\", \"feel.cameraShake\": \"false\", \"audio.musicVolume\": \"0.25\", \"audio.effectsMuted\": \"true\"}");
        // The file has to be written before this reload, and the reload has to precede the start,
        // which applies the values.
        Preferences.Reload();

        Start();
        GameLoop.Run(2);
        Assert.False(Haptics.enabled);
        Assert.False(CameraFeedback.ShakesEnabled);
        // Exact comparison works because 0.25 has an exact binary form.
        Assert.Equal(0.25f, AudioManager.Instance!.Music.Volume);
        Assert.True(AudioManager.Instance.Effects.Muted);
    }
}
