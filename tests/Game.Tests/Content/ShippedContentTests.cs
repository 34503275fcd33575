/*
 * Holds the shipped content to the minimums a campaign needs, so most checks are lower limits and
 * comparisons that allow content to be added or tuned. Each test calls LoadShipped first; the
 * typed queries through All then find the assets that this load registered. Pairs and Sample
 * support the tests that require enemies and projectiles to differ from one another.
 */
using Engine;
using ZendoTools.LevelManager.Levels.LevelSequences;

namespace Game.Tests.Content;

/// <summary>The game's own content loads without a problem and holds what a campaign needs.</summary>
public sealed class ShippedContentTests : ContentTest
{
    /// <summary>
    /// Taken from the enum itself, so a newly added card type is checked without touching these
    /// tests.
    /// </summary>
    private static readonly CardType[] PlayableTypes = Enum.GetValues<CardType>().Where(t => t != CardType.NONE).ToArray();

    [Fact]
    public void The_shipped_content_loads_and_names_its_settings()
    {
        var content = LoadShipped();
        Assert.NotNull(content.Settings.LevelSequence);
        Assert.NotNull(content.Settings.AutoAttack);
        Assert.True(content.PlayerTemplate.MaxHealth > 0f);
    }

    [Fact]
    public void Every_card_type_has_a_level_chain_of_at_least_three_that_ends_at_a_maximum_level()
    {
        LoadShipped();
        var cards = All<ACardEffect>().ToList();
        // Every card that another card levels up into. Whatever is not in this set can only be the
        // start of a chain.
        var upgrades = cards.Where(c => c.LevelUp is not null).Select(c => c.LevelUp!).ToHashSet();
        foreach (var type in PlayableTypes)
        {
            // A chain starts at a card nothing levels up into; the automatic attack (level 0) is no card of the deck.
            var starts = cards.Where(c => c.Type == type && c.Level > 0 && !upgrades.Contains(c)).ToList();
            // Without this, a type with no cards would pass, as the loop below would have nothing
            // to check.
            Assert.True(starts.Count > 0, $"no card of type {type}");
            foreach (var start in starts)
            {
                var chain = new List<ACardEffect>();
                // Follows the links until a card has no next level; the walk ends only because
                // chains do not lead back into themselves.
                for (var card = start; card is not null; card = card.LevelUp) chain.Add(card);
                Assert.True(chain.Count >= 3, $"{start.name}'s chain has {chain.Count} levels");
                Assert.True(chain[^1].IsMaxLevel);
                // Levels must run 1, 2, 3 and on without a gap or repeat, in the order the links
                // give.
                Assert.Equal(Enumerable.Range(1, chain.Count).Select(i => (uint)i), chain.Select(c => c.Level));
            }
        }
        Assert.True(cards.Count(c => c.Level > 0) >= 10);
    }

    [Fact]
    public void Enemy_types_differ_in_speed_damage_rhythm_and_look()
    {
        LoadShipped();
        var types = All<EnemyParams>().ToList();
        Assert.True(types.Count >= 4, $"{types.Count} enemy types");
        foreach (var (a, b) in Pairs(types))
        {
            // Two descriptions may not claim the same enemy type.
            Assert.NotEqual(a.Enemy, b.Enemy);
            // Sharing one or two of the three values is fine; only a pair equal in all three is
            // refused.
            Assert.False(a.Speed == b.Speed && a.Damage == b.Damage && a.AttackFrequency == b.AttackFrequency, $"{a.name} and {b.name} play alike");
        }
        Assert.True(types.Select(t => t.Speed).Distinct().Count() >= 4);
        Assert.True(types.Select(t => t.AttackFrequency).Distinct().Count() >= 4);
        Assert.True(types.Select(t => t.Damage).Distinct().Count() >= 3);
    }

    [Fact]
    public void Projectile_descriptions_fly_distinct_arcs()
    {
        LoadShipped();
        var projectiles = All<ProjectileParams>().ToList();
        Assert.True(projectiles.Count >= 6, $"{projectiles.Count} projectile descriptions");
        var arcs = projectiles.Select(p => (p.name, Arc: Sample(p))).ToList();
        // The samples are compared exactly: a difference in any single value at any sampled point
        // makes two arcs distinct.
        foreach (var (a, b) in Pairs(arcs))
            Assert.False(a.Arc.SequenceEqual(b.Arc), $"{a.name} and {b.name} fly the same arc");
    }

    [Fact]
    public void The_campaign_has_twelve_levels_a_boss_every_fourth_and_all_reward_cards()
    {
        var content = LoadShipped();
        var sequence = Assert.IsType<LevelSequenceByLoop>(content.Settings.LevelSequence);
        Assert.True(sequence.NbLevels >= 12, $"{sequence.NbLevels} levels");
        // Every entry must be battle data; the type check also turns a missing level into a
        // failure.
        var levels = Enumerable.Range(0, sequence.NbLevels).Select(i => Assert.IsType<BattleLevelData>(sequence.GetLevel(i))).ToList();
        // Health alone no longer ramps level by level (behaviours, bosses and what they ask of the cards weigh as much):
        // the ramp is measured with the campaign bots. The last level still holds far more than the first.
        var health = levels.Select(l => l.EnemyGroups.Sum(g => g.GroupHealth)).ToList();
        // Compares only the two ends, so levels between them may dip.
        Assert.True(health[^1] >= 5 * health[0], $"the last level ({health[^1]}) should hold far more than the first ({health[0]})");
        Assert.All(levels, l => Assert.NotEmpty(l.ClearRewards));
        // Works both ways: the last group of levels 4, 8 and 12 must be a boss, and the last group
        // of any other level must not be. A group without an enemy type counts as no boss.
        for (int i = 0; i < levels.Count; i++)
            Assert.Equal((i + 1) % 4 == 0, levels[i].EnemyGroups[^1].EnemyType is { IsBoss: true });
        Assert.All(levels, l => Assert.True(l.SpawnFrequency > 0f));
    }

    [Fact]
    public void Every_card_type_is_won_somewhere_or_dealt_at_the_start()
    {
        var content = LoadShipped();
        // Together, the starting deck and the clear rewards of all levels must cover every
        // playable type, or a player could never get it.
        var owned = content.Settings.DefaultDeck.Select(c => c.Type)
            .Concat(All<BattleLevelData>().SelectMany(l => l.ClearRewards).Select(c => c.Type)).ToHashSet();
        Assert.All(PlayableTypes, t => Assert.Contains(t, owned));
    }

    [Fact]
    public void The_default_deck_fills_four_slots_and_the_archer_shoots_its_own_card()
    {
        var content = LoadShipped();
        Assert.Equal(4, content.Settings.DefaultDeck.Count);
        Assert.All(content.Settings.DefaultDeck, c => Assert.True(c.Level >= 1));
        // The automatic shot is a card of its own and must not take up a slot in the deck.
        Assert.DoesNotContain(content.Settings.AutoAttack, content.Settings.DefaultDeck);
        Assert.True(content.Settings.AutoAttack!.Bounce > 0, "the automatic shot bounces, as the battle shows");
    }

    // The offsets every projectile of a description flies through, sampled: two equal lists mean two equal arcs.
    private static List<float> Sample(ProjectileParams p)
    {
        var values = new List<float>();
        // The lists may differ in length, and shorter ones start over through the modulo below:
        // with three times and two scales, index 2 takes the third time and the first scale. An
        // empty list would divide by zero.
        int count = new[] { p.LerpTimes.Count, p.YOffsetCurves.Count, p.XOffsetCurves.Count, p.YAxisScales.Count, p.XAxisScales.Count }.Max();
        // Each index is sampled at nine points, 0 to 1 inclusive; 0.125 is exact in binary, so the
        // end is reached without rounding error. Four values per point make 36 for each index.
        for (int i = 0; i < count; i++)
            for (float u = 0f; u <= 1f; u += 0.125f)
            {
                values.Add(p.LerpCurves[i % p.LerpCurves.Count].Evaluate(u));
                values.Add(p.XOffsetCurves[i % p.XOffsetCurves.Count].Evaluate(u) * p.XAxisScales[i % p.XAxisScales.Count]);
                values.Add(p.YOffsetCurves[i % p.YOffsetCurves.Count].Evaluate(u) * p.YAxisScales[i % p.YAxisScales.Count]);
                values.Add(p.LerpTimes[i % p.LerpTimes.Count]);
            }
        return values;
    }

    private static IEnumerable<(T, T)> Pairs<T>(IReadOnlyList<T> items)
    {
        // The inner loop starts after the outer item, so each pair comes once and nothing is
        // paired with itself: four items give six pairs.
        for (int i = 0; i < items.Count; i++)
            for (int j = i + 1; j < items.Count; j++) yield return (items[i], items[j]);
    }
}
