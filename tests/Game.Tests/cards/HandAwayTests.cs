/*
 * Holds a card over two enemies, switches the hand off, and checks that markers, lines and the
 * held card are cleared, and stay so when the finger lifts later.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Hand;

/// <summary>When the hand goes away with a card held (the battle is decided), nothing of the targeting stays on the field.</summary>
public sealed class HandAwayTests : HandTest
{
    private static bool Marked(Character character) => Part(character, "Targeted").gameObject.activeSelf;

    /// <summary>
    /// Counts only renderers that have points, since a cleared line keeps its renderer with a
    /// position count of zero.
    /// </summary>
    private static int DrawnLines() => EngineObject.FindObjectsOfType<LineRenderer>().Count(l => l.positionCount > 0);

    [Fact]
    public void Hiding_the_hand_while_a_card_is_held_clears_the_markers_rings_and_lines_at_once()
    {
        SpawnPlayer();
        var enemies = new[] { SpawnEnemy(new Vector3(-1f, 0f, 8f)), SpawnEnemy(new Vector3(1f, 0f, 8f)) };
        UseDeck("Blast", "Blast", "Blast", "Blast");
        DealHand();
        DragCard(RealCards[0], ScreenOf(new Vector3(0f, 0f, 8f)));
        Assert.All(enemies, e => Assert.True(Marked(e)));
        Assert.True(DrawnLines() > 0);

        Hand.gameObject.SetActive(false);
        Step();
        Assert.All(enemies, e => Assert.False(Marked(e)));
        Assert.Equal(0, DrawnLines());
        Assert.Null(AUICard.HeldCard);

        // The finger lifts after the hand is gone; this late release must not bring any targeting
        // back.
        Release();
        Assert.All(enemies, e => Assert.False(Marked(e)));
        Assert.Equal(0, DrawnLines());
    }
}
