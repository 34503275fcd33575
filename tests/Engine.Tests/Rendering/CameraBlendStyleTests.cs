/*
 * Checks the weight a camera blend gives to the new view as it runs from 0 to 1. The styles are
 * told apart by their pace at both ends, which Pace turns into a word.
 */
using Engine;

namespace Engine.Tests.Rendering;

public sealed class CameraBlendStyleTests
{
    // The pace near each end: "slow" below the even pace, "fast" above it.
    [Theory]
    [InlineData(CameraBlendStyle.Linear, "even", "even")]
    [InlineData(CameraBlendStyle.EaseInOut, "slow", "slow")]
    [InlineData(CameraBlendStyle.EaseIn, "even", "slow")]
    [InlineData(CameraBlendStyle.EaseOut, "slow", "even")]
    [InlineData(CameraBlendStyle.HardIn, "slow", "fast")]
    [InlineData(CameraBlendStyle.HardOut, "fast", "slow")]
    public void Each_style_runs_from_the_old_view_to_the_new_one_at_its_own_pace(CameraBlendStyle style, string start, string end)
    {
        var blend = new CameraBlendDefinition(style, 1f);
        Assert.Equal(0f, blend.Weight(0f), 5);
        Assert.Equal(1f, blend.Weight(1f), 5);
        // The weight gained in the first hundredth, divided by 0.01, is the mean slope there:
        // Linear gives 0.01 / 0.01 = 1, which is "even".
        Assert.Equal(start, Pace(blend.Weight(0.01f) / 0.01f));
        Assert.Equal(end, Pace((1f - blend.Weight(0.99f)) / 0.01f));
        // The weight has to rise at each step, so the camera never moves backwards.
        for (float t = 0.05f; t < 1f; t += 0.05f) Assert.True(blend.Weight(t) > blend.Weight(t - 0.05f), $"{style} goes back at {t}");
    }

    private static string Pace(float slope) => slope < 0.9f ? "slow" : slope > 1.1f ? "fast" : "even";

    [Fact]
    public void A_custom_blend_follows_its_curve_and_one_without_keys_runs_evenly()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 0.9f), new Keyframe(1f, 1f));
        // Weight takes the share of the blend, not seconds: 0.5 hits the middle key although the
        // blend lasts 2 seconds.
        Assert.Equal(0.9f, new CameraBlendDefinition(CameraBlendStyle.Custom, 2f, curve).Weight(0.5f), 4);
        Assert.Equal(0.3f, new CameraBlendDefinition(CameraBlendStyle.Custom, 2f, new AnimationCurve()).Weight(0.3f), 4);
        Assert.Equal(1f, new CameraBlendDefinition(CameraBlendStyle.Cut, 2f).Weight(0.1f));
        // No duration makes any style a cut, even Linear.
        Assert.True(new CameraBlendDefinition(CameraBlendStyle.Linear, 0f).IsCut);
    }
}
