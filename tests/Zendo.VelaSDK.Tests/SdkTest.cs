using Engine;
using Quiver.Testing;

namespace Zendo.VelaSDK.Tests;

/// <summary>Base of the SDK's tests: a fresh world, and the SDK started with constants of the test's choosing.</summary>
public abstract class SdkTest : WorldTest
{
    protected static ZendoCustomConstants Constants(bool simulate = true, float loadTime = 3f, float fillRate = 1f, int seed = 1,
        float adDuration = 5f, long fileLimit = 1024 * 1024)
    {
        var constants = Asset.CreateInstance<ZendoCustomConstants>();
        constants.SimulateNetwork = simulate;
        constants.SimulatedLoadTime = loadTime;
        constants.SimulatedFillRate = fillRate;
        constants.SimulatedSeed = seed;
        constants.SimulatedAdDuration = adDuration;
        constants.AnalyticsFileLimit = fileLimit;
        return constants;
    }

    protected static AdvertisementManager StartSimulated(float loadTime = 3f, float fillRate = 1f, int seed = 1, float adDuration = 5f)
    {
        ZendoSDK.Start(Constants(loadTime: loadTime, fillRate: fillRate, seed: seed, adDuration: adDuration));
        return ZendoSDK.Advertisement;
    }

    /// <summary>Steps whole frames until <paramref name="seconds"/> of real time have passed.</summary>
    protected static void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));
}
