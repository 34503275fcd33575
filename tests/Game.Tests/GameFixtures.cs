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
}

/// <summary>A card widget that can be given a definition directly.</summary>
public sealed class TestWidget : AUICard
{
    public TestWidget Showing(ACardEffect? effect)
    {
        _cardEffect = effect;
        return this;
    }
}
