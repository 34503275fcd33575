using System.Numerics;
using Engine;
using Engine.UI;
using Menus;
using ZendoTools.Menus;

namespace Quiver.Development;

/// <summary>
/// The bot's finger between battles, as a player uses the screens: once a screen has settled it presses Play on the start
/// screen, picks a card on the victory screen and presses Collect, presses the fail screen's button; on the deck screen it follows the tutorial's pointing hand when
/// one shows, else makes the moves its sense picks (merges first, then the deck's cards) and presses Next. With a shots
/// folder it writes a screenshot of each screen the first time it sees it.
/// </summary>
internal sealed class ScreenFinger
{
    /// <summary>Real seconds a screen rests before the finger acts, and frames a deck move is given to settle.</summary>
    private const float Settle = 0.8f;
    private const int MoveSettleFrames = 40;

    /// <summary>A deck screen visit gives up rearranging after this many moves and presses Next.</summary>
    private const int MovesPerVisit = 40;

    /// <summary>Real seconds into a battle at which its screenshot is taken.</summary>
    private const float BattleShotDelay = 4f;

    private readonly FingerSteps _finger = new(0);
    private readonly ScreenShots _shots;
    private Menu? _screen;
    private float _since;
    private bool _acted;
    private bool _merged;
    private int _moves;
    private bool _rerolled;

    public ScreenFinger(string? shotsFolder) => _shots = new ScreenShots(shotsFolder);

    /// <summary>True from a press of the deck screen's Next until another screen is on top.</summary>
    public bool PressedNext { get; private set; }

    public void Update()
    {
        if (_finger.IsBusy)
        {
            _finger.Step();
            return;
        }
        var screen = TopScreen();
        if (!ReferenceEquals(screen, _screen))
        {
            _screen = screen;
            _since = Time.unscaledTime;
            _acted = false;
            _moves = 0;
            _rerolled = false;
            if (screen is not DeckMenu) PressedNext = false;
        }
        if (screen is null || _acted) return;
        float rested = Time.unscaledTime - _since;
        if (screen is BattleMenu)
        {
            if (rested >= BattleShotDelay && _shots.Take("battle")) _acted = true;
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
                _shots.Take("start");
                Tap(start.GetComponentInChildren<Button>());
                break;
            case MenuVictory victory:
                ActOnVictory(victory);
                break;
            case FailMenu fail:
                _shots.Take("fail");
                Tap(fail.GetComponentInChildren<Button>());
                break;
            case DeckMenu deck:
                ActOnDeck(deck);
                break;
        }
    }

    // The cards on offer are turned over before the finger picks one, then it presses Collect.
    private void ActOnVictory(MenuVictory victory)
    {
        if (!victory.IsRevealed)
        {
            _finger.Wait(10);
            _finger.Then(() => _acted = false);
            return;
        }
        _shots.Take("victory");
        // One new offer a visit, when the coins allow and nothing on offer is what the deck needs.
        if (!_rerolled && victory.RerollButton is { interactable: true, gameObject.activeInHierarchy: true } reroll && RewardPick.WantsAnotherOffer(victory))
        {
            _rerolled = true;
            Tap(reroll);
            _finger.Wait(10);
            _finger.Then(() => _acted = false);
            return;
        }
        if (RewardPick.Best(victory)?.Button is { } card)
        {
            Tap(card);
            _finger.Wait(10);
            _finger.Then(() => _shots.Take("victory-picked"));
            _finger.Wait(5);
        }
        Tap(victory.CollectButton);
        // Look again should the screen still be up.
        _finger.Wait(30);
        _finger.Then(() => _acted = false);
    }

    private void ActOnDeck(DeckMenu deck)
    {
        _shots.Take(_merged ? "deck-merged" : "deck");
        if (FTUEManager.PointingHand is { } pointer)
        {
            _finger.Jump(pointer.GestureStart, pointer.GestureEnd);
            _merged = true;
        }
        else if (_moves < MovesPerVisit && DeckPlan.Next(deck) is { } move)
        {
            _finger.Jump(Point(move.From), Point(move.To));
            _merged |= move.IsMerge;
            _moves++;
        }
        else if (deck.NextButton is { gameObject.activeInHierarchy: true } next)
        {
            Tap(next);
            _finger.Then(() => PressedNext = true);
            return;
        }
        // Look again once the cards have settled.
        _finger.Wait(MoveSettleFrames);
        _finger.Then(() => _acted = false);
    }

    /// <summary>The screen on top among those the finger knows, shown and at rest; none while every one is hidden or moving.</summary>
    private static Menu? TopScreen()
    {
        if (MenuManager.Existing is not { } menus) return null;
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
        if (target is not null) _finger.Tap(Point(target));
    }

    private static Vector2 Point(Component target) => new(target.transform.position.X, target.transform.position.Y);
}
