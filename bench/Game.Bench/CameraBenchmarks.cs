using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Visuals;
using ZendoTools.CameraManager;

namespace Game.Bench;

/// <summary>One headless frame of the battle's camera rig while it blends to the victory view under three shakes.</summary>
[MemoryDiagnoser]
public class CameraBenchmarks
{
    [GlobalSetup]
    public void Setup()
    {
        GameLoop.Reset();
        BattleCamera.Build(BattlePalette.Default);
        GameLoop.Step(1f / 60f);
        var manager = CameraManager.Existing!;
        // Long enough that the blend runs through every measured frame.
        manager.GetManagedCamera("Victory View")!.Transition(1_000_000f, CameraBlendStyle.EaseInOut);
        manager.ShakePlay(Shake.SmoothTypes.EaseInOut, Shake.NoiseTypes.Perlin, new Vector3(0.1f), new Vector3(1f), 5f);
        manager.ShakePlay(Shake.SmoothTypes.Constant, Shake.NoiseTypes.Sin, new Vector3(0.05f), Vector3.Zero, 9f);
        manager.ShakePlay(Shake.SmoothTypes.Constant, Shake.NoiseTypes.Perlin, Vector3.Zero, new Vector3(0.5f), 3f);
    }

    [Benchmark]
    public void Frame() => GameLoop.Step(1f / 60f);
}
