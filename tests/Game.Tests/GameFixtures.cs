using System.Numerics;
using Engine;

namespace Game.Tests;

/// <summary>A card definition registered under its name, as content loading does.</summary>
public sealed class TestCard : ACardEffect
{
    public static TestCard Registered(string name, CardType type = CardType.SIMPLE_DAMAGE)
    {
        var card = CreateInstance<TestCard>();
        card.name = name;
        card._type = type;
        AssetDatabase.Register(card);
        return card;
    }

    public override void Execute() { }
    public override void SetTargets(Vector2 position, bool showTargets = true) { }
    public override void EffectCallback(Enemy target) { }

    /// <summary>Sets the shown name, the level and the next level.</summary>
    public void Set(string display, uint level, ACardEffect? next)
    {
        _name = display;
        _level = level;
        _levelUp = next;
    }
}

/// <summary>A card widget that can be given a definition directly and records its hook calls.</summary>
public sealed class TestWidget : AUICard
{
    public readonly List<string> Calls = new();

    public TestWidget Showing(ACardEffect? effect)
    {
        _cardEffect = effect;
        return this;
    }

    /// <summary>Lives in a canvas, as the hand hands its widgets the canvas.</summary>
    public TestWidget In(Engine.UI.Canvas canvas)
    {
        LiveIn(canvas);
        return this;
    }

    /// <summary>Seconds the finger must rest before the pick-up.</summary>
    public float HoldDelay { set => _minHoldDelay = value; }

    protected override void OnAwake() { }
    protected override void OnHold(System.Numerics.Vector2 position) => Calls.Add("hold");
    protected override void OnDown(System.Numerics.Vector2 position) => Calls.Add("down");
    protected override void OnUp(System.Numerics.Vector2 position) => Calls.Add("up");
    protected override void OnUpdate(System.Numerics.Vector2 distance) { }
    public override void Draw(CardManager? from) { }
}

/// <summary>A game manager that holds the card lists for widgets that read them, without running the game's flow (that needs the whole scene).</summary>
public static class CardListsOnly
{
    public static MyGame.GameManager Hold(CardManager deck, CardManager collection)
    {
        var game = new GameObject("Game").AddComponent<MyGame.GameManager>();
        game.enabled = false;
        game.SetCardLists(deck, collection);
        return game;
    }
}
