using System.Numerics;
using Engine;
using Engine.UI;
using Menus;
using ZendoTools.Menus;

namespace Quiver.Development;

/// <summary>
/// Development aid: a scripted finger for the screens between battles, as a player would use them with the mouse. Once a
/// screen has settled it presses Play on the start screen, confirms the victory and fail screens, and on the deck screen
/// merges the first pair of equal cards (one pair at a time), fills an empty deck slot, then presses Next. With a shots
/// folder it first writes a screenshot of each screen the first time it sees it. It never calls the game: only fingers.
/// </summary>
public sealed class ScreenScript : Component
{
    private const int Finger = 0;

    /// <summary>Real seconds a screen rests before the finger acts.</summary>
    public float Settle = 0.8f;

    /// <summary>Real seconds into a battle at which its screenshot is taken.</summary>
    public float BattleShotDelay = 4f;

    /// <summary>Where the screenshots go; none takes none.</summary>
    public string? ShotsFolder;

    [NonSerialized] private readonly Queue<Action> _steps = new();
    [NonSerialized] private readonly HashSet<string> _shots = new();
    [NonSerialized] private Menu? _screen;
    [NonSerialized] private float _since;
    [NonSerialized] private bool _acted;
    [NonSerialized] private bool _merged;

    /// <summary>Merges made on deck screens so far.</summary>
    public int Merges { get; private set; }

    protected override void Update()
    {
        if (_steps.Count > 0)
        {
            _steps.Dequeue()();
            return;
        }
        var screen = TopScreen();
        if (!ReferenceEquals(screen, _screen))
        {
            _screen = screen;
            _since = Time.unscaledTime;
            _acted = false;
        }
        if (screen is null || _acted) return;
        float rested = Time.unscaledTime - _since;
        if (screen is BattleMenu)
        {
            if (rested >= BattleShotDelay) Shot("battle");
            return;
        }
        if (rested < Settle) return;
        _acted = true;
        Act(screen);
    }

    private void Act(Menu screen)
    {
        switch (screen)
        {
            case StartMenu start:
                Shot("start");
                Tap(start.GetComponentInChildren<Button>());
                break;
            case MenuVictory victory:
                Shot("victory");
                Tap(victory.GetComponentInChildren<Button>());
                break;
            case FailMenu fail:
                Shot("fail");
                Tap(fail.GetComponentInChildren<Button>());
                break;
            case DeckMenu deck:
                ActOnDeck(deck);
                break;
        }
    }

    private void ActOnDeck(DeckMenu deck)
    {
        Shot(_merged ? "deck-merged" : "deck");
        if (DeckMenu.CanMergeCards() is { } pair)
        {
            Drag(pair[0], pair[1]);
            Merges++;
            _merged = true;
        }
        else if (deck.MissingButton is { gameObject.activeSelf: true }
                 && deck.DeckSlots.FirstOrDefault(s => !s.HasEffect) is { } empty
                 && deck.CollectionSlots.FirstOrDefault(s => s.HasEffect && s.IsTargetable) is { } card)
        {
            Drag(card, empty);
        }
        else if (deck.NextButton is { gameObject.activeSelf: true } next)
        {
            Tap(next);
            return;
        }
        // Look again once the cards have settled.
        Wait(40);
        _steps.Enqueue(() => _acted = false);
    }

    /// <summary>The screen on top among those the finger knows, shown and at rest; none while every one is hidden or moving.</summary>
    private static Menu? TopScreen()
    {
        if (MenuManager.Instance is not { } menus) return null;
        Menu? top = null;
        foreach (var menu in menus.MenusAsList)
        {
            if (menu.State != Menu.States.Shown) continue;
            if (menu is not (StartMenu or MenuVictory or FailMenu or DeckMenu or BattleMenu)) continue;
            if (top is null || Order(menu) > Order(top)) top = menu;
        }
        return top;
    }

    private static int Order(Menu menu) => menu.GetComponent<Canvas>()?.sortingOrder ?? 0;

    private void Tap(Component? target)
    {
        if (target is null) return;
        var at = ScreenPoint(target);
        _steps.Enqueue(() => ScriptedFingers.Press(Finger, at));
        Wait(3);
        _steps.Enqueue(() => ScriptedFingers.Release(Finger));
    }

    // The finger jumps straight from one card to the other, so that it crosses no third card on the way.
    private void Drag(Component from, Component to)
    {
        var start = ScreenPoint(from);
        var end = ScreenPoint(to);
        _steps.Enqueue(() => ScriptedFingers.Press(Finger, start));
        Wait(4);
        _steps.Enqueue(() => ScriptedFingers.Move(Finger, end));
        Wait(8);
        _steps.Enqueue(() => ScriptedFingers.Release(Finger));
    }

    private void Wait(int frames)
    {
        for (int i = 0; i < frames; i++) _steps.Enqueue(() => { });
    }

    private void Shot(string name)
    {
        if (ShotsFolder is null || !_shots.Add(name)) return;
        Directory.CreateDirectory(ShotsFolder);
        var request = ScreenCapture.CaptureScreenshot(Path.Combine(ShotsFolder, name + ".png"));
        Log.Message($"Screenshot of the {name} screen asked for: {request.Path}");
    }

    private static Vector2 ScreenPoint(Component target) => new(target.transform.position.X, target.transform.position.Y);
}
