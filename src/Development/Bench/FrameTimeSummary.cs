namespace Quiver.Bench;

/// <summary>
/// Frame times folded into a fixed histogram (0.02 ms steps up to 200 ms, one bin above): count, mean, percentiles and
/// worst in the same few kilobytes however long the run.
/// </summary>
public sealed class FrameTimeSummary
{
    public const float BinMilliseconds = 0.02f;
    private const int Bins = 10_000;

    private readonly int[] _bins = new int[Bins + 1];
    private double _sum;

    public long Count { get; private set; }
    public double Worst { get; private set; }

    /// <summary>Frames that took longer than <see cref="SlowMilliseconds"/>.</summary>
    public long Slow { get; private set; }

    /// <summary>Two frames at 30 frames a second: a frame longer than this is a visible stall at 60.</summary>
    public const double SlowMilliseconds = 33.0;

    public double Mean => Count == 0 ? 0 : _sum / Count;

    public void Add(double milliseconds)
    {
        Count++;
        _sum += milliseconds;
        if (milliseconds > Worst) Worst = milliseconds;
        if (milliseconds > SlowMilliseconds) Slow++;
        _bins[Math.Clamp((int)(milliseconds / BinMilliseconds), 0, Bins)]++;
    }

    /// <summary>The time below which <paramref name="fraction"/> of the frames fall, to the bin's upper edge (the worst frame for the top bin).</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0) return 0;
        long rank = Math.Max(1, (long)Math.Ceiling(Count * fraction));
        long seen = 0;
        for (int i = 0; i < Bins; i++)
        {
            seen += _bins[i];
            if (seen >= rank) return Math.Min((i + 1) * (double)BinMilliseconds, Worst);
        }
        return Worst;
    }
}
