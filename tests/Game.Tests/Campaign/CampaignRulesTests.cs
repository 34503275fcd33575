/*
 * Checks the campaign's arithmetic against the content that LoadShipped returns, so the expected
 * numbers hold for the shipped settings and not for made-up ones. xUnit builds a new instance for
 * each row, and the constructor loads the content before the row runs. The rows sit on both sides
 * of a threshold or a wrap, where a changed rule shows first.
 */
using Engine;
using Game.Tests.Content;
using MyGame;
using ZendoTools.LevelManager.Levels.LevelSequences;

namespace Game.Tests.Campaign;

/// <summary>The shipped campaign's rules: stars from the health left, coins per star, where a level index stands, and how passes grow.</summary>
public sealed class CampaignRulesTests : ContentTest
{
    private readonly GameContent _content;

    public CampaignRulesTests() => _content = LoadShipped();

    [Theory]
    [InlineData(1f, 3)]
    [InlineData(0.8f, 3)]
    [InlineData(0.79f, 2)]
    [InlineData(0.45f, 2)]
    [InlineData(0.44f, 1)]
    [InlineData(0.01f, 1)]
    public void Stars_come_from_the_share_of_health_left_and_any_win_has_one(float healthLeft, int stars)
    {
        // Both limits are inclusive: 0.8 still earns three stars and 0.79 two, 0.45 two and 0.44
        // one.
        Assert.Equal(stars, _content.Rewards.StarsFor(healthLeft));
        Assert.Equal(stars * 10, _content.Rewards.CoinsFor(stars));
    }

    [Theory]
    [InlineData(0, 1, 1, "Level 1")]
    [InlineData(11, 1, 12, "Level 12")]
    [InlineData(12, 2, 7, "Pass 2 · Level 7")]
    [InlineData(17, 2, 12, "Pass 2 · Level 12")]
    [InlineData(18, 3, 7, "Pass 3 · Level 7")]
    [InlineData(47, 7, 12, "Pass 7 · Level 12")]
    public void After_the_last_level_each_pass_replays_the_second_half_and_says_so(int index, int pass, int level, string shown)
    {
        var sequence = _content.Settings.LevelSequence;
        // With twelve levels, later passes are six long. Index 47 is 35 past the first pass: 35 /
        // 6 is 5, remainder 5, so pass 2 + 5 = 7 and level 7 + 5 = 12.
        var position = CampaignPosition.Of(index, sequence);
        Assert.Equal((pass, level), (position.Pass, position.Level));
        Assert.Equal(shown, position.ToString());
        // The number shown is the level the sequence plays.
        Assert.Equal($"Level_{level:00}", sequence!.GetLevel(index)!.name);
    }

    [Theory]
    [InlineData(1, 7, 112, 7, 16)]
    [InlineData(2, 7, 112, 8, 17)]
    [InlineData(3, 7, 112, 8, 18)]
    [InlineData(5, 7, 112, 10, 19)]
    [InlineData(2, 12, 144, 13, 13)]
    [InlineData(2, 1, 20, 1, 21)]
    public void Each_pass_after_the_first_brings_more_enemies_with_more_health(int pass, int count, int groupHealth, int enemies, int health)
    {
        Assert.Equal(enemies, _content.Passes.EnemyCount(count, pass));
        // Group health is shared by the unscaled count: 112 over 7 is 16 each in pass 1, which
        // grows to 19 by pass 5.
        Assert.Equal(health, _content.Passes.EnemyHealth(groupHealth, count, pass));
    }
}
