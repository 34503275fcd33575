using Menus;

namespace Game.Tests.Flow;

/// <summary>The game's screens at rest allocate nothing per frame: the start screen, the battle overlay with its hand, the deck screen.</summary>
public sealed class ScreenAllocationTests : FlowTest
{
    private static readonly string[] Deck = { "Sharp_1", "Frost_1", "Split_1", "Heal_1" };

    private static long AllocatedOver(int frames) => Allocations.Of(() => Step(frames));

    [Fact]
    public void Steady_frames_of_the_start_screen_the_battle_overlay_and_the_deck_screen_allocate_nothing()
    {
        WriteSave(1, Deck, new[] { "Mud_1", "Rain_1" });
        Launch();
        Seconds(1f);
        long start = AllocatedOver(60);

        // The overlay over the waiting level: its hand is dealt and rests, its figures do not change.
        Screen<BattleMenu>().Show();
        Seconds(4f);
        long battle = AllocatedOver(60);

        Screen<StartMenu>().HideImmediately();
        Screen<BattleMenu>().HideImmediately();
        Screen<DeckMenu>().Show();
        Seconds(2f);
        long deck = AllocatedOver(60);

        Assert.Equal((0L, 0L, 0L), (start, battle, deck));
    }
}
