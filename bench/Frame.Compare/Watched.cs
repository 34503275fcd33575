using System.Diagnostics;
using System.Globalization;

namespace Frame.Compare;

/// <summary>What the system saw of a run from outside: wall time, processor time and peak resident memory.</summary>
public sealed record Watched(double WallSeconds, double ProcessorSeconds, double PeakMegabytes, double RestingCores)
{
    /// <summary>
    /// Runs a program to its end, polling its peak memory; with <paramref name="restFrom"/> and <paramref name="restFor"/>
    /// (seconds after the start) it also measures the cores it used in that stretch, then ends it.
    /// </summary>
    public static Watched Run(string program, IEnumerable<string> arguments, double? restFrom = null, double restFor = 0)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        double peak = 0, resting = double.NaN, processor = 0;
        TimeSpan? restStart = null;
        while (!process.WaitForExit(50))
        {
            peak = Math.Max(peak, PeakOf(process.Id));
            processor = Seconds(process);
            if (restFrom is not { } from) continue;
            double now = clock.Elapsed.TotalSeconds;
            if (restStart is null && now >= from) restStart = process.TotalProcessorTime;
            if (restStart is { } begun && now >= from + restFor)
            {
                resting = (process.TotalProcessorTime - begun).TotalSeconds / (now - from);
                process.Kill();
                process.WaitForExit();
                break;
            }
        }
        _ = output.Result + error.Result;
        return new Watched(clock.Elapsed.TotalSeconds, processor, peak, resting);
    }

    private static double Seconds(Process process)
    {
        try { return process.TotalProcessorTime.TotalSeconds; }
        catch (InvalidOperationException) { return 0; }
    }

    // VmHWM: the most resident memory the process has held so far.
    private static double PeakOf(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return 0;
    }
}
