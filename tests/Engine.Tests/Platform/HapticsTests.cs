/*
 * Checks that presets reach subscribers of Haptics.Played only while haptics are enabled, and that
 * GameLoop.Reset restores the defaults of this static service.
 */
namespace Engine.Tests.Platform;

public sealed class HapticsTests : EngineTest
{
    [Fact]
    public void Played_presets_reach_subscribers_in_order_while_haptics_are_on()
    {
        var played = new List<HapticPreset>();
        Haptics.Played += played.Add;
        Haptics.Play(HapticPreset.LightImpact);
        Haptics.Play(HapticPreset.MediumImpact);
        Haptics.enabled = false;
        Haptics.Play(HapticPreset.LightImpact);

        Assert.Equal(new[] { HapticPreset.LightImpact, HapticPreset.MediumImpact }, played);
    }

    [Fact]
    public void A_reset_switches_haptics_back_on_and_forgets_subscribers()
    {
        int heard = 0;
        Haptics.Played += _ => heard++;
        Haptics.enabled = false;
        GameLoop.Reset();
        // The reset has switched haptics on again, so a count of 0 can only mean that the
        // subscription is gone.
        Haptics.Play(HapticPreset.LightImpact);
        Assert.True(Haptics.enabled);
        Assert.Equal(0, heard);
    }
}
