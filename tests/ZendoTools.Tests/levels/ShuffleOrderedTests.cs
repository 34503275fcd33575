/*
 * Checks the seeded shuffle that keeps the first element in place and orders the rest from a
 * random draw. The tests use no scene: they pass a list and a seed and compare the joined result.
 */
using Engine;
using ZendoTools.LevelManager.Levels.LevelSequences;

namespace ZendoTools.Tests.Levels;

public sealed class ShuffleOrderedTests
{
    private static readonly string[] Letters = { "A", "B", "C", "D" };

    private static string Shuffle(IReadOnlyList<string> list, int seed) => string.Concat(LevelSequenceByLoopAndStep.ShuffleOrdered(list, seed));

    // Four elements are ordered by the draw modulo 3 and modulo 2, so a seed whose first draw has the wanted remainder mod 6 stands for that draw.
    private static int SeedWithFirstDraw(int remainderOfSix)
        => Enumerable.Range(0, 10_000).First(seed => new RandomGenerator(seed).Next() % 6 == remainderOfSix);

    /// <summary>
    /// Draw 4 traced: A stays, 4 % 3 = 1 takes C from B, C, D, then 4 % 2 = 0 takes B from B, D,
    /// and D is left, giving ACBD. The six remainders cover the six possible orders of three
    /// elements.
    /// </summary>
    [Theory]
    [InlineData(0, "ABCD")]
    [InlineData(1, "ACDB")]
    [InlineData(2, "ADBC")]
    [InlineData(3, "ABDC")]
    [InlineData(4, "ACBD")]
    [InlineData(5, "ADCB")]
    public void The_first_element_stays_first_and_each_next_one_is_taken_at_the_draw_modulo_what_remains(int draw, string expected)
        => Assert.Equal(expected, Shuffle(Letters, SeedWithFirstDraw(draw)));

    /// <summary>
    /// Order has to depend on the seed alone, so the 50 shuffles are repeated in a second pass and
    /// compared. The input is checked afterwards because the shuffle must work on a copy.
    /// </summary>
    [Fact]
    public void The_same_seed_always_gives_the_same_order_and_the_input_is_left_alone()
    {
        var list = Enumerable.Range(0, 12).Select(i => ((char)('a' + i)).ToString()).ToList();
        var orders = Enumerable.Range(0, 50).Select(seed => Shuffle(list, seed)).ToArray();

        Assert.Equal(orders, Enumerable.Range(0, 50).Select(seed => Shuffle(list, seed)));
        Assert.Equal("abcdefghijkl", string.Concat(list));
        Assert.True(orders.Distinct().Count() > 1, "different seeds give different orders");
    }

    [Fact]
    public void Short_lists_come_back_as_they_are()
    {
        Assert.Empty(LevelSequenceByLoopAndStep.ShuffleOrdered(Array.Empty<string>(), 3));
        Assert.Equal("A", Shuffle(new[] { "A" }, 3));
    }
}
