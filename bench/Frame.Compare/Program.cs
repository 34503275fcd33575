/*
 * Parses a mode and its options, then starts other programs as child processes, one after another,
 * and reduces their figures to medians. Each mode has its own switch case, which runs the builds
 * in rounds, collects figures in dictionaries keyed by Build, prints progress and closes with a
 * summary for each build. Figures come by two routes: Measured.Run reads what a program prints
 * about itself, while Watched.Run observes the process from outside. Runs supplies the game's
 * arguments and resets one data folder each time, so runs must not overlap. The exit code is 2 for
 * wrong arguments and 0 after a full comparison.
 */
using System.Globalization;
using Frame.Compare;

// Runs the game and its yardsticks in turn, several pairs in one go, and prints medians and ratios. With --baseline,
// every run of the game is paired with a run of that other build (before / after), alternating.
//   render [--stress | --battle N] : the game's rendered frame against the bare Raylib loop drawing frames the game recorded
//   scaling [--window]             : the stress scene at 100, 1,600 and 3,200 enemies (half as many arrows), headless or in a window
//   startup [--stress | --battle N]: start to first frame (and, on the start screen, to its first answer to a click), frames over 33 ms at 60 frames a second
//   idle                           : the start screen at rest in a window: cores used from 3 s to 8 s after the start
//   memory                         : peak resident memory of the stress scene in a window against the bare Raylib loop
//   allocations                    : bytes per frame of battles 3 and 12 played by the campaign bot, headless
// Options: --pairs N (5), --frames N, --game PATH (the built Quiver), --baseline PATH (another build), --reference PATH.
var c = CultureInfo.InvariantCulture;
string[] modes = ["render", "scaling", "startup", "idle", "memory", "allocations"];
// The match is exact, so "Render" is refused too. Passing this check makes args[0] readable and
// limits what can reach the switch.
if (args.Length == 0 || !modes.Contains(args[0]))
{
    Console.Error.WriteLine($"Usage: Frame.Compare {string.Join('|', modes)} [--stress | --battle N] [--window] [--pairs N] [--frames N] [--game PATH] [--baseline PATH] [--reference PATH]");
    return 2;
}
string mode = args[0];
// At start-up mode's 60 frames a second, 600 frames last about 10 seconds. The idle and
// allocations modes do not use this count: the first stops by the clock, the second at the
// battle's end or at the cap in Runs.Battle.
int pairs = 5, frames = mode == "startup" ? 600 : 900;
// Relative paths, so without --game and --reference the tool has to be started from the folder
// that holds artifacts and bench.
string game = Path.Combine("artifacts", "publish", "Quiver"), reference = Path.Combine("bench", "Raylib.Reference", "bin", "Release", "net10.0", "Raylib.Reference");
string? baseline = null;
bool window = false;
// The stress scene unless told, but start-up is measured on the start screen a player sees first.
var scene = mode == "startup" ? new List<string>() : new List<string> { "--stress" };
// Starts at 1, past the mode. An option with a value takes the next argument through ++i, so
// "--pairs 7 --window" reads 7 as the count and continues at --window.
for (int i = 1; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--pairs": pairs = int.Parse(args[++i], c); break;
        case "--frames": frames = int.Parse(args[++i], c); break;
        case "--game": game = args[++i]; break;
        case "--baseline": baseline = args[++i]; break;
        case "--reference": reference = args[++i]; break;
        case "--window": window = true; break;
        // A later scene option replaces an earlier one: "--stress --battle 3" leaves battle 3.
        // Render, memory and startup use the scene; the other modes set their own load.
        case "--stress": scene = new List<string> { "--stress" }; break;
        case "--battle": scene = new List<string> { "--battle", args[++i] }; break;
        default: Console.Error.WriteLine($"Unknown option {args[i]}"); return 2;
    }
}
// Build is a record, so as a dictionary key it compares by label and path. The labels have to
// differ: with one path given for both, before and after still get separate lists.
var builds = baseline is null ? new[] { new Build("game", game) } : new[] { new Build("before", baseline), new Build("after", game) };
// A new name for each invocation keeps two comparisons from sharing recordings or a data folder.
// The folder is made after the options are parsed, so the early returns leave nothing to delete.
var work = Path.Combine(Path.GetTempPath(), "quiver-compare-" + Guid.NewGuid().ToString("N"));
Directory.CreateDirectory(work);
var runs = new Runs(work, frames);
Console.WriteLine($"Load at the start: {Runs.Load()}");

// A run that prints no frame times throws out of Measured.Run and ends the whole comparison; the
// finally block still removes the work folder.
try
{
    switch (mode)
    {
        case "render":
        {
            // Both draw without multisampling, as the game does by itself on a software renderer.
            string recorded = Path.Combine(work, "frame.bin"), shot = Path.Combine(work, "game.png");
            // Writes the frame the yardstick redraws, so it must precede every reference run. It
            // uses the game build even with a baseline, which holds before and after against the
            // same recording. The figures are dropped, but --measure has to stay, because
            // Measured.Run throws without printed frame times.
            Measured.Run(game, runs.Game(scene, "--fps", "0", "--msaa", "off", "--measure", "--record-frame", recorded, "--screenshot", shot));
            // The yardstick's last frame is the game's last one, which the game's screenshot shows.
            Console.WriteLine($"Yardstick check: {Measured.Run(reference, new[] { recorded, "--frames", "60", "--msaa", "off", "--compare", shot }).Checks}");
            var gameRuns = builds.ToDictionary(b => b, _ => new List<Measured>());
            var referenceRuns = new List<Measured>();
            Console.WriteLine($"Rendered frames of {string.Join(' ', scene)}, {frames} frames a run, {pairs} pairs (mean ms after the first 30 frames):");
            // Every build and the yardstick take a turn within each pair, so a slow drift in the
            // machine's load falls on all of them rather than on one.
            for (int p = 1; p <= pairs; p++)
            {
                var line = new List<string>();
                foreach (var build in builds)
                {
                    var g = Measured.Run(build.Path, runs.Game(scene, "--fps", "0", "--msaa", "off", "--measure"));
                    gameRuns[build].Add(g);
                    line.Add(string.Create(c, $"{build.Label} {g.Mean:0.00} ms (CPU {g.CpuPerFrame:0.00} ms, {g.BytesPerFrame:0.0} B/frame)"));
                }
                var r = Measured.Run(reference, new[] { recorded, "--frames", frames.ToString(c), "--msaa", "off" });
                referenceRuns.Add(r);
                Console.WriteLine(string.Create(c, $"  pair {p}: {string.Join(", ", line)}, bare Raylib {r.Mean:0.00} ms (CPU {r.CpuPerFrame:0.00} ms)"));
            }
            // A run without a processor time enters as NaN. If no run printed one, the median and
            // its ratio come out as NaN and the frame times are still reported.
            double referenceMean = Measured.MedianOf(referenceRuns.Select(r => r.Mean)), referenceCpu = Measured.MedianOf(referenceRuns.Select(r => r.CpuPerFrame ?? double.NaN));
            foreach (var build in builds)
            {
                // The ratio divides two medians, not the figures of single pairs: 6.00 ms against
                // 4.00 ms gives 1.50, and a value below 1 means the game took less time than the
                // bare loop.
                double mean = Measured.MedianOf(gameRuns[build].Select(g => g.Mean)), cpu = Measured.MedianOf(gameRuns[build].Select(g => g.CpuPerFrame ?? double.NaN));
                Console.WriteLine(string.Create(c, $"Median {build.Label}: {mean:0.00} ms against bare Raylib {referenceMean:0.00} ms, ratio {mean / referenceMean:0.00}; processor time {cpu:0.00} ms against {referenceCpu:0.00} ms, ratio {cpu / referenceCpu:0.00}"));
            }
            break;
        }
        case "scaling":
        {
            // Pairs of enemies and arrows. The tuples are dictionary keys compared by value, so
            // the (enemies, arrows) rebuilt inside the loop finds the list made here.
            var loads = new[] { (100, 50), (1600, 800), (3200, 1600) };
            var means = builds.ToDictionary(b => b, _ => loads.ToDictionary(l => l, _ => new List<double>()));
            var cpus = builds.ToDictionary(b => b, _ => loads.ToDictionary(l => l, _ => new List<double>()));
            Console.WriteLine($"Stress scene {(window ? "in a window" : "headless")}, {frames} frames a run, {pairs} rounds (mean ms after the first 30 frames):");
            for (int p = 1; p <= pairs; p++)
            {
                var line = new List<string>();
                foreach (var (enemies, arrows) in loads)
                    foreach (var build in builds)
                    {
                        var load = new[] { "--stress", "--enemies", enemies.ToString(c), "--arrows", arrows.ToString(c), "--measure" };
                        // Data() runs while these arguments are built, so each run starts from a
                        // freshly written save, whatever the previous one left behind.
                        var m = Measured.Run(build.Path, window ? runs.Game(load, "--fps", "0", "--msaa", "off") : runs.Game(load, "--headless"));
                        means[build][(enemies, arrows)].Add(m.Mean);
                        cpus[build][(enemies, arrows)].Add(m.CpuPerFrame ?? double.NaN);
                        line.Add(string.Create(c, $"{build.Label} {enemies} {m.Mean:0.00} ms (CPU {m.CpuPerFrame:0.00})"));
                    }
                Console.WriteLine($"  round {p}: {string.Join(", ", line)}");
            }
            foreach (var build in builds)
            {
                // Finds the whole key from the enemy count alone. First throws for a count that is
                // not in loads, so a change to loads also needs a change to the numbers in the
                // line printed below.
                double Median(int enemies) => Measured.MedianOf(means[build][loads.First(l => l.Item1 == enemies)]);
                double Cpu(int enemies) => Measured.MedianOf(cpus[build][loads.First(l => l.Item1 == enemies)]);
                // With 0.50 ms at 100 enemies and 8.00 ms at 1,600, the first ratio is 16.0, the
                // same factor as the enemies. A higher ratio means the cost per enemy grows with
                // the crowd; a fixed cost per frame pulls it lower.
                Console.WriteLine(string.Create(c, $"Median {build.Label}: 100 {Median(100):0.00} ms, 1600 {Median(1600):0.00} ms, 3200 {Median(3200):0.00} ms; 1600 / 100 = {Median(1600) / Median(100):0.0} (linear: 16), 3200 / 1600 = {Median(3200) / Median(1600):0.00} (linear: 2); processor time 100 {Cpu(100):0.00}, 1600 {Cpu(1600):0.00}, 3200 {Cpu(3200):0.00} ms"));
            }
            break;
        }
        case "idle":
        {
            var cores = builds.ToDictionary(b => b, _ => new List<double>());
            Console.WriteLine($"The start screen at rest in a window, {pairs} pairs (cores used from 3 s to 8 s after the start):");
            for (int p = 1; p <= pairs; p++)
            {
                var line = new List<string>();
                foreach (var build in builds)
                {
                    // Watched.Run kills the game once the stretch is over, so no frame limit is
                    // passed. Half a second of processor time over 5 seconds gives 0.10 cores; a
                    // game that exits before the stretch ends gives NaN.
                    var w = Watched.Run(build.Path, runs.Data(), restFrom: 3, restFor: 5);
                    cores[build].Add(w.RestingCores);
                    line.Add(string.Create(c, $"{build.Label} {w.RestingCores:0.00} cores"));
                }
                Console.WriteLine($"  pair {p}: {string.Join(", ", line)}");
            }
            foreach (var build in builds) Console.WriteLine(string.Create(c, $"Median {build.Label}: {Measured.MedianOf(cores[build]):0.00} cores"));
            break;
        }
        case "memory":
        {
            string recorded = Path.Combine(work, "frame.bin");
            // Makes the recording for the bare loop before any memory is watched; this run's own
            // memory is not counted.
            Measured.Run(game, runs.Game(scene, "--fps", "0", "--msaa", "off", "--measure", "--record-frame", recorded));
            var peaks = builds.ToDictionary(b => b, _ => new List<double>());
            var bare = new List<double>();
            Console.WriteLine($"Peak resident memory of {string.Join(' ', scene)} in a window, {frames} frames a run, {pairs} pairs:");
            for (int p = 1; p <= pairs; p++)
            {
                var line = new List<string>();
                foreach (var build in builds)
                {
                    // Needs no --measure, since the peak is polled from the system and not read
                    // from the output. 512,000 kB there becomes 500 MB.
                    var w = Watched.Run(build.Path, runs.Game(scene, "--fps", "0", "--msaa", "off"));
                    peaks[build].Add(w.PeakMegabytes);
                    line.Add(string.Create(c, $"{build.Label} {w.PeakMegabytes:0} MB"));
                }
                var r = Watched.Run(reference, new[] { recorded, "--frames", frames.ToString(c), "--msaa", "off" });
                bare.Add(r.PeakMegabytes);
                Console.WriteLine(string.Create(c, $"  pair {p}: {string.Join(", ", line)}, bare Raylib {r.PeakMegabytes:0} MB"));
            }
            // The surplus is the difference of the two medians: 300 MB against 120 MB prints 180
            // MB more.
            foreach (var build in builds)
                Console.WriteLine(string.Create(c, $"Median {build.Label}: {Measured.MedianOf(peaks[build]):0} MB, bare Raylib {Measured.MedianOf(bare):0} MB, {Measured.MedianOf(peaks[build]) - Measured.MedianOf(bare):0} MB more"));
            break;
        }
        case "allocations":
        {
            var levels = new[] { 3, 12 };
            var bytes = builds.ToDictionary(b => b, _ => levels.ToDictionary(l => l, _ => new List<double>()));
            Console.WriteLine($"Battles played by the campaign bot, headless, lessons done, {pairs} pairs (bytes per frame after the first 30 frames):");
            for (int p = 1; p <= pairs; p++)
            {
                var line = new List<string>();
                foreach (int level in levels)
                    foreach (var build in builds)
                    {
                        // Runs.Battle passes its own cap of 100,000 frames, and --exit-on-end is
                        // there to stop the run sooner, so the length follows the battle and not
                        // --frames.
                        var m = Measured.Run(build.Path, runs.Battle(level, "--headless", "--autoplay", "--exit-on-end", "--measure"));
                        bytes[build][level].Add(m.BytesPerFrame ?? double.NaN);
                        line.Add(string.Create(c, $"{build.Label} level {level} {m.BytesPerFrame:0.0} B"));
                    }
                Console.WriteLine($"  pair {p}: {string.Join(", ", line)}");
            }
            foreach (var build in builds)
                Console.WriteLine(string.Create(c, $"Median {build.Label}: {string.Join(", ", levels.Select(l => $"level {l} {Measured.MedianOf(bytes[build][l]):0.0} bytes a frame"))}"));
            break;
        }
        // Startup is the one listed mode without a case of its own. A name added to modes without
        // a case would also land here.
        default:
        {
            var starts = builds.ToDictionary(b => b, _ => new List<double>());
            var answers = builds.ToDictionary(b => b, _ => new List<double>());
            Console.WriteLine($"Start-up of {(scene.Count == 0 ? "the start screen" : string.Join(' ', scene))} at 60 frames a second, {frames} frames a run, {pairs} pairs:");
            for (int p = 1; p <= pairs; p++)
                foreach (var build in builds)
                {
                    // Unlike the other windowed measurements, this passes neither "--fps 0" nor
                    // "--msaa off", so the game keeps its own settings for both.
                    var m = Measured.Run(build.Path, runs.Game(scene, "--measure"));
                    starts[build].Add(m.FirstFrameAfterStart ?? double.NaN);
                    // Runs that print no click answer are left out instead of entering as NaN, and
                    // an empty list drops that part of the summary.
                    if (m.ClickAnswer is { } answer) answers[build].Add(answer);
                    Console.WriteLine(string.Create(c, $"  {build.Label} run {p}: first frame {m.FirstFrameAfterStart:0} ms after start{(m.ClickAnswer is { } a ? $", answers a click at {a:0} ms" : "")}, then mean {m.Mean:0.00} ms, worst {m.Worst:0.00} ms, {m.Slow} frames over 33 ms"));
                }
            foreach (var build in builds)
                Console.WriteLine(string.Create(c, $"Median {build.Label} start to first frame: {Measured.MedianOf(starts[build]):0} ms{(answers[build].Count > 0 ? $", to the start screen's first answer to a click: {Measured.MedianOf(answers[build]):0} ms" : "")}"));
            break;
        }
    }
    Console.WriteLine($"Load at the end: {Runs.Load()}");
    return 0;
}
finally
{
    // Removes the recording, the screenshot and the player's data together, after success and
    // after an exception alike.
    Directory.Delete(work, recursive: true);
}
