using Engine;
using MyGame;

namespace Quiver.Development.Tests;

/// <summary>A seeded run's battles draw their own numbers: what came before a battle cannot change it, its try can.</summary>
public sealed partial class CampaignBattleTests
{
    [Fact]
    public void A_battle_of_a_seeded_run_plays_the_same_whatever_was_drawn_before_it_and_a_second_try_plays_otherwise()
    {
        var first = TwoTries(level: 3, drawnBefore: 0);
        FreshLaunch();
        var again = TwoTries(level: 3, drawnBefore: 1000);

        Assert.Equal(first, again);
        Assert.NotEqual(first[0], first[1]);
    }

    // The archer alone loses the level twice, the second time after the defeat and the deck screen: for each try the
    // first number the battle draws and the frames it lasted.
    private List<(int Drawn, int Frames)> TwoTries(int level, int drawnBefore)
    {
        int drawn = -1;
        GameManager.Event_OnBattleStart += _ => drawn = RandomNumbers.Next();
        var session = StartBattle(level, seed: 4, drawnBefore);
        var tries = new List<(int Drawn, int Frames)>();
        for (int i = 0; i < 2; i++)
        {
            if (i > 0)
            {
                GameManager.Existing!.OnValidateFail();
                GameManager.Existing.OnDeckReady();
                for (int frame = 0; frame < 600 && session.Referee.Outcome != BattleOutcome.Playing; frame++) Step();
            }
            Run(session);
            Assert.Equal(BattleOutcome.PlayerLost, session.Referee.Outcome);
            Assert.True(drawn >= 0, "the battle did not begin");
            tries.Add((drawn, session.Referee.Frames));
            drawn = -1;
        }
        return tries;
    }
}
