/*
 * Feeds known frame times to FrameTimeSummary and live frames to FrameTimes, then checks the
 * counts, percentiles and report lines they give.
 */
using Quiver.Bench;

namespace Quiver.Tests.Bench;

public sealed class FrameTimeSummaryTests
{
    [Fact]
    public void Percentiles_come_from_fixed_bins_and_the_worst_frame_is_kept_exactly_however_long_the_run()
    {
        var summary = new FrameTimeSummary();
        // Every hundredth frame is slow: 990,000 frames of 16.7 ms and 10,000 of 40 ms. With the
        // one added below, 10,001 count as slow.
        for (int i = 0; i < 1_000_000; i++) summary.Add(i % 100 == 99 ? 40.0 : 16.7);
        summary.Add(1234.5);

        Assert.Equal(1_000_001, summary.Count);
        Assert.Equal(10_001, summary.Slow);
        Assert.Equal(1234.5, summary.Worst);
        // A percentile read from bins may lie up to one bin width above the true time, hence the
        // range; the worst frame is compared exactly.
        Assert.InRange(summary.Percentile(0.5), 16.7, 16.7 + FrameTimeSummary.BinMilliseconds);
        Assert.InRange(summary.Percentile(0.995), 40.0, 40.0 + FrameTimeSummary.BinMilliseconds);
        Assert.Equal(1234.5, summary.Percentile(1.0));
        Assert.Equal((990_000 * 16.7 + 10_000 * 40.0 + 1234.5) / 1_000_001, summary.Mean, 3);
    }

    [Fact]
    public void Every_frame_is_counted_the_first_ones_apart_with_allocations_and_collections()
    {
        var times = new FrameTimes();
        for (int i = 0; i < FrameTimes.FirstFrames + 20; i++) times.FrameEnded();
        var lines = times.Report().Split(Environment.NewLine);

        Assert.Equal(FrameTimes.FirstFrames + 20, times.Frames);
        Assert.Equal(20, times.Steady.Count);
        Assert.StartsWith("Start-up: first frame done", lines[0]);
        Assert.Contains($"frames 2-{FrameTimes.FirstFrames}", lines[0]);
        Assert.StartsWith($"Frame times over 20 frames after the first {FrameTimes.FirstFrames}", lines[1]);
        // Ending a frame must not itself allocate, or the measuring would show up in its own
        // figures.
        Assert.StartsWith("Allocations: 0.0 bytes per frame", lines[2]);
        Assert.Contains("garbage collections", lines[2]);
    }
}
