using System.Diagnostics;
using System.Globalization;
using Raylib.Reference;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

// Draws the frames recorded by the game (Quiver --record-frame PATH), one after another and over again, in a bare Raylib
// loop, and reports its frame times in the game's own --measure words, so that the two can be set side by side.
// The last frame drawn is the last one recorded; --screenshot writes it, --compare counts its pixels that differ from a
// screenshot the game took of that frame.
// Usage: Raylib.Reference FRAME [--frames N] [--msaa on|off] [--screenshot PATH] [--compare PATH]
if (args.Length == 0 || args[0].StartsWith("--", StringComparison.Ordinal))
{
    Console.Error.WriteLine("Usage: Raylib.Reference FRAME [--frames N] [--msaa on|off] [--screenshot PATH] [--compare PATH]");
    return 2;
}
int frames = 600;
bool msaa = false;
string? screenshot = null, compare = null;
for (int i = 1; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--frames": frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--msaa": msaa = args[i + 1] == "on"; break;
        case "--screenshot": screenshot = args[i + 1]; break;
        case "--compare": compare = args[i + 1]; break;
        default: Console.Error.WriteLine($"Unknown option {args[i]}"); return 2;
    }
}

var recorded = RecordedFrame.ReadAll(args[0]);
if (recorded.Count == 0)
{
    Console.Error.WriteLine($"{args[0]} holds no frames.");
    return 1;
}
var frame = recorded[^1];
RL.SetTraceLogLevel(TraceLogLevel.Warning);
RL.SetConfigFlags(msaa ? ConfigFlags.Msaa4xHint : 0);
RL.InitWindow(frame.WindowWidth, frame.WindowHeight, "Raylib reference");
RL.SetTargetFPS(0);
var fonts = new Dictionary<string, Font>();
var painters = recorded.Select(f => new FramePainter(f, fonts)).ToList();
const int firstFrames = 30;
var times = new List<double>(frames);
var cpuAtSteady = TimeSpan.Zero;
long last = Stopwatch.GetTimestamp();
for (int n = 1; n <= frames && !RL.WindowShouldClose(); n++)
{
    bool final = n == frames;
    painters[final ? painters.Count - 1 : n % painters.Count].Draw(final ? screenshot : null, final ? compare : null);
    long now = Stopwatch.GetTimestamp();
    if (n > firstFrames) times.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
    if (n == firstFrames) cpuAtSteady = Process.GetCurrentProcess().TotalProcessorTime;
    last = now;
}
double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuAtSteady).TotalMilliseconds / Math.Max(times.Count, 1);
times.Sort();
if (times.Count > 0)
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"Frame times over {times.Count} frames after the first {firstFrames}: mean {times.Average():0.00} ms, median {times[times.Count / 2]:0.00} ms, worst {times[^1]:0.00} ms; process CPU {cpu:0.00} ms a frame ({recorded.Count} recorded frames, on average {recorded.Average(f => f.Cameras.Sum(c => c.Instances.Count)):0} meshes, {recorded.Average(f => f.Cameras.Sum(c => c.Quads.Count)):0} effect quads, {recorded.Average(f => f.Overlay.Count):0} 2D commands)"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Mesh draws: {painters.Sum(p => p.MeshDraws) / (double)frames:0.0} a frame (recorded: {recorded.Average(f => f.Cameras.Sum(c => c.Draws)):0.0})"));
foreach (var painter in painters) painter.Dispose();
foreach (var font in fonts.Values) RL.UnloadFont(font);
RL.CloseWindow();
return 0;
