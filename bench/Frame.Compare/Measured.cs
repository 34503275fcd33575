using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Frame.Compare;

/// <summary>The figures one run printed: steady frame times, start-up and allocations (whatever of them it printed).</summary>
public sealed record Measured(double Mean, double Median, double? FirstFrameAfterStart, int? Slow, double? Worst, double? BytesPerFrame, double? CpuPerFrame)
{
    /// <summary>What the yardstick said of its draws and of its picture against the game's, where it said it.</summary>
    public string? Checks { get; init; }

    /// <summary>When the start screen first answered a click, in milliseconds after the process started, where the run said it.</summary>
    public double? ClickAnswer { get; init; }

    private static readonly Regex Answer = new(@"the start screen answers a click (?<ms>[\d.]+) ms after the process started");

    private static readonly Regex CheckLines = new(@"^(Mesh draws|Pixel comparison):.*$", RegexOptions.Multiline);

    private static readonly Regex Times = new(@"Frame times over \d+ frames after the first \d+: mean (?<mean>[\d.]+) ms, median (?<median>[\d.]+) ms(.*?worst (?<worst>[\d.]+) ms)?(, (?<slow>\d+) over 33 ms)?");
    private static readonly Regex StartUp = new(@"first frame done (?<ms>[\d.]+) ms after the process started");
    private static readonly Regex Allocations = new(@"Allocations: (?<bytes>[\d.]+) bytes per frame");
    private static readonly Regex Cpu = new(@"process CPU (?<cpu>[\d.]+) ms a frame");

    /// <summary>Runs a program to its end and reads what it measured; throws with its output when it printed no frame times.</summary>
    public static Measured Run(string program, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        var error = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        string all = output + error.Result;
        var times = Times.Match(all);
        if (!times.Success) throw new InvalidOperationException($"{program} {string.Join(' ', start.ArgumentList)} printed no frame times (exit {process.ExitCode}):\n{all}");
        var startUp = StartUp.Match(all);
        var allocations = Allocations.Match(all);
        var cpu = Cpu.Match(all);
        return new Measured(
            Number(times, "mean")!.Value,
            Number(times, "median")!.Value,
            startUp.Success ? Number(startUp, "ms") : null,
            times.Groups["slow"].Success ? int.Parse(times.Groups["slow"].Value, CultureInfo.InvariantCulture) : null,
            Number(times, "worst"),
            allocations.Success ? Number(allocations, "bytes") : null,
            cpu.Success ? Number(cpu, "cpu") : null)
        {
            Checks = string.Join("; ", CheckLines.Matches(all).Select(m => m.Value.Trim())),
            ClickAnswer = Answer.Match(all) is { Success: true } answer ? Number(answer, "ms") : null,
        };
    }

    private static double? Number(Match match, string group)
        => match.Groups[group].Success ? double.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture) : null;

    public static double MedianOf(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        if (sorted.Length == 0) return double.NaN;
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
