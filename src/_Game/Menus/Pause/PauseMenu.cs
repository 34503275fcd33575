using Engine;
using Engine.UI;
using ZendoTools.Core;
using ZendoTools.Menus;

namespace Menus;

/// <summary>
/// The pause screen over a battle: resume, restart the level, settings, quit to the start screen. From the start of
/// its show to the start of its hide game time stands still, the sound holds and the cards ignore the finger; its
/// transitions and its buttons' clicks go on in real time. Restarting and quitting are the game flow's work: it
/// subscribes to <see cref="Event_OnRestartLevel"/> and <see cref="Event_OnQuitToStart"/>, which are raised once the
/// screen has begun to hide and time runs again; a choice that nobody subscribed to is not offered.
/// </summary>
public sealed class PauseMenu : Menu<PauseMenu>
{
    public const string DefaultQuitLabel = "Quit to start";

    /// <summary>The player asked to play the level again from its start.</summary>
    public static event Action? Event_OnRestartLevel;

    /// <summary>The player asked to leave the battle for the start screen.</summary>
    public static event Action? Event_OnQuitToStart;

    static PauseMenu() => WorldReset.Register(() =>
    {
        Event_OnRestartLevel = null;
        Event_OnQuitToStart = null;
        QuitLabel = DefaultQuitLabel;
    });

    /// <summary>What the quit button says: where it leads.</summary>
    public static string QuitLabel { get; set; } = DefaultQuitLabel;

    private Button? _resume, _restart, _settings, _quit;

    [NonSerialized] private readonly PauseHold _hold = new();

    /// <summary>True while this screen holds the game still.</summary>
    public bool HoldsTheGame => _hold.IsHeld;

    /// <summary>Whether the pause screen is up or coming up; asking never makes one.</summary>
    public static bool IsUp => MenuManager.Existing?.Menus.TryGetValue(nameof(PauseMenu), out var menu) == true && menu.IsShownOrAlmost;

    /// <summary>Gives the screen its buttons (the template's builder calls it).</summary>
    internal void Wire(Button resume, Button restart, Button settings, Button quit) => (_resume, _restart, _settings, _quit) = (resume, restart, settings, quit);

    /// <summary>Leaves the pause: the battle goes on where it stopped.</summary>
    public void Resume() => Hide();

    protected override void Awake()
    {
        base.Awake();
        _resume?.onClick.AddListener(Resume);
        _restart?.onClick.AddListener(Restart);
        _settings?.onClick.AddListener(() => SettingsMenu.Open());
        _quit?.onClick.AddListener(QuitToStart);
    }

    protected override void OnShowStart()
    {
        _hold.Hold();
        _restart?.gameObject.SetActive(Event_OnRestartLevel is not null);
        _quit?.gameObject.SetActive(Event_OnQuitToStart is not null);
        if (_quit?.GetComponentInChildren<Text>() is { } label) label.text = QuitLabel;
    }

    protected override void OnShowEnd() { }

    protected override void OnHideStart() => _hold.Release();

    protected override void OnHideEnd() { }

    // After every update and routine of the frame, so that a scale set during it never reaches the next frame's clock.
    protected override void LateUpdate() => _hold.Keep();

    // A pause screen that goes away without hiding (its manager unloaded, the world reset) still lets the game go.
    protected override void OnDestroy() => _hold.Release();

    private void Restart()
    {
        Hide();
        Event_OnRestartLevel?.Invoke();
    }

    private void QuitToStart()
    {
        Hide();
        Event_OnQuitToStart?.Invoke();
    }
}
