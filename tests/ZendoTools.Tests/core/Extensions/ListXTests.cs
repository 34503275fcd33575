/*
 * Checks list helpers for shuffling, random picks and adding or removing at most once. Seeded
 * calls must repeat their result, which lets the tests compare two runs; unseeded picks are only
 * checked for range or for their error on an empty list.
 */
using ZendoTools.Core.Extensions;

namespace ZendoTools.Tests.Extensions;

public sealed class ListXTests
{
    private static List<int> Numbers() => Enumerable.Range(0, 20).ToList();

    [Fact]
    public void A_seeded_shuffle_repeats_its_order_and_keeps_every_element()
    {
        var a = Numbers();
        var b = Numbers();
        a.Shuffle(42);
        b.Shuffle(42);

        Assert.Equal(a, b);
        // Guards against a shuffle that does nothing; sorting afterwards shows that no element was
        // lost or doubled.
        Assert.NotEqual(Numbers(), a);
        Assert.Equal(Numbers(), a.OrderBy(x => x));
    }

    [Fact]
    public void Seeded_picks_are_deterministic_and_in_range()
    {
        var list = Numbers();
        Assert.Equal(list.RandomIndex(7), list.RandomIndex(7));
        Assert.Equal(list.RandomItem(7), list.RandomItem(7));
        Assert.InRange(list.RandomIndex(), 0, 19);
        var copy = Numbers();
        // One number gives both seed and position: 45 / 20 = 2 seeds the shuffle and 45 % 20 = 5
        // is the index read from it.
        copy.Shuffle(45 / 20);
        Assert.Equal(copy[45 % 20], list.ShuffleRandomItem(45));
        // The pick works without reordering the caller's list.
        Assert.Equal(Numbers(), list);
    }

    /// <summary>
    /// Lists the seeded and unseeded forms, which must all fail with the same exception and
    /// message.
    /// </summary>
    public static TheoryData<Action<List<int>>> RandomPicks => new()
    {
        l => l.RandomIndex(),
        l => l.RandomIndex(3),
        l => l.RandomItem(),
        l => l.RandomItem(3),
        l => l.ShuffleRandomItem(3),
    };

    [Theory]
    [MemberData(nameof(RandomPicks))]
    public void A_random_pick_from_an_empty_list_is_an_index_error(Action<List<int>> pick)
    {
        var error = Assert.Throws<IndexOutOfRangeException>(() => pick(new List<int>()));
        Assert.Equal("Can't get a random item from an empty list !", error.Message);
    }

    [Fact]
    public void Ends_adds_and_removes()
    {
        var list = new List<string> { "a", "b", "a" };
        Assert.Equal("a", list.FirstItem());
        Assert.Equal("a", list.LastItem());
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => new List<string>().FirstItem());

        list.AddIfNotContains(new[] { "b", "c", "c" });
        // "b" is already there, and the second "c" is skipped because the first has been added by
        // then.
        Assert.Equal(new[] { "a", "b", "a", "c" }, list);
        // Only the first "a" goes, and the absent "z" is ignored.
        list.RemoveIfContains(new[] { "a", "z" });
        Assert.Equal(new[] { "b", "a", "c" }, list);
    }
}
