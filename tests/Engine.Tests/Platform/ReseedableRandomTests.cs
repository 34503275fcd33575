/*
 * Compares ReseedableRandom, after a reseed, call by call with a System.Random built from the same
 * seed.
 */
using Engine;

namespace Engine.Tests.Platform;

public sealed class ReseedableRandomTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-7)]
    [InlineData(123456789)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Gives_the_numbers_of_a_seeded_Random_also_after_starting_over(int seed)
    {
        var expected = new Random(seed);
        // Starts from a different seed than the tested one, 99 for 0 and 0 for the others, so a
        // Reseed that did nothing would be noticed.
        var reseedable = new ReseedableRandom(seed == 0 ? 99 : 0);
        reseedable.Reseed(seed);
        for (int i = 0; i < 500; i++)
        {
            Assert.Equal(expected.NextDouble(), reseedable.NextDouble());
            Assert.Equal(expected.Next(), reseedable.Next());
            Assert.Equal(expected.Next(1000), reseedable.Next(1000));
            Assert.Equal(expected.Next(-50, 50), reseedable.Next(-50, 50));
            // This range is wider than int.MaxValue, which System.Random handles in a separate
            // way.
            Assert.Equal(expected.Next(int.MinValue, int.MaxValue), reseedable.Next(int.MinValue, int.MaxValue));
        }
    }
}
