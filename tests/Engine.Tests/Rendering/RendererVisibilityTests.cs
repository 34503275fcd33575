/*
 * Checks the isVisible flag and the world bounds of mesh renderers. The constructor puts a main
 * camera at z = -10, each visibility test places cubes around it, and Step runs the frame in which
 * the flag is worked out. Moving a cube therefore needs another frame before the result is read,
 * while disabling a renderer shows at once.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public sealed class RendererVisibilityTests : EngineTest
{
    private readonly Camera _camera;

    public RendererVisibilityTests()
    {
        var obj = new GameObject("Camera") { tag = "MainCamera" };
        obj.transform.position = new Vector3(0, 0, -10);
        _camera = obj.AddComponent<Camera>();
    }

    private static MeshRenderer Cube(Vector3 at)
    {
        var obj = Primitives.Create(PrimitiveType.Cube);
        obj.transform.position = at;
        return obj.GetComponent<MeshRenderer>()!;
    }

    [Fact]
    public void A_renderer_in_front_of_the_main_camera_is_visible_after_a_frame()
    {
        var inView = Cube(Vector3.Zero);
        var behind = Cube(new Vector3(0, 0, -20));
        // The cube is already in view, but no frame has run yet, so the flag is still false.
        Assert.False(inView.isVisible);
        Step();
        Assert.True(inView.isVisible);
        Assert.False(behind.isVisible);
    }

    [Fact]
    public void A_renderer_leaving_the_view_stops_being_visible()
    {
        var cube = Cube(Vector3.Zero);
        Step();
        cube.transform.position = new Vector3(100, 0, 0);
        Step();
        Assert.False(cube.isVisible);
    }

    [Fact]
    public void Disabled_renderers_and_culled_layers_are_not_visible()
    {
        var disabled = Cube(Vector3.Zero);
        var culled = Cube(Vector3.Zero);
        culled.gameObject.layer = 5;
        // Bit 5 is cleared to match the layer set above. The other cube stands at the same place,
        // so the layer alone explains the different result.
        _camera.cullingMask = ~(1 << 5);
        Step();
        Assert.True(disabled.isVisible);
        // There is deliberately no step after this: a disabled renderer must not report the last
        // frame's visibility.
        disabled.enabled = false;
        Assert.False(disabled.isVisible);
        Assert.False(culled.isVisible);
    }

    [Fact]
    public void Without_a_camera_nothing_is_visible()
    {
        var cube = Cube(Vector3.Zero);
        // The camera is switched off before the first frame, so the cube in front of it is never
        // marked as seen.
        _camera.enabled = false;
        Step();
        Assert.False(cube.isVisible);
    }

    [Fact]
    public void Bounds_follow_the_world_matrix_with_scale_and_rotation()
    {
        var cube = Cube(new Vector3(1, 2, 3));
        cube.transform.localScale = new Vector3(2, 4, 1);
        cube.transform.rotation = Rotation.Euler(0, 90, 0);
        var box = cube.bounds;
        Assert.Equal(new Vector3(1, 2, 3), box.center);
        // A unit cube scaled by (2, 4, 1) has half sizes (1, 2, 0.5). The quarter turn about Y
        // swaps X and Z, giving (0.5, 2, 1), and the tolerance absorbs rounding in the rotation.
        Assert.True(Vector3.Distance(new Vector3(0.5f, 2f, 1f), box.extents) < 1e-4f, box.extents.ToString());
    }
}
