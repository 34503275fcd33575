using Engine;

namespace Zendo.VelaSDK;

/// <summary>
/// The SDK's constants asset, found by the name "ZendoConstants": the minimum interstitial interval, the simulated
/// ad network for development and the size limit of the analytics file. A build without the asset uses these defaults.
/// </summary>
public sealed class ZendoCustomConstants : Asset
{
    /// <summary>The asset name the SDK and the advertisement wrapper look the constants up by.</summary>
    public const string AssetName = "ZendoConstants";

    /// <summary>Seconds that must pass between two interstitials.</summary>
    public int InterstitialDelay { get; set; } = 30;

    /// <summary>Use the simulated ad network instead of none (development builds; the --ads-sim flag forces it on).</summary>
    public bool SimulateNetwork { get; set; }

    /// <summary>Real seconds one simulated load attempt takes.</summary>
    public float SimulatedLoadTime { get; set; } = 3f;

    /// <summary>Chance, 0 to 1, that a simulated load attempt brings an ad; a failed attempt is followed by another.</summary>
    public float SimulatedFillRate { get; set; } = 0.8f;

    /// <summary>Seed of the simulated network's fill draws, so that a session can be replayed.</summary>
    public int SimulatedSeed { get; set; } = 1;

    /// <summary>Real seconds a simulated full-screen ad runs before it closes by itself.</summary>
    public float SimulatedAdDuration { get; set; } = 5f;

    /// <summary>Size in bytes at which the analytics file is set aside and a new one begun.</summary>
    public long AnalyticsFileLimit { get; set; } = 1024 * 1024;

    /// <summary>The constants asset of the loaded content, or a fresh one with the defaults (with a warning) when there is none.</summary>
    public static ZendoCustomConstants Load()
    {
        if (AssetDatabase.Find<ZendoCustomConstants>(AssetName) is { } loaded) return loaded;
        Log.Warning($"[ZendoSDK] No {nameof(ZendoCustomConstants)} asset named \"{AssetName}\" is loaded; the SDK uses its defaults.");
        return CreateInstance<ZendoCustomConstants>();
    }

    protected override void Validate(AssetValidation validation)
    {
        validation.Check(InterstitialDelay >= 0, nameof(InterstitialDelay), $"must not be negative (it is {InterstitialDelay})");
        validation.Check(SimulatedLoadTime >= 0f && float.IsFinite(SimulatedLoadTime), nameof(SimulatedLoadTime),
            $"must be a number of seconds from 0 (it is {SimulatedLoadTime})");
        validation.Check(SimulatedFillRate is >= 0f and <= 1f, nameof(SimulatedFillRate), $"must lie between 0 and 1 (it is {SimulatedFillRate})");
        validation.Check(SimulatedAdDuration > 0f && float.IsFinite(SimulatedAdDuration), nameof(SimulatedAdDuration),
            $"must be a positive number of seconds (it is {SimulatedAdDuration})");
        validation.Check(AnalyticsFileLimit > 0, nameof(AnalyticsFileLimit), $"must be a positive number of bytes (it is {AnalyticsFileLimit})");
    }
}
