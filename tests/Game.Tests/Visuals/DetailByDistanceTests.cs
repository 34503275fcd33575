/*
 * Moves one goblin through a list of depths before a main camera and checks after each frame
 * whether its detail node is active.
 */
using System.Numerics;
using Engine;
using Quiver.Testing;
using Visuals;

namespace Game.Tests.Visuals;

/// <summary>Far enemies drop their small parts and take them back as they come near, without flickering at the edge.</summary>
public sealed class DetailByDistanceTests : WorldTest
{
    [Fact]
    public void Details_hide_beyond_the_far_distance_and_come_back_only_inside_the_near_one()
    {
        new GameObject("Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var goblin = new GameObject("Goblin");
        ActorBodies.Build(goblin.transform, ActorLooks.Goblin);
        var detail = goblin.transform.Find("Body/Detail")!.gameObject;

        // The order matters, since 16.5 lies between the two limits and keeps the previous state:
        // hidden when reached from beyond the far limit, shown when reached from inside the near
        // one.
        foreach (var (z, shown) in new[] { (10f, true), (DetailByDistance.HideBeyond + 0.5f, false), (16.5f, false), (DetailByDistance.ShowWithin - 0.5f, true), (16.5f, true) })
        {
            goblin.transform.position = new Vector3(0f, 0f, z);
            Step();
            Assert.Equal(shown, detail.activeSelf);
        }
        Assert.True(goblin.transform.Find("Body/Torso")!.gameObject.activeSelf);
    }
}
