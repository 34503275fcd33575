using Engine;

namespace Quiver.Development.Tests;

/// <summary>A window may slow the scene under a still panel on a menu, never while a battle is being played.</summary>
public sealed partial class CampaignBattleTests
{
    [Fact]
    public void A_battle_keeps_the_window_at_its_full_rate_until_it_is_decided()
    {
        var session = StartBattle(level: 1, seed: 2);
        Step(60);
        Assert.Equal(BattleOutcome.Playing, session.Referee.Outcome);
        Assert.False(Application.calmWhenStill);

        Run(session);
        Assert.Equal(BattleOutcome.PlayerLost, session.Referee.Outcome);
        Assert.True(Application.calmWhenStill);
    }
}
