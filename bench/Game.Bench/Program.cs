using BenchmarkDotNet.Running;

// "--frames N" runs the quick frame-time harness; anything else goes to BenchmarkDotNet.
if (args.Length >= 2 && args[0] == "--frames" && int.TryParse(args[1], out int frames))
{
    int enemies = args.Length >= 3 ? int.Parse(args[2]) : 100, arrows = args.Length >= 4 ? int.Parse(args[3]) : 50;
    Game.Bench.FrameTimer.Run(frames, enemies, arrows);
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Game.Bench.BattleBenchmarks).Assembly).Run(args);
