/*
 * Reads the managers' static members in a world where none was set up, and checks both the answers
 * and that no manager came into being.
 */
using Engine;
using Menus;
using MyGame;
using Quiver.Testing;

namespace Game.Tests;

/// <summary>Static reads of the game's managers: without a manager they answer none or an empty list, and never create one.</summary>
public sealed class ManagerReadTests : WorldTest
{
    [Fact]
    public void Reading_the_dealt_cards_the_card_lists_or_the_progress_without_their_manager_creates_none()
    {
        Assert.Empty(HandManager.BuffsDrawn);
        Assert.Empty(HandManager.NonBuffsDrawn);
        Assert.Null(GameManager.Deck);
        Assert.Null(GameManager.Collection);
        Assert.Equal(0, GameManager.TotalCardsOwned);
        Assert.Null(BattleMenu.Progress);

        // Searched after the reads, and among inactive objects too, since a manager created by a
        // read could be switched off.
        Assert.Empty(EngineObject.FindObjectsOfType<HandManager>(includeInactive: true));
        Assert.Empty(EngineObject.FindObjectsOfType<GameManager>(includeInactive: true));
        Assert.Empty(EngineObject.FindObjectsOfType<BattleMenu>(includeInactive: true));
    }

    [Fact]
    public void The_empty_dealt_lists_cannot_be_filled_by_their_readers()
    {
        var buffs = Assert.IsAssignableFrom<ICollection<AUICard>>(HandManager.BuffsDrawn);
        // The list must refuse the call itself, or one reader could change what the next one sees.
        Assert.Throws<NotSupportedException>(() => buffs.Add(null!));
        Assert.True(((ICollection<AUICard>)HandManager.NonBuffsDrawn).IsReadOnly);
    }
}
