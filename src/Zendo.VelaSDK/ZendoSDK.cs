using Engine;

namespace Zendo.VelaSDK;

/// <summary>
/// The partner SDK's entry point. It starts on first use with the "ZendoConstants" asset (or the defaults): offline
/// unless the constants or <see cref="RequestSimulatedNetwork"/> ask for the simulated ad network. Analytics events are
/// written to the data folder either way. A fresh engine world starts the SDK afresh.
/// </summary>
public static class ZendoSDK
{
    private static ZendoCustomConstants? _constants;
    private static AdvertisementManager? _advertisement;
    private static AnalyticsManager? _analytics;
    private static bool _simulationRequested;
    private static int? _simulationSeed;

    static ZendoSDK() => GameLoop.AfterReset += Reset;

    /// <summary>The SDK's advertisement manager.</summary>
    public static AdvertisementManager Advertisement
    {
        get
        {
            Start();
            return _advertisement!;
        }
    }

    /// <summary>The SDK's analytics.</summary>
    public static AnalyticsManager Analytics
    {
        get
        {
            Start();
            return _analytics!;
        }
    }

    /// <summary>The constants the SDK runs with.</summary>
    public static ZendoCustomConstants Constants
    {
        get
        {
            Start();
            return _constants!;
        }
    }

    public static bool IsStarted => _constants is not null;

    /// <summary>Starts with the loaded "ZendoConstants" asset; does nothing once started.</summary>
    public static void Start()
    {
        if (_constants is null) Start(ZendoCustomConstants.Load());
    }

    /// <summary>Starts, or starts again, with these constants; a banner on screen is taken down first.</summary>
    public static void Start(ZendoCustomConstants constants)
    {
        ArgumentNullException.ThrowIfNull(constants);
        _advertisement?.HideBanner();
        _constants = constants;
        bool simulated = constants.SimulateNetwork || _simulationRequested;
        int seed = _simulationSeed ?? constants.SimulatedSeed;
        _advertisement = new AdvertisementManager(simulated ? new SimulatedNetwork(constants, seed) : new OfflineNetwork());
        _analytics = new AnalyticsManager(new AnalyticsFile(constants.AnalyticsFileLimit));
        Log.Message(simulated
            ? $"[ZendoSDK] Simulated ad network: loads of {constants.SimulatedLoadTime} s filled at {constants.SimulatedFillRate:P0}, seed {seed}; analytics in {_analytics.FilePath}"
            : $"[ZendoSDK] Offline: no ads; analytics in {_analytics.FilePath}");
    }

    /// <summary>
    /// The development switch (the --ads-sim flag): use the simulated network whatever the constants say, with this
    /// seed when one is given. Takes effect at once when the SDK has already started.
    /// </summary>
    public static void RequestSimulatedNetwork(int? seed = null)
    {
        _simulationRequested = true;
        _simulationSeed = seed;
        if (_constants is not null) Start(_constants);
    }

    private static void Reset()
    {
        _constants = null;
        _advertisement = null;
        _analytics = null;
        _simulationRequested = false;
        _simulationSeed = null;
    }
}
