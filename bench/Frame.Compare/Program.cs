/*
 * Launches the programs under comparison as child processes, so that each figure comes from a
 * fresh process, and condenses the repeated runs into medians. The first argument picks the mode
 * and the rest override defaults; each mode then loops over its runs, reads every one through
 * Measured.Run, prints a line for it and collects the values for the summary. All runs share a
 * temporary folder, which is removed at the end even when a run throws. Wrong usage returns 2
 * before that folder is created.
 */
using System.Globalization;
using Frame.Compare;

// Runs the game and its yardsticks in turn, several pairs in one go, and prints medians and ratios:
//   render [--stress | --battle N] : the game's rendered frame against the bare Raylib loop drawing frames the game recorded
//   scaling                        : headless stress scene, 1,600 enemies and 800 arrows against 100 and 50, and 400 on its own
//   startup [--battle N]           : start to first frame, and frames over 33 ms at 60 frames a second
// Options: --pairs N (5), --frames N, --game PATH (the built Quiver), --reference PATH (the built Raylib.Reference).
var c = CultureInfo.InvariantCulture;
// The mode is checked here once, which is why the switch further down can treat its default branch
// as startup.
if (args.Length == 0 || args[0] is not ("render" or "scaling" or "startup"))
{
    Console.Error.WriteLine("Usage: Frame.Compare render|scaling|startup [--stress | --battle N] [--pairs N] [--frames N] [--game PATH] [--reference PATH]");
    return 2;
}
string mode = args[0];
// The mode must be known before this line, because the default frame count depends on it; --frames
// overrides either number.
int pairs = 5, frames = mode == "startup" ? 600 : 900;
string game = Path.Combine("artifacts", "publish", "Quiver"), reference = Path.Combine("bench", "Raylib.Reference", "bin", "Release", "net10.0", "Raylib.Reference");
// The scene is kept as ready-made arguments for the game. Only render and startup use it; scaling
// passes its own enemy and arrow counts.
var scene = new List<string> { "--stress" };
for (int i = 1; i < args.Length; i++)
{
    switch (args[i])
    {
        // The increment consumes the option's value, so the loop goes on with the next option.
        // With --pairs 3 --frames 200, i moves from 1 to 2 here and the loop then takes it to 3.
        case "--pairs": pairs = int.Parse(args[++i], c); break;
        case "--frames": frames = int.Parse(args[++i], c); break;
        case "--game": game = args[++i]; break;
        case "--reference": reference = args[++i]; break;
        case "--stress": scene = new List<string> { "--stress" }; break;
        // Replaces the whole list instead of adding to it, so the last of --stress and --battle
        // wins.
        case "--battle": scene = new List<string> { "--battle", args[++i] }; break;
        default: Console.Error.WriteLine($"Unknown option {args[i]}"); return 2;
    }
}
// The random suffix keeps comparisons that run at the same time out of each other's folders.
var work = Path.Combine(Path.GetTempPath(), "quiver-compare-" + Guid.NewGuid().ToString("N"));
Directory.CreateDirectory(work);
// Every game run gets the same seed and the same data folder below the work folder, so runs differ
// only in what a mode varies.
string[] Common() => new[] { "--seed", "1", "--data-dir", Path.Combine(work, "data") };

try
{
    switch (mode)
    {
        case "render":
        {
            // Both draw without multisampling, as the game does by itself on a software renderer.
            string recorded = Path.Combine(work, "frame.bin");
            // This run only produces the recording that the reference program draws, and its
            // figures are dropped. Recording is kept out of the measured runs below, so its cost
            // does not enter them.
            Measured.Run(game, scene.Concat(Common()).Concat(new[] { "--frames", frames.ToString(c), "--fps", "0", "--msaa", "off", "--measure", "--record-frame", recorded }));
            var gameMeans = new List<double>();
            var referenceMeans = new List<double>();
            var gameCpu = new List<double>();
            var referenceCpu = new List<double>();
            Console.WriteLine($"Rendered frames of {string.Join(' ', scene)}, {frames} frames a run, {pairs} pairs (mean ms after the first 30 frames):");
            for (int p = 1; p <= pairs; p++)
            {
                // Game and reference alternate within a pair, so a slow drift in the machine's
                // speed touches both sides about equally and largely cancels out in the pair's
                // ratio.
                var g = Measured.Run(game, scene.Concat(Common()).Concat(new[] { "--frames", frames.ToString(c), "--fps", "0", "--msaa", "off", "--measure" }));
                var r = Measured.Run(reference, new[] { recorded, "--frames", frames.ToString(c), "--msaa", "off" });
                gameMeans.Add(g.Mean);
                referenceMeans.Add(r.Mean);
                // A missing CPU figure is stored as NaN, which keeps the lists as long as the
                // number of pairs.
                gameCpu.Add(g.CpuPerFrame ?? double.NaN);
                referenceCpu.Add(r.CpuPerFrame ?? double.NaN);
                // Figures that a run did not print are null here and format as empty text.
                Console.WriteLine(string.Create(c, $"  pair {p}: game {g.Mean:0.00} ms (CPU {g.CpuPerFrame:0.00} ms, {g.BytesPerFrame:0.0} bytes a frame), bare Raylib {r.Mean:0.00} ms (CPU {r.CpuPerFrame:0.00} ms), ratio {g.Mean / r.Mean:0.00} (CPU {g.CpuPerFrame / r.CpuPerFrame:0.00})"));
            }
            // The two ratios can differ. With pairs 2/1, 3/3 and 10/4 the medians are 3 and 3, a
            // ratio of 1, while the pair ratios 2, 1 and 2.5 have a median of 2.
            Console.WriteLine(string.Create(c, $"Median: game {Measured.MedianOf(gameMeans):0.00} ms, bare Raylib {Measured.MedianOf(referenceMeans):0.00} ms, ratio of medians {Measured.MedianOf(gameMeans) / Measured.MedianOf(referenceMeans):0.00}, median of pair ratios {Measured.MedianOf(gameMeans.Zip(referenceMeans, (g, r) => g / r)):0.00}"));
            Console.WriteLine(string.Create(c, $"Processor time (every thread of the process) per frame: game {Measured.MedianOf(gameCpu):0.00} ms, bare Raylib {Measured.MedianOf(referenceCpu):0.00} ms, ratio of medians {Measured.MedianOf(gameCpu) / Measured.MedianOf(referenceCpu):0.00}"));
            break;
        }
        case "scaling":
        {
            var loads = new[] { (100, 50), (1600, 800), (400, 200) };
            // Keyed by the (enemies, arrows) tuple, which compares by value, so the literal keys
            // used below find the same lists. A load changed in the array above must be changed in
            // those lookups too, or they throw.
            var means = loads.ToDictionary(l => l, _ => new List<double>());
            var cpus = loads.ToDictionary(l => l, _ => new List<double>());
            Console.WriteLine($"Headless stress scene with hits, {frames} frames a run, {pairs} rounds (mean ms after the first 30 frames):");
            for (int p = 1; p <= pairs; p++)
            {
                var line = new List<string>();
                // Each round runs all the loads once before the next begins, which spreads
                // disturbances over the loads instead of letting them hit one.
                foreach (var (enemies, arrows) in loads)
                {
                    var m = Measured.Run(game, new[] { "--headless", "--stress", "--enemies", enemies.ToString(c), "--arrows", arrows.ToString(c), "--frames", frames.ToString(c), "--measure" }.Concat(Common()));
                    means[(enemies, arrows)].Add(m.Mean);
                    cpus[(enemies, arrows)].Add(m.CpuPerFrame ?? double.NaN);
                    line.Add(string.Create(c, $"{enemies}/{arrows} {m.Mean:0.00} ms (CPU {m.CpuPerFrame:0.00})"));
                }
                // The last element of each list is the value this round has just added, so the
                // ratio belongs to this round alone: 3.2 ms against 0.2 ms prints 16.0.
                Console.WriteLine(string.Create(c, $"  round {p}: {string.Join(", ", line)}, ratio {means[(1600, 800)][^1] / means[(100, 50)][^1]:0.0}"));
            }
            double small = Measured.MedianOf(means[(100, 50)]), big = Measured.MedianOf(means[(1600, 800)]);
            // The 16 is the growth in load, 1600 / 100 for enemies and 800 / 50 for arrows; a
            // higher ratio means that cost grows faster than the actors do.
            Console.WriteLine(string.Create(c, $"Median: 100/50 {small:0.00} ms, 1600/800 {big:0.00} ms (ratio {big / small:0.0}, linear would be 16), 400/200 {Measured.MedianOf(means[(400, 200)]):0.00} ms"));
            double smallCpu = Measured.MedianOf(cpus[(100, 50)]), bigCpu = Measured.MedianOf(cpus[(1600, 800)]);
            Console.WriteLine(string.Create(c, $"Processor time per frame: 100/50 {smallCpu:0.00} ms, 1600/800 {bigCpu:0.00} ms (ratio {bigCpu / smallCpu:0.0}), 400/200 {Measured.MedianOf(cpus[(400, 200)]):0.00} ms"));
            break;
        }
        default:
        {
            var starts = new List<double>();
            Console.WriteLine($"Start-up of {string.Join(' ', scene)} at 60 frames a second, {frames} frames a run, {pairs} runs:");
            for (int p = 1; p <= pairs; p++)
            {
                // No --fps is passed, unlike in render, where 0 is given.
                var m = Measured.Run(game, scene.Concat(Common()).Concat(new[] { "--frames", frames.ToString(c), "--measure" }));
                starts.Add(m.FirstFrameAfterStart ?? double.NaN);
                Console.WriteLine(string.Create(c, $"  run {p}: first frame {m.FirstFrameAfterStart:0} ms after start, then mean {m.Mean:0.00} ms, worst {m.Worst:0.00} ms, {m.Slow} frames over 33 ms"));
            }
            Console.WriteLine(string.Create(c, $"Median start to first frame: {Measured.MedianOf(starts):0} ms"));
            break;
        }
    }
    return 0;
}
finally
{
    // The recording lives in this folder and every reference run reads it, so it can go only after
    // the last run.
    Directory.Delete(work, recursive: true);
}
