using Engine;
using Game.Tests.Content;
using Menus;

namespace Game.Tests.Menus;

/// <summary>The defeat screen's advice from the shipped cards and enemies: a pair to merge first, then the card that answers the enemy that got through.</summary>
public sealed class DefeatAdviceTests : ContentTest
{
    [Theory]
    [InlineData("Sharp_1,Frost_1,Split_1,Heal_1", "Sharp_1", "Goblin", "You have two Sharp Shot cards: merge them on the deck screen into a stronger one, then try again.")]
    [InlineData("Sharp_1,Frost_1,Split_1,Heal_1", "Gale_1", "Ogre,Goblin", "Put Gale Bolt in your deck: it is good against the Ogres that broke through.")]
    [InlineData("Sharp_1,Split_1,Heal_1", "Rain_1", "Knight", "Knights are armoured")]
    [InlineData("Sharp_1,Frost_1,Split_1,Heal_1", "Sharp_3", "Goblin,Wolf", DefeatAdvice.KeepPlaying)]
    public void The_advice_follows_the_cards_owned_and_the_enemies_met(string deck, string collection, string enemies, string advice)
    {
        LoadShipped();
        var text = DefeatAdvice.For(Cards(deck), Cards(collection), enemies.Split(',').Select(e => AssetDatabase.Find<EnemyParams>(e)!).ToList());
        Assert.StartsWith(advice, text);
    }

    private static List<ACardEffect> Cards(string names) => names.Split(',').Select(n => AssetDatabase.Find<ACardEffect>(n)!).ToList();
}
