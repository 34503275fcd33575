using System.Diagnostics;
using System.Globalization;
using Quiver.Cli;
using Quiver.Development;

namespace Quiver;

/// <summary>
/// A campaign over many seeds: the same program run once a seed, headless, a few processes at a time (each world is
/// its own process, as every run is), each in a data folder of its own; their tables are read back into one summary.
/// </summary>
internal static class SeedRuns
{
    public static int Run(AppOptions options, IReadOnlyList<string> args)
    {
        int first = options.Seed ?? 1, count = options.Seeds ?? 1, levels = options.Campaign ?? 1;
        var outputs = new string[count];
        var failures = new List<string>();
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = AppOptions.ParallelSeedRuns }, i =>
        {
            int seed = first + i;
            string folder = Path.Combine(options.DataDirectory!, $"seed-{seed.ToString(CultureInfo.InvariantCulture)}");
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
            var (output, problem) = RunOne(ChildArguments(args, seed, folder));
            outputs[i] = output;
            if (problem is not null) lock (failures) failures.Add($"seed {seed}: {problem}");
        });
        foreach (var failure in failures) Console.Error.WriteLine($"Quiver: {failure}");
        var summary = new CampaignSummary(levels);
        foreach (var output in outputs) summary.Add(CampaignSummary.ParseRows(output));
        string who = options.ArcherAlone ? "the archer alone" : $"the {options.Bot} bot";
        Console.Out.WriteLine(summary.Format(
            $"Campaign of {levels} levels played by {who} over {count} seeds ({first}-{first + count - 1})"));
        return failures.Count == 0 ? 0 : 1;
    }

    // The same flags but --seeds, --seed and --data-dir, which each run gets of its own.
    private static List<string> ChildArguments(IReadOnlyList<string> args, int seed, string folder)
    {
        var child = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] is "--seeds" or "--seed" or "--data-dir")
            {
                i++;
                continue;
            }
            child.Add(args[i]);
        }
        child.AddRange(["--seed", seed.ToString(CultureInfo.InvariantCulture), "--data-dir", folder]);
        return child;
    }

    // A campaign a bot could not finish still prints its table (exit code 1); only a run without one is a failure.
    private static (string Output, string? Problem) RunOne(List<string> arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(SeedRuns).Assembly.Location);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        bool hasTable = CampaignSummary.ParseRows(output).Count > 0;
        return (output, hasTable ? null : $"no table (exit code {process.ExitCode}): {error.Result.Trim()}");
    }
}
