/*
 * Checks what a rewarded button shows while no video is available: a picture that turns in steps,
 * and a progress ring that empties over time. Offline builds the button against an SDK without
 * ads, so it stays in that state for the whole test. The tests then step game time and read the
 * rotation or the fill, switching the object off and on to see what enabling restarts.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using ZendoTools.VelaManager.Advertisements.RewardedButtons;

namespace ZendoTools.Tests.Ads;

public sealed class RewardedButtonLooksTests : AdsTest
{
    private static RewardedButtonSwitchSprite Offline(Action<RewardedButtonSwitchSprite>? configure = null)
    {
        StartSdk(simulate: false);
        CreateWrapper();
        var rewarded = RewardedButtonTemplate.Build(UIFactory.CreateCanvas("Screen").transform, "x", new Vector2(400, 120));
        if (configure is null) return rewarded;
        // Enabling is what starts the turn and the ring, so the settings are changed while the
        // object is inactive and take effect when it is enabled again.
        rewarded.gameObject.SetActive(false);
        configure(rewarded);
        rewarded.gameObject.SetActive(true);
        return rewarded;
    }

    /// <summary>
    /// Each row gives the direction, the steps per turn, the seconds per turn and the angle seen in
    /// each hold. The last angle belongs to the next turn and shows that the picture goes round
    /// again.
    /// </summary>
    public static TheoryData<RotationDirections, int, float, float[]> Turns => new()
    {
        // Clockwise, the floor of a negative angle rounds away from zero: upright only at the very first instant.
        { RotationDirections.Left, 4, 2f, new[] { -90f, -180f, -270f, -360f, -90f } },
        { RotationDirections.Right, 8, 1f, new[] { 0f, 45f, 90f, 135f, 180f, 225f, 270f, 315f, 0f } },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void An_unavailable_picture_turns_in_steps_held_for_equal_times(RotationDirections direction, int steps, float speed, float[] expected)
    {
        var rewarded = Offline(b =>
        {
            b.rotationDirection = direction;
            b.rotateStep = steps;
            b.rotateSpeed = speed;
        });
        // Two seconds over 4 steps hold each angle for 0.5 seconds; one second over 8 steps gives
        // 0.125.
        float hold = speed / steps;
        // The turn starts advancing with the next frame; sample in the middle of every hold.
        Step();
        var seen = new List<float>();
        for (int i = 0; i < expected.Length; i++)
        {
            // Half a hold first, then whole ones: the first row is sampled at 0.25, 0.75, 1.25
            // seconds and so on, well away from the jumps.
            StepSeconds(hold * (i == 0 ? 0.5f : 1f));
            seen.Add(ZAngle(rewarded.image!.rectTransform.localRotation));
        }

        Assert.Equal(expected.Select(Normal), seen.Select(Normal));
    }

    [Fact]
    public void A_disabled_ring_stops_where_it_is_and_starts_full_again_with_automatic_progress()
    {
        var rewarded = Offline(b => { b.autoProgression = true; b.autoProgressionDuration = 2f; });
        var ring = rewarded.imageProgression!;
        Assert.True(ring.gameObject.activeSelf);
        StepSeconds(1f);
        // One of the two seconds has passed, so about half is left; the range allows for whole
        // frames.
        Assert.InRange(ring.fillAmount, 0.45f, 0.55f);

        rewarded.gameObject.SetActive(false);
        StepSeconds(0.5f);
        Assert.InRange(ring.fillAmount, 0.45f, 0.55f);
        Assert.False(rewarded.showProgression);

        rewarded.gameObject.SetActive(true);
        Assert.Equal(1f, ring.fillAmount);
        StepSeconds(2.1f);
        Assert.Equal(0f, ring.fillAmount);
    }

    [Fact]
    public void Without_automatic_progress_the_ring_stays_hidden_until_it_is_started()
    {
        var rewarded = Offline();
        Assert.False(rewarded.imageProgression!.gameObject.activeSelf);
        // Switching off and on must not start the ring by itself when automatic progress is off.
        rewarded.gameObject.SetActive(false);
        rewarded.gameObject.SetActive(true);
        Assert.False(rewarded.imageProgression.gameObject.activeSelf);

        rewarded.StartProgression(1f);
        Assert.True(rewarded.imageProgression.gameObject.activeSelf);
        Assert.True(rewarded.showProgression);
    }

    /// <summary>
    /// Holds for a rotation about Z alone, where Z and W are the sine and cosine of half the angle:
    /// 0.707 and 0.707 give 90.
    /// </summary>
    private static float ZAngle(Quaternion q) => 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;

    /// <summary>
    /// Brings angles into 0 to 359, so that those a full turn apart compare equal: -90 becomes 270
    /// and -360 becomes 0.
    /// </summary>
    private static int Normal(float degrees) => ((int)MathF.Round(degrees) % 360 + 360) % 360;
}
