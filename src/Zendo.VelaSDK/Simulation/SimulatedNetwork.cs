using Engine;

namespace Zendo.VelaSDK;

/// <summary>
/// The development network: a banner whenever one is asked for, and interstitials and rewarded videos that load on
/// the real-time clock with the constants' load time and fill rate, drawn from the constants' seed.
/// </summary>
internal sealed class SimulatedNetwork : IAdNetwork
{
    private readonly SimulatedAdSlot _interstitial;
    private readonly SimulatedAdSlot _rewarded;

    public SimulatedNetwork(ZendoCustomConstants constants, int seed)
    {
        AdDuration = constants.SimulatedAdDuration;
        // Each format draws from its own generator, so asking about one never shifts the other's draws.
        _interstitial = new SimulatedAdSlot(constants.SimulatedLoadTime, constants.SimulatedFillRate, seed);
        _rewarded = new SimulatedAdSlot(constants.SimulatedLoadTime, constants.SimulatedFillRate, unchecked(seed * 31 + 17));
        _interstitial.Load(Now);
        _rewarded.Load(Now);
    }

    public bool ServesBanner => true;

    public float AdDuration { get; }

    private static double Now => Time.unscaledTimeAsDouble;

    public bool IsReady(AdFormat format) => Slot(format).IsReady(Now);

    public void Take(AdFormat format) => Slot(format).Take();

    public void Reload(AdFormat format) => Slot(format).Load(Now);

    private SimulatedAdSlot Slot(AdFormat format) => format == AdFormat.Interstitial ? _interstitial : _rewarded;
}
