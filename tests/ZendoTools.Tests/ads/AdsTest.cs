using Engine;
using Quiver.Testing;
using Zendo.VelaSDK;
using ZendoTools.VelaManager;

namespace ZendoTools.Tests.Ads;

/// <summary>Base of the wrapper tests: the SDK offline or simulated as the test says, and a wrapper set up before it wakes.</summary>
public abstract class AdsTest : WorldTest
{
    /// <summary>A countdown screen that remembers when it was asked to count, and from what.</summary>
    protected sealed class CountdownProbe : IAutoAdsCountdown
    {
        public readonly List<(float At, int Duration)> Shown = new();
        private int _duration = -1;

        public void Init(int duration) => _duration = duration;

        public void Show() => Shown.Add((Time.time, _duration));
    }

    protected static void StartSdk(bool simulate = true, float loadTime = 1f, float fillRate = 1f, float adDuration = 2f, int interstitialDelay = 30)
    {
        var constants = Asset.CreateInstance<ZendoCustomConstants>();
        constants.SimulateNetwork = simulate;
        constants.SimulatedLoadTime = loadTime;
        constants.SimulatedFillRate = fillRate;
        constants.SimulatedAdDuration = adDuration;
        constants.InterstitialDelay = interstitialDelay;
        ZendoSDK.Start(constants);
    }

    /// <summary>A wrapper on an object of its own; <paramref name="configure"/> sets its editor values before it is created.</summary>
    protected static Advertisement CreateWrapper(Action<Advertisement>? configure = null)
    {
        var host = new GameObject("Advertisement");
        host.SetActive(false);
        var wrapper = host.AddComponent<Advertisement>();
        configure?.Invoke(wrapper);
        host.SetActive(true);
        return wrapper;
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds (at most a minute of game time); fails otherwise.</summary>
    protected static void StepUntil(Func<bool> condition, float limitSeconds = 60f)
    {
        int frames = 0;
        while (!condition())
        {
            Assert.True(frames++ < limitSeconds / Frame, "the condition did not come true in time");
            Step();
        }
    }

    protected static void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));
}
