using System.Diagnostics;
using System.Globalization;
using Engine;

namespace Quiver.Bench;

/// <summary>
/// Records the wall-clock time from one frame to the next (in a window: simulation, drawing and any wait for the frame
/// rate; headless: the simulation alone).
/// </summary>
public sealed class FrameTimes : Component
{
    // The first frames load fonts and meshes; they are not what the scene costs.
    private const int WarmUpFrames = 30;

    [NonSerialized] private readonly List<float> _milliseconds = new(4096);
    [NonSerialized] private readonly Stopwatch _clock = new();
    [NonSerialized] private int _seen;

    protected override void Update()
    {
        float elapsed = (float)_clock.Elapsed.TotalMilliseconds;
        _clock.Restart();
        if (++_seen <= WarmUpFrames) return;
        _milliseconds.Add(elapsed);
    }

    /// <summary>"Frame times over N frames: mean … ms, 95th percentile … ms, worst … ms, … frames per second".</summary>
    public string Report()
    {
        if (_milliseconds.Count == 0) return "Frame times: no frames measured.";
        var sorted = _milliseconds.OrderBy(m => m).ToArray();
        float mean = sorted.Average();
        float p95 = sorted[Math.Min(sorted.Length - 1, (int)MathF.Ceiling(sorted.Length * 0.95f) - 1)];
        return string.Create(CultureInfo.InvariantCulture,
            $"Frame times over {sorted.Length} frames: mean {mean:0.00} ms, 95th percentile {p95:0.00} ms, worst {sorted[^1]:0.00} ms, {1000f / mean:0.0} frames per second");
    }
}
