using Engine;
using GameAudio;
using Menus;
using Quiver.Cli;
using ZendoTools.Menus;
using ZendoTools.Nadir;

namespace Quiver;

/// <summary>
/// The battle-only start: the battle of one level, its tweaks, sounds and scripted fingers, the developer console and
/// the pause watcher, all in a scene of their own so that "Restart level" on the pause screen throws the whole battle
/// away and builds it again. The menu manager (with the pause and settings screens) and the audio manager outlive it.
/// With no start screen to go back to, the pause screen's quit ends the program.
/// </summary>
internal sealed class BattleRun
{
    public const string SceneName = "Battle";
    public const string QuitLabel = "Quit game";

    private readonly AppOptions _options;
    private readonly GameContent _content;
    private readonly int _level;

    private BattleRun(AppOptions options, GameContent content, int level)
    {
        _options = options;
        _content = content;
        _level = level;
    }

    /// <summary>The referee of the battle playing now (a restart brings a new one).</summary>
    public BattleReferee Referee { get; private set; } = null!;

    /// <summary>Times the level was started again from the pause screen.</summary>
    public int Restarts { get; private set; }

    /// <summary>Builds the battle of <paramref name="level"/> and the screens that pause it.</summary>
    public static BattleRun Start(AppOptions options, GameContent content, int level)
    {
        PauseScreens.AddTo(MenuManager.Existing ?? MenuManager.Create(AssetDatabase.Find<MenuSettings>("Menus")));
        var run = new BattleRun(options, content, level);
        // The scene itself is empty: the battle is built into it once it is the active one, as the pieces expect.
        SceneManager.Register(0, SceneName, _ => { });
        SceneManager.LoadScene(SceneName);
        run.Build();
        PauseMenu.QuitLabel = QuitLabel;
        PauseMenu.Event_OnRestartLevel += run.Restart;
        PauseMenu.Event_OnQuitToStart += Application.Quit;
        return run;
    }

    /// <summary>Loads the battle's scene afresh, which destroys everything the battle was, then builds it again.</summary>
    public void Restart()
    {
        var load = SceneManager.LoadSceneAsync(SceneName);
        if (load is null) return;
        load.completed += _ =>
        {
            Restarts++;
            Build();
            Log.Message($"Level {_level} started again");
        };
    }

    private void Build()
    {
        NadirWindowBuilder.Build();
        var session = BattleSession.Start(_content, _level);
        new GameObject("Battle Tweaks").AddComponent<BattleTweaks>();
        GameAudioSetup.StartBattle();
        GamePause.Place();
        if (_options.ExitOnEnd) session.Referee.Decided += _ => Application.Quit();
        if (_options.Autoplay || _options.HoldCard || _options.PlayCount is not null)
        {
            var script = new GameObject("Card Script").AddComponent<CardDragScript>();
            script.PlayCards = !_options.HoldCard;
            script.PlayLimit = _options.PlayCount ?? int.MaxValue;
        }
        if (_options.Defeat) new GameObject("Defeat Script").AddComponent<DefeatScript>();
        Referee = session.Referee;
    }
}
