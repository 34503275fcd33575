using Engine;

namespace Zendo.VelaSDK;

/// <summary>
/// One format's ad in the simulated network. A load is a run of attempts of the load time each, every one filled with
/// the fill rate; the whole run is drawn when the load begins, so when the ad becomes ready depends only on the seed,
/// never on how often anybody asks.
/// </summary>
internal sealed class SimulatedAdSlot
{
    // A load that fails this many attempts in a row gives up until the next reload.
    private const int MaxAttempts = 1000;

    private readonly float _loadTime;
    private readonly float _fillRate;
    private readonly RandomGenerator _random;
    private double _readyAt = double.PositiveInfinity;

    public SimulatedAdSlot(float loadTime, float fillRate, int seed)
    {
        _loadTime = Math.Max(loadTime, 0f);
        _fillRate = Math.Clamp(fillRate, 0f, 1f);
        _random = new RandomGenerator(seed);
    }

    public bool IsReady(double now) => now >= _readyAt;

    /// <summary>Begins a new load at <paramref name="now"/>.</summary>
    public void Load(double now)
    {
        _readyAt = double.PositiveInfinity;
        if (_fillRate <= 0f) return;
        for (int attempt = 1; attempt <= MaxAttempts; attempt++)
        {
            // The draw lies in 0..1 with both ends included; a fill rate of 1 must never miss.
            if (_random.value < _fillRate || _fillRate >= 1f)
            {
                _readyAt = now + attempt * (double)_loadTime;
                return;
            }
        }
    }

    /// <summary>The ad is being shown: nothing is ready until the next load.</summary>
    public void Take() => _readyAt = double.PositiveInfinity;
}
