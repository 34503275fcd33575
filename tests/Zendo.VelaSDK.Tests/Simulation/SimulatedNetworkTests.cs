/*
 * Checks when the simulated network has ads ready, as set by load time, fill rate, seed and the
 * end of the previous ad. Tests start the SDK with chosen constants, step real time and poll the
 * two availability calls. ReadyDelays replays five interstitials from a reset game loop, so that
 * runs with different seeds can be compared within one test.
 */
using Engine;

namespace Zendo.VelaSDK.Tests;

public sealed class SimulatedNetworkTests : SdkTest
{
    [Fact]
    public void A_full_fill_rate_makes_both_formats_ready_after_exactly_one_load_time()
    {
        var ads = StartSimulated(loadTime: 2f);

        // The two steps bracket the load time: 1.95 s is just short of 2 s, and 2.05 s is just
        // past it.
        StepSeconds(1.95f);
        Assert.False(ads.IsInterstitialAvailable());
        Assert.False(ads.IsRewardedVideoAvailable());
        StepSeconds(0.1f);
        Assert.True(ads.IsInterstitialAvailable());
        Assert.True(ads.IsRewardedVideoAvailable());
    }

    [Fact]
    public void An_empty_fill_rate_never_brings_an_ad()
    {
        var ads = StartSimulated(loadTime: 0f, fillRate: 0f);
        StepSeconds(30f);
        Assert.False(ads.IsInterstitialAvailable());
        Assert.False(ads.IsRewardedVideoAvailable());
    }

    [Fact]
    public void The_same_seed_gives_the_same_ready_times_and_another_seed_other_ones()
    {
        var first = ReadyDelays(seed: 5);
        var again = ReadyDelays(seed: 5);
        var other = ReadyDelays(seed: 6);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        // Every ad comes after a whole number of one-second attempts, some of them missed at a fill rate of 0.4.
        Assert.All(first, delay => Assert.Equal(Math.Round(delay), delay, 1));
        // A delay above 1.5 s means at least two attempts, so one of the five ads really missed
        // its first.
        Assert.Contains(first, delay => delay > 1.5);
    }

    [Fact]
    public void A_shown_ad_is_gone_while_it_runs_and_the_next_one_takes_a_whole_load()
    {
        var ads = StartSimulated(loadTime: 2f, adDuration: 3f);
        StepSeconds(2.1f);

        Assert.True(ads.ShowInterstitial("Level end"));
        Assert.False(ads.IsInterstitialAvailable());
        Assert.False(ads.IsRewardedVideoAvailable());
        StepSeconds(3.1f);
        Assert.False(ads.IsShowingFullScreenAd);
        // The next interstitial loads from the ad's end, not its start: a 2 s load begun at the
        // show would be ready by now. The rewarded video was loaded before and only held back.
        Assert.False(ads.IsInterstitialAvailable());
        Assert.True(ads.IsRewardedVideoAvailable());
        StepSeconds(2f);
        Assert.True(ads.IsInterstitialAvailable());
    }

    // Seconds from each load's start until its interstitial is ready, over five ads in a row.
    private static List<double> ReadyDelays(int seed)
    {
        GameLoop.Reset();
        var ads = StartSimulated(loadTime: 1f, fillRate: 0.4f, seed: seed, adDuration: 0.5f);
        var delays = new List<double>();
        double loadStart = Time.unscaledTimeAsDouble;
        while (delays.Count < 5)
        {
            Step();
            if (!ads.IsInterstitialAvailable()) continue;
            delays.Add(Math.Round(Time.unscaledTimeAsDouble - loadStart, 1));
            // The callback moves the start to the moment the ad closes; otherwise its 0.5 s on
            // screen would count towards the next delay.
            ads.ShowInterstitial("x", _ => loadStart = Time.unscaledTimeAsDouble);
            while (ads.IsShowingFullScreenAd) Step();
        }
        return delays;
    }
}
