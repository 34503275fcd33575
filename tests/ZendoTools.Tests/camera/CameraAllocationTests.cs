/*
 * Holds the per-frame camera work to zero allocations while a blend and three shakes run together.
 * Everything is created and stepped a few frames before measuring, so the cost of setting up stays
 * out of the count.
 */
using System.Numerics;
using Engine;
using ZendoTools.CameraManager;

namespace ZendoTools.Tests.Cameras;

using CameraManager = ZendoTools.CameraManager.CameraManager;

public sealed class CameraAllocationTests : CameraTest
{
    [Fact]
    public void A_frame_with_a_running_blend_and_three_shakes_allocates_nothing()
    {
        Managed("A", Vector3.Zero, current: true);
        var b = Managed("B", new Vector3(10f, 2f, 5f));
        Step();
        b.Transition(60f, CameraBlendStyle.EaseInOut);
        Manager.ShakePlay(Shake.SmoothTypes.EaseInOut, Shake.NoiseTypes.Perlin, new Vector3(0.1f), new Vector3(1f), 5f);
        Manager.ShakePlay(Shake.SmoothTypes.Constant, Shake.NoiseTypes.Sin, new Vector3(0.2f), Vector3.Zero, 9f);
        Manager.ShakePlay(Shake.SmoothTypes.EaseOut, Shake.NoiseTypes.Perlin, Vector3.Zero, new Vector3(2f), 3f, 50f);
        Step(5);

        // 600 steps are 10 s, well inside the 60 s blend and the 50 s timed shake; the asserts
        // below confirm that all of them were still running.
        long allocated = Allocations.Of(() => Step(600));

        Assert.Equal(0, allocated);
        Assert.True(Brain.IsBlending);
        Assert.Equal(3, CameraManager.Shakes.Count);
    }
}
