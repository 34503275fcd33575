using Engine;
using Menus;
using Quiver.Testing;

namespace Quiver.Development.Tests;

/// <summary>What a real battle costs in garbage: the bot plays it through the game's own hand, cards and waves.</summary>
public sealed partial class CampaignBattleTests
{
    private const int StartUpFrames = 30;

    [Theory]
    [InlineData(3, 10, 24)]
    [InlineData(12, 3, 48)]
    public void Cards_played_and_dealt_by_the_bot_reuse_the_hands_widgets_and_the_battle_stays_under_its_bytes_a_frame(int level, int leastPlays, int mostBytesAFrame)
    {
        // In a campaign a battle is never the process's first: what the first one does once (the runtime looking up
        // the methods of animation events, say) is left to a battle played before, in a world of its own.
        Run(StartBattle(level, seed: 1, bot: true));
        FreshLaunch();
        var session = StartBattle(level, seed: 1, bot: true);
        Step(StartUpFrames);
        var hand = BattleMenu.Instance!.Hand!;
        int plays = 0;
        UICardBattle.Event_OnCardUse += _ => plays++;

        long bytes = 0;
        int frames = 0, widgets = 0;
        while (session.Referee.Outcome == BattleOutcome.Playing && frames < HalfAnHour)
        {
            long frame = Allocations.Of(static () => Step());
            // The frame that decides the battle opens the next screen; that is not a frame of the battle.
            if (session.Referee.Outcome != BattleOutcome.Playing) break;
            bytes += frame;
            frames++;
            widgets = Math.Max(widgets, hand.GetComponentsInChildren<AUICard>(includeInactive: true).Length);
        }

        Assert.True(plays >= leastPlays, $"the bot played {plays} cards");
        // A card and a placeholder per slot, and a card or two flying away while their slots are dealt again: however
        // many cards are played, no new widget is made for each.
        Assert.True(widgets <= 2 * hand.CardParams.Count + 2, $"{widgets} card widgets under the hand after {plays} plays");
        double perFrame = (double)bytes / frames;
        Assert.True(perFrame < mostBytesAFrame, $"level {level}: {perFrame:0.0} bytes a frame over {frames} frames");
    }
}
