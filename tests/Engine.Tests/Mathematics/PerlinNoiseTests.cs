/*
 * Walks the noise along a slanted line of 0.01 steps and checks range, smoothness and
 * repeatability over the samples it collects.
 */
using Engine;

namespace Engine.Tests.Mathematics;

public sealed class PerlinNoiseTests
{
    [Fact]
    public void Noise_stays_in_0_to_1_is_half_on_whole_points_and_changes_smoothly()
    {
        float min = 1f, max = 0f, largestStep = 0f;
        // Starts at a whole point, as the loop's first sample (-50, -35) is too. Both are 0.5, so
        // the first difference is 0 and not a false jump.
        float previous = PerlinNoise.Sample(-50f, -50f);
        for (float t = -50f; t < 50f; t += 0.01f)
        {
            float value = PerlinNoise.Sample(t, t * 0.7f);
            min = MathF.Min(min, value);
            max = MathF.Max(max, value);
            largestStep = MathF.Max(largestStep, MathF.Abs(value - previous));
            previous = value;
        }
        Assert.InRange(min, 0f, 0.3f);
        Assert.InRange(max, 0.7f, 1f);
        Assert.True(largestStep < 0.05f, $"jumped by {largestStep}");
        Assert.Equal(0.5f, PerlinNoise.Sample(3f, -7f));
        Assert.Equal(PerlinNoise.Sample(12.34f, 5.6f), PerlinNoise.Sample(12.34f, 5.6f));
    }
}
