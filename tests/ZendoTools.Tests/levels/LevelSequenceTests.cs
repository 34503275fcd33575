/*
 * Checks which level each kind of sequence gives for a level number: a loop with a reset index, a
 * loop with a hub, and loops made of steps with level pools. Helpers write the levels and one
 * sequence as content, load them and return the sequence, and the tests compare level names. For
 * step sequences the tests also cover the cache, repeatable picks from a seed, and numbers below
 * the first loop. The last test lists the scene levels a sequence contains.
 */
using ZendoTools.LevelManager.Levels;
using ZendoTools.LevelManager.Levels.LevelSequences;
using Quiver.Testing;

namespace ZendoTools.Tests.Levels;

public sealed class LevelSequenceTests : WorldTest
{
    private readonly LevelContent _content = new();

    public LevelSequenceTests() => Engine.Templates.Register(LevelContent.Template, LevelBuilds.Template<TestLevel>());

    public override void Dispose()
    {
        _content.Dispose();
        base.Dispose();
    }

    private static string[] Names(string prefix, int count) => Enumerable.Range(0, count).Select(i => $"{prefix}{i}").ToArray();

    private LevelSequence LoadLoop(int count, int resetIndex)
    {
        _content.PrefabLevels(Names("L", count)).Loop("Seq", Names("L", count), resetIndex).Load();
        return LevelContent.Get<LevelSequence>("Seq");
    }

    private LevelSequenceByLoopAndStep LoadSteps(int seed, string? defaultLevel, params (int LevelMin, string[][] Steps)[] loops)
    {
        // Collects every level name the steps use, so that each gets its own description. Distinct
        // avoids writing the same asset twice, and OfType drops a default level that is null.
        var pools = loops.SelectMany(l => l.Steps).SelectMany(pool => pool).Append(defaultLevel).OfType<string>().Distinct().ToArray();
        _content.PrefabLevels(pools).Steps("Seq", seed, defaultLevel, loops).Load();
        return LevelContent.Get<LevelSequenceByLoopAndStep>("Seq");
    }

    private static string? NameAt(LevelSequence sequence, int number) => sequence.GetLevel(number)?.name;

    /// <summary>
    /// With ten levels and reset index 3, numbers from 10 on cycle through the seven levels L3 to
    /// L9. Number 16 is six past 10 and gives L9, 17 starts again at L3, and 100 is 90 past 10,
    /// with remainder 6, which gives L9.
    /// </summary>
    [Theory]
    [InlineData(0, "L0")]
    [InlineData(5, "L5")]
    [InlineData(9, "L9")]
    [InlineData(10, "L3")]
    [InlineData(16, "L9")]
    [InlineData(17, "L3")]
    [InlineData(100, "L9")]
    public void A_loop_plays_the_list_once_then_replays_from_the_reset_index(int number, string expected)
        => Assert.Equal(expected, NameAt(LoadLoop(10, resetIndex: 3), number));

    /// <summary>
    /// With reset index 0 the level is simply the remainder by the list length: 8 divided by 3
    /// leaves 2, so L2.
    /// </summary>
    [Theory]
    [InlineData(3, "L0")]
    [InlineData(4, "L1")]
    [InlineData(8, "L2")]
    public void A_loop_reset_to_zero_repeats_the_whole_list(int number, string expected)
        => Assert.Equal(expected, NameAt(LoadLoop(3, resetIndex: 0), number));

    [Fact]
    public void A_loop_has_no_level_for_a_negative_number()
        => Assert.Throws<ArgumentOutOfRangeException>(() => LoadLoop(3, 0).GetLevel(-1));

    /// <summary>
    /// Every negative number means the hub. With reset index 1, number 3 is the first after the
    /// list and goes back to L1, so L0 plays only once.
    /// </summary>
    [Theory]
    [InlineData(-1, "Hub")]
    [InlineData(-40, "Hub")]
    [InlineData(0, "L0")]
    [InlineData(2, "L2")]
    [InlineData(3, "L1")]
    public void A_hub_sequence_answers_the_hub_for_negative_numbers_and_loops_otherwise(int number, string expected)
    {
        _content.PrefabLevels(Names("L", 3)).PrefabLevels("Hub")
            .Asset("LevelSequenceByLoopAndHub", "Seq", new { m_hubData = "Hub", m_levelsData = Names("L", 3), m_resetIndex = 1 }).Load();
        Assert.Equal(expected, NameAt(LevelContent.Get<LevelSequence>("Seq"), number));
    }

    /// <summary>
    /// The first loop covers numbers 0 to 4 with two steps, the second everything from 5 with
    /// three. The step is the distance from the loop's start, modulo its step count: 4 gives A, 8
    /// is 3 past 5 and gives C, and 31 is 26 past 5, with remainder 2, which gives E.
    /// </summary>
    [Theory]
    [InlineData(0, "A")]
    [InlineData(1, "B")]
    [InlineData(4, "A")]
    [InlineData(5, "C")]
    [InlineData(6, "D")]
    [InlineData(7, "E")]
    [InlineData(8, "C")]
    [InlineData(31, "E")]
    public void Each_loop_cycles_through_its_steps_from_its_first_number(int number, string expected)
    {
        var sequence = LoadSteps(1, null, (0, new[] { new[] { "A" }, new[] { "B" } }), (5, new[] { new[] { "C" }, new[] { "D" }, new[] { "E" } }));
        Assert.Equal(expected, NameAt(sequence, number));
    }

    [Fact]
    public void A_number_below_every_loop_is_raised_by_whole_turns_of_the_first_loop_and_cached_under_the_raised_number()
    {
        // The loop starts at 5 and one turn is two steps, so 2 is raised to 4 and then 6, the
        // second step. Number 0 also ends at 6 and adds no cache entry, while 3 becomes 5.
        var sequence = LoadSteps(1, null, (5, new[] { new[] { "X" }, new[] { "Y" } }));

        Assert.Equal("Y", NameAt(sequence, 2));
        Assert.Equal(new[] { 6 }, sequence.CachedLevels.Keys);
        Assert.Equal("Y", NameAt(sequence, 0));
        Assert.Equal(new[] { 6 }, sequence.CachedLevels.Keys);
        Assert.Equal("X", NameAt(sequence, 3));
        Assert.Equal(new[] { 5, 6 }, sequence.CachedLevels.Keys.Order());
    }

    [Fact]
    public void A_number_asked_again_gets_the_same_level_after_other_numbers()
    {
        var sequence = LoadSteps(42, null, (0, new[] { Names("P", 4), Names("Q", 3) }));
        var first = sequence.GetLevel(10);
        // Fills the cache with numbers 0 to 29. Number 10 is among them, so 30 entries also show
        // that asking again adds none.
        for (int number = 0; number < 30; number++) sequence.GetLevel(number);

        Assert.Same(first, sequence.GetLevel(10));
        Assert.Same(first, sequence.CachedLevels[10]);
        Assert.Equal(30, sequence.CachedLevels.Count);
    }

    [Fact]
    public void A_step_plays_its_whole_pool_in_each_run_of_pool_size_numbers_starting_with_its_first_level()
    {
        var pool = Names("P", 4);
        var sequence = LoadSteps(7, null, (0, new[] { pool }));

        for (int run = 0; run < 5; run++)
        {
            var played = Enumerable.Range(run * 4, 4).Select(number => NameAt(sequence, number)).ToArray();
            // Sorting removes the play order, so this holds only if each level of the pool appears
            // exactly once in the run.
            Assert.Equal(pool, played.Order());
            // The order within a run may vary, but the first level of the pool opens every run.
            Assert.Equal("P0", played[0]);
        }
    }

    [Fact]
    public void Two_copies_of_a_step_sequence_with_the_same_seed_agree()
    {
        _content.PrefabLevels(Names("P", 5))
            .Steps("One", 3, null, (0, new[] { Names("P", 5) }))
            .Steps("Two", 3, null, (0, new[] { Names("P", 5) }))
            .Load();
        var one = LevelContent.Get<LevelSequence>("One");
        var two = LevelContent.Get<LevelSequence>("Two");

        // Forty numbers cover eight runs of the five-level pool, so the agreement is tested beyond
        // the first run.
        Assert.Equal(Enumerable.Range(0, 40).Select(n => NameAt(one, n)), Enumerable.Range(0, 40).Select(n => NameAt(two, n)));
    }

    [Theory]
    [InlineData(-3)]
    [InlineData(0)]
    [InlineData(1000)]
    public void Without_loops_every_number_gets_the_default_level_uncached(int number)
    {
        var sequence = LoadSteps(1, "Default");
        Assert.Equal("Default", NameAt(sequence, number));
        // The default level is answered without going through the cache, so repeated questions
        // leave it empty.
        Assert.Empty(sequence.CachedLevels);
    }

    [Fact]
    public void Scene_levels_are_listed_in_order_with_duplicates_for_each_kind_of_sequence()
    {
        _content.SceneLevel("S1", 1).SceneLevel("S2", 2).SceneLevel("S3", 3).PrefabLevels("L0")
            .Loop("Loop", new[] { "S1", "L0", "S2" })
            .Asset("LevelSequenceByLoopAndHub", "Hub", new { m_hubData = "S3", m_levelsData = new[] { "S2", "L0", "S1" } })
            .Steps("Steps", 0, null, (0, new[] { new[] { "S2", "L0" }, new[] { "S1" } }), (4, new[] { new[] { "S2" } }))
            .Load();

        string[] Scenes(string name) => LevelContent.Get<LevelSequence>(name).GetSceneLevelsData().Select(s => s.name).ToArray();
        Assert.Equal(new[] { "S1", "S2" }, Scenes("Loop"));
        // The hub's scene comes last, after the scenes of the list, although the hub is given
        // first in the asset.
        Assert.Equal(new[] { "S2", "S1", "S3" }, Scenes("Hub"));
        // S2 is listed twice because it appears in both loops; a caller that needs each scene once
        // has to remove duplicates itself.
        Assert.Equal(new[] { "S2", "S1", "S2" }, Scenes("Steps"));
    }
}
