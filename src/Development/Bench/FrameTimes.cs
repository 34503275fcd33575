using System.Diagnostics;
using System.Globalization;

namespace Quiver.Bench;

/// <summary>
/// Measures every frame of a run on the wall clock (in a window: simulation, drawing and any wait for the frame rate;
/// headless: the simulation alone), with the bytes the main thread allocated in it. The first frames, which load and
/// compile, are reported on their own; memory stays bounded however long the run.
/// </summary>
public sealed class FrameTimes
{
    /// <summary>Frames reported as start-up rather than as the scene's steady cost.</summary>
    public const int FirstFrames = 30;

    private readonly FrameTimeSummary _steady = new();
    private readonly long _startedAt = Stopwatch.GetTimestamp();
    private readonly int[] _gcAtStart = Collections();
    private int[] _gcAtSteady = Collections();
    private long _frameStart;
    private long _bytesAtFrameStart;
    private long _frames;
    private double _firstFrameAfterStart, _firstFrame, _startUpSum, _startUpWorst;
    private long _compiledBeforeFirstFrame;
    private TimeSpan _compilingBeforeFirstFrame;
    private long _steadyBytes, _worstFrameBytes, _allocatingFrames;
    private TimeSpan _cpuAtSteady;
    private readonly List<(string What, Func<bool> Reached)> _awaited = new();
    private readonly List<(string What, double Milliseconds)> _reached = new();

    public FrameTimes()
    {
        _frameStart = _startedAt;
        _bytesAtFrameStart = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Notes, at the end of the first frame where <paramref name="reached"/> holds, how long after the process started that was.</summary>
    public void Await(string what, Func<bool> reached) => _awaited.Add((what, reached));

    /// <summary>Frames measured so far.</summary>
    public long Frames => _frames;

    /// <summary>The steady frames, after the first ones.</summary>
    public FrameTimeSummary Steady => _steady;

    /// <summary>Mean bytes allocated per steady frame.</summary>
    public double BytesPerFrame => _steady.Count == 0 ? 0 : (double)_steadyBytes / _steady.Count;

    /// <summary>Closes the frame that has just been shown (or stepped, headless) and opens the next.</summary>
    public void FrameEnded()
    {
        long now = Stopwatch.GetTimestamp();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        double milliseconds = Stopwatch.GetElapsedTime(_frameStart, now).TotalMilliseconds;
        long allocated = bytes - _bytesAtFrameStart;
        _frames++;
        if (_frames == 1)
        {
            _firstFrame = milliseconds;
            _firstFrameAfterStart = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            // What was not precompiled: methods the runtime compiled until now, and their compile time summed over threads.
            _compiledBeforeFirstFrame = System.Runtime.JitInfo.GetCompiledMethodCount();
            _compilingBeforeFirstFrame = System.Runtime.JitInfo.GetCompilationTime();
        }
        else if (_frames <= FirstFrames)
        {
            _startUpSum += milliseconds;
            _startUpWorst = Math.Max(_startUpWorst, milliseconds);
            if (_frames == FirstFrames)
            {
                _gcAtSteady = Collections();
                _cpuAtSteady = Process.GetCurrentProcess().TotalProcessorTime;
            }
        }
        else
        {
            _steady.Add(milliseconds);
            _steadyBytes += allocated;
            if (allocated > 0) _allocatingFrames++;
            _worstFrameBytes = Math.Max(_worstFrameBytes, allocated);
        }
        for (int i = _awaited.Count - 1; i >= 0; i--)
        {
            if (!_awaited[i].Reached()) continue;
            _reached.Add((_awaited[i].What, (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds));
            _awaited.RemoveAt(i);
        }
        _frameStart = now;
        // Read last, so that the measuring itself is not counted against the next frame.
        _bytesAtFrameStart = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Three lines: the start-up frames, the steady frame times, and allocations with garbage collections.</summary>
    public string Report()
    {
        if (_frames == 0) return "Frame times: no frames measured.";
        var c = CultureInfo.InvariantCulture;
        int startUpFrames = (int)Math.Min(_frames, FirstFrames) - 1;
        string startUp = startUpFrames > 0
            ? string.Create(c, $"; frames 2-{startUpFrames + 1}: mean {_startUpSum / startUpFrames:0.00} ms, worst {_startUpWorst:0.00} ms")
            : "";
        var lines = new List<string>
        {
            string.Create(c, $"Start-up: first frame done {_firstFrameAfterStart:0} ms after the process started (the frame itself {_firstFrame:0.00} ms; {_compiledBeforeFirstFrame} methods compiled at run time before it, in {_compilingBeforeFirstFrame.TotalMilliseconds:0} ms){startUp}"),
        };
        foreach (var (what, milliseconds) in _reached) lines.Add(string.Create(c, $"Start-up: {what} {milliseconds:0} ms after the process started"));
        if (_steady.Count == 0)
        {
            lines.Add($"Frame times: only the first {_frames} frames ran; nothing after start-up to measure.");
            return string.Join(Environment.NewLine, lines);
        }
        var s = _steady;
        // Processor time of every thread (a software renderer draws on several), which a busy machine disturbs less than the clock.
        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - _cpuAtSteady).TotalMilliseconds / s.Count;
        lines.Add(string.Create(c,
            $"Frame times over {s.Count} frames after the first {FirstFrames}: mean {s.Mean:0.00} ms, median {s.Percentile(0.5):0.00} ms, 95th percentile {s.Percentile(0.95):0.00} ms, 99th percentile {s.Percentile(0.99):0.00} ms, worst {s.Worst:0.00} ms, {s.Slow} over {FrameTimeSummary.SlowMilliseconds:0} ms, {1000.0 / s.Mean:0.0} frames per second; process CPU {cpu:0.00} ms a frame"));
        var now = Collections();
        lines.Add(string.Create(c,
            $"Allocations: {BytesPerFrame:0.0} bytes per frame after the first {FirstFrames} (worst frame {_worstFrameBytes} bytes, {_allocatingFrames} frames allocating); garbage collections after start-up gen0 {now[0] - _gcAtSteady[0]}, gen1 {now[1] - _gcAtSteady[1]}, gen2 {now[2] - _gcAtSteady[2]}; whole run gen0 {now[0] - _gcAtStart[0]}, gen1 {now[1] - _gcAtStart[1]}, gen2 {now[2] - _gcAtStart[2]}"));
        lines.Add(MemoryLine());
        return string.Join(Environment.NewLine, lines);
    }

    // Where the memory goes: the whole process at its peak, and the managed part of it now.
    private static string MemoryLine()
    {
        var process = Process.GetCurrentProcess();
        var heap = GC.GetGCMemoryInfo();
        const double MB = 1024.0 * 1024.0;
        return string.Create(CultureInfo.InvariantCulture,
            $"Memory: peak resident {process.PeakWorkingSet64 / MB:0} MB, resident now {process.WorkingSet64 / MB:0} MB, managed heap {GC.GetTotalMemory(false) / MB:0.0} MB ({heap.TotalCommittedBytes / MB:0.0} MB committed)");
    }

    private static int[] Collections() => new[] { GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2) };
}
