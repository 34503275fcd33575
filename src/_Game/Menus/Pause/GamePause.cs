using Engine;
using MyGame;
using ZendoTools.LevelManager;
using ZendoTools.LevelManager.Example;
using ZendoTools.Menus;
using ZendoTools.Nadir;

namespace Menus;

/// <summary>
/// Pauses the battle when the player presses Escape or the window loses the focus, and routes Escape while screens are
/// up: it closes the settings screen first, then leaves the pause. A scene that plays battles places one
/// (<see cref="Place"/>); without a battle running there is nothing to pause. While the developer console is open,
/// Escape is the console's.
/// </summary>
public sealed class GamePause : Component
{
    /// <summary>Puts a pause watcher in the current scene.</summary>
    public static GamePause Place() => new GameObject("Game Pause").AddComponent<GamePause>();

    /// <summary>True while a battle is played: off the start screen, the archer alive and the level not yet won.</summary>
    public static bool BattleIsRunning
    {
        get
        {
            if (GameManager.IsOnMainMenu || Player.Instance is not { } player || !IsAlive(player) || player.IsDead) return false;
            var level = LevelManager.Existing?.GetActiveLevel<Level>();
            return level is not null && !(level.IsLastWave && Enemy.AllEnemiesDead());
        }
    }

    /// <summary>Opens the pause screen when a battle is running and nothing else holds the screen; false when it did not.</summary>
    public static bool Pause()
    {
        if (PauseMenu.IsUp || !BattleIsRunning || ConsoleIsOpen()) return false;
        PauseMenu.Instance?.Show();
        return PauseMenu.IsUp;
    }

    /// <summary>
    /// What Escape does: put back a card the keyboard holds, else back out of the settings screen or the question to
    /// quit, else out of the pause, else into it, or on the start screen ask whether to quit.
    /// </summary>
    public static void Escape()
    {
        if (ConsoleIsOpen() || GameKeys.CardKeys.PutBack()) return;
        if (SettingsMenu.IsUp) SettingsMenu.Instance?.Close();
        else if (QuitQuestion.IsUp) QuitQuestion.Instance?.Stay();
        else if (GameManager.IsOnMainMenu && StartMenu.IsUp) QuitQuestion.Ask();
        else if (PauseMenu.IsUp) PauseMenu.Instance?.Resume();
        else Pause();
    }

    protected override void Awake() => Application.focusChanged += OnFocusChanged;

    protected override void OnDestroy() => Application.focusChanged -= OnFocusChanged;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) Escape();
    }

    private static void OnFocusChanged(bool focused)
    {
        if (!focused) Pause();
    }

    private static bool ConsoleIsOpen() => FindObjectOfType<NadirGUI>() is { IsShown: true };
}
