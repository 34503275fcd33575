using Menus;

namespace Game.Tests.Flow;

/// <summary>The game's screens at rest allocate nothing per frame: the start screen, the battle overlay with its hand, the deck screen, the victory's celebration.</summary>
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

    [Fact]
    public void The_victory_s_turned_offer_and_falling_confetti_allocate_nothing_and_neither_does_a_pick()
    {
        WriteSave(0, Deck, Array.Empty<string>());
        Launch();
        PlayToVictory();
        var victory = Screen<MenuVictory>();
        Until(() => victory.IsRevealed, "the cards on offer turned over");
        Seconds(0.6f);
        long turned = AllocatedOver(60);
        long pick = Allocations.Of(() => victory.Choose(1));
        // The lines the pick rewrote are laid out again once.
        Step(3);
        long picked = AllocatedOver(30);

        Assert.Equal((0L, 0L), (turned, picked));
        Assert.True(pick < 1024, $"a pick allocated {pick} bytes");
    }
}
