/*
 * Checks the seeded generator: its exact raw output, its reproducibility, and the bounds and
 * spread of the numbers, points and rotations derived from it. Nearly all tests use fixed local
 * seeds, so the statistical checks give the same result on each run and cannot fail by chance. The
 * shared RandomNumbers service is compared with a separate generator given the same seed.
 */
using System.Numerics;

namespace Engine.Tests.Platform;

public sealed class RandomGeneratorTests : EngineTest
{
    [Theory]
    // Values of the published xoshiro128** step, state filled by SplitMix64 from the seed as an unsigned 32-bit number.
    [InlineData(42, new uint[] { 1776835114, 4165204688, 17111135, 2317295270 })]
    [InlineData(-7, new uint[] { 1690931590, 1517505129, 510260159, 1633849493 })]
    public void A_seed_gives_the_same_raw_sequence_on_every_machine(int seed, uint[] expected)
    {
        // A negative seed is reinterpreted, not made positive: -7 becomes 4294967289. Changing the
        // seeding or the step breaks these values, and with them any sequence a game relies on.
        var generator = new RandomGenerator(seed);
        Assert.Equal(expected, Enumerable.Range(0, expected.Length).Select(_ => generator.NextUInt()));
    }

    [Fact]
    public void Reseeding_restarts_the_sequence_and_other_seeds_differ()
    {
        var a = new RandomGenerator(7);
        var first = Draw(a);
        // InitState must replace the whole state, so that nothing of the eight draws already made
        // shows in the next ones.
        a.InitState(7);
        Assert.Equal(first, Draw(a));
        Assert.NotEqual(first, Draw(new RandomGenerator(8)));
    }

    [Fact]
    public void The_shared_service_reseeded_follows_a_generator_with_the_same_seed()
    {
        RandomNumbers.InitState(99);
        var own = new RandomGenerator(99);
        // A draw moves its generator on, so both sides have to make the same calls in the same
        // order. One extra draw on either side would shift all later comparisons.
        Assert.Equal(own.Range(0, 1000), RandomNumbers.Range(0, 1000));
        Assert.Equal(own.Range(-1f, 1f), RandomNumbers.Range(-1f, 1f));
        Assert.Equal(own.value, RandomNumbers.value);
        Assert.Equal(own.Next(), RandomNumbers.Next());
        Assert.Equal(own.rotation, RandomNumbers.rotation);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(10, 11)]
    public void Int_ranges_leave_out_the_maximum_and_reach_every_other_value(int min, int max)
    {
        var generator = new RandomGenerator(1);
        // With at most four possible values, 2000 draws are plenty to meet them all. For -2 to 2
        // the set must be -2, -1, 0 and 1.
        var seen = Enumerable.Range(0, 2000).Select(_ => generator.Range(min, max)).ToHashSet();
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    /// <summary>
    /// A maximum equal to or below the minimum returns the minimum. System.Random, by contrast,
    /// throws when the minimum is the greater one.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void An_empty_int_range_gives_its_minimum(int min, int max)
        => Assert.Equal(min, new RandomGenerator(3).Range(min, max));

    [Fact]
    public void The_widest_int_range_works_without_overflow()
    {
        var generator = new RandomGenerator(5);
        // The width is 4294967295, which does not fit an int. Computed as a signed difference it
        // would wrap to -1 and look like an empty range.
        var draws = Enumerable.Range(0, 200).Select(_ => generator.Range(int.MinValue, int.MaxValue)).ToList();
        Assert.Contains(draws, d => d < 0);
        Assert.Contains(draws, d => d > 0);
        Assert.DoesNotContain(int.MaxValue, draws);
    }

    [Fact]
    public void Int_draws_are_spread_evenly()
    {
        var generator = new RandomGenerator(11);
        var counts = new int[10];
        for (int i = 0; i < 20000; i++) counts[generator.Range(0, 10)]++;
        // Each of the ten values is expected 2000 times. The standard deviation is about 42, so a
        // margin of 200 leaves room for chance but shows a real bias.
        Assert.All(counts, c => Assert.InRange(c, 1800, 2200));
    }

    [Fact]
    public void Float_ranges_stay_within_both_bounds_in_either_order()
    {
        var generator = new RandomGenerator(2);
        for (int i = 0; i < 5000; i++)
        {
            Assert.InRange(generator.Range(1f, 2f), 1f, 2f);
            // Swapped bounds are accepted for floats, unlike int ranges, where they count as
            // empty.
            Assert.InRange(generator.Range(2f, 1f), 1f, 2f);
            Assert.InRange(generator.value, 0f, 1f);
        }
        // A range without width gives exactly its one value, with no rounding error.
        Assert.Equal(3f, generator.Range(3f, 3f));
    }

    [Fact]
    public void Geometric_draws_lie_in_or_on_their_shapes()
    {
        var generator = new RandomGenerator(4);
        for (int i = 0; i < 2000; i++)
        {
            // The margin of 0.0001 allows for float rounding in the length. Inside shapes may come
            // near 0, while surface points and rotations must keep length 1.
            Assert.InRange(generator.insideUnitCircle.Length(), 0f, 1.0001f);
            Assert.InRange(generator.insideUnitSphere.Length(), 0f, 1.0001f);
            Assert.InRange(generator.onUnitSphere.Length(), 0.9999f, 1.0001f);
            Assert.InRange(generator.rotation.Length(), 0.9999f, 1.0001f);
        }
    }

    [Fact]
    public void Points_on_the_sphere_cover_both_halves_of_every_axis()
    {
        var generator = new RandomGenerator(6);
        var points = Enumerable.Range(0, 4000).Select(_ => generator.onUnitSphere).ToList();
        // About 2000 of the 4000 points should lie on the positive side of an axis. A generator
        // that ignored one sign would give nearly 0 or 4000.
        foreach (var axis in new Func<Vector3, float>[] { p => p.X, p => p.Y, p => p.Z })
            Assert.InRange(points.Count(p => axis(p) > 0), 1800, 2200);
    }

    /// <summary>
    /// ToArray makes the draws at once. A lazy sequence would draw again each time it was read and
    /// so move the generator on during the comparison.
    /// </summary>
    private static int[] Draw(RandomGenerator generator) => Enumerable.Range(0, 8).Select(_ => generator.Range(0, 1_000_000)).ToArray();
}
