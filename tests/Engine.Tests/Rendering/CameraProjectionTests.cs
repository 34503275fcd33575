/*
 * Checks the conversions between world, viewport and screen space, the matrices behind them, and
 * the visibility tests built on the same view volume. MakeCamera builds the camera for each case,
 * and most cases first set a screen size, because pixel results and the aspect ratio depend on it.
 * Expected values are either worked out by hand or obtained by a second route, such as a round
 * trip or a direct multiplication with the matrices. Depth is carried along as the third component
 * throughout, which is what makes the way back from the screen possible.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public sealed class CameraProjectionTests : EngineTest
{
    /// <summary>
    /// The position has to be set before LookAt, because the direction to the target is taken from
    /// where the object stands at that moment.
    /// </summary>
    private static Camera MakeCamera(Vector3 position, Vector3 lookAt, float fov = 60f)
    {
        var obj = new GameObject("Camera") { tag = "MainCamera" };
        obj.transform.position = position;
        obj.transform.LookAt(lookAt);
        var camera = obj.AddComponent<Camera>();
        camera.fieldOfView = fov;
        return camera;
    }

    /// <summary>
    /// Each row holds the camera position, the point it looks at and the world point to convert.
    /// Two theories share the rows, so a new pose must keep its point off the camera plane, where
    /// the division by depth breaks down.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Poses => new()
    {
        { new Vector3(0, 0, -10), Vector3.Zero, new Vector3(1, 2, 3) },
        { new Vector3(0, 8, -6), new Vector3(0, 0, 4), new Vector3(-2.5f, 0, 6) },
        { new Vector3(5, 3, 5), Vector3.Zero, new Vector3(0.3f, -0.7f, 0.1f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void World_to_screen_and_back_returns_the_same_point(Vector3 cameraAt, Vector3 target, Vector3 world)
    {
        Screen.SetSize(473, 1024);
        var camera = MakeCamera(cameraAt, target);
        var screen = camera.WorldToScreenPoint(world);
        var back = camera.ScreenToWorldPoint(screen);
        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} came back as {back}");
    }

    [Fact]
    public void A_point_on_the_view_axis_lands_in_the_middle_of_the_viewport_at_its_distance()
    {
        Screen.SetSize(400, 800);
        var camera = MakeCamera(new Vector3(0, 5, -5), Vector3.Zero);
        var screen = camera.WorldToScreenPoint(Vector3.Zero);
        Assert.Equal(200f, screen.X, 2);
        Assert.Equal(400f, screen.Y, 2);
        // The depth is the distance along the view axis: from (0, 5, -5) to the origin that is the
        // root of 25 + 25, about 7.07.
        Assert.Equal(MathF.Sqrt(50f), screen.Z, 3);
    }

    [Fact]
    public void Up_and_right_in_the_world_are_up_and_right_on_screen()
    {
        Screen.SetSize(400, 800);
        var camera = MakeCamera(new Vector3(0, 0, -10), Vector3.Zero);
        var centre = camera.WorldToScreenPoint(Vector3.Zero);
        Assert.True(camera.WorldToScreenPoint(Vector3.UnitX).X > centre.X);
        Assert.True(camera.WorldToScreenPoint(Vector3.UnitY).Y > centre.Y);
    }

    [Fact]
    public void Viewport_and_screen_points_convert_through_the_camera_rectangle()
    {
        Screen.SetSize(1000, 2000);
        var camera = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        // On a 1000 by 2000 screen this rectangle starts at pixel (500, 500) and spans 500 by
        // 1000. Its middle is therefore 500 + 250 = 750 across and 500 + 500 = 1000 up, and its
        // lower left corner converts to (0, 0).
        camera.rect = new Rect(0.5f, 0.25f, 0.5f, 0.5f);
        var screen = camera.ViewportToScreenPoint(new Vector3(0.5f, 0.5f, 3f));
        Assert.Equal(new Vector3(750f, 1000f, 3f), screen);
        Assert.Equal(new Vector3(0.5f, 0.5f, 3f), camera.ScreenToViewportPoint(screen));
        Assert.Equal(new Vector3(0f, 0f, 1f), camera.ScreenToViewportPoint(new Vector3(500f, 500f, 1f)));
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void The_projection_matrix_puts_points_where_the_viewport_conversion_does(Vector3 cameraAt, Vector3 target, Vector3 world)
    {
        Screen.SetSize(473, 1024);
        var camera = MakeCamera(cameraAt, target, fov: 42f);
        // Vectors are rows here, so the view matrix comes first in the product and the projection
        // second.
        var clip = Vector4.Transform(new Vector4(world, 1f), camera.worldToCameraMatrix * camera.projectionMatrix);
        var viewport = camera.WorldToViewportPoint(world);
        // Dividing by W gives a range of -1 to 1, which adding one and halving turns into the
        // viewport's 0 to 1. W itself is the view depth, hence the comparison with viewport.Z
        // below.
        Assert.Equal(viewport.X, (clip.X / clip.W + 1f) / 2f, 4);
        Assert.Equal(viewport.Y, (clip.Y / clip.W + 1f) / 2f, 4);
        Assert.Equal(viewport.Z, clip.W, 3);
    }

    [Fact]
    public void The_projection_matrix_maps_the_clip_planes_to_minus_one_and_one()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        camera.nearClipPlane = 0.5f;
        camera.farClipPlane = 100f;
        // The camera stands at the origin and looks along +Z, so world and view coordinates agree
        // and the view matrix can be left out.
        var near = Vector4.Transform(new Vector4(0, 0, 0.5f, 1), camera.projectionMatrix);
        var far = Vector4.Transform(new Vector4(0, 0, 100f, 1), camera.projectionMatrix);
        Assert.Equal(-1f, near.Z / near.W, 4);
        Assert.Equal(1f, far.Z / far.W, 4);
    }

    [Theory]
    [InlineData(0f, 0f, 5f, true)]
    [InlineData(0f, 0f, -5f, false)]     // behind the camera
    [InlineData(50f, 0f, 5f, false)]     // far off to the side
    [InlineData(0f, 0f, 0.1f, false)]    // nearer than the near plane
    [InlineData(0f, 0f, 2000f, false)]   // beyond the far plane
    public void Point_visibility_follows_the_view_volume(float x, float y, float z, bool visible)
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        Assert.Equal(visible, camera.IsVisible(new Vector3(x, y, z)));
    }

    [Fact]
    public void A_box_that_only_reaches_into_the_view_is_visible()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        // The centre is outside the view both times. What differs is the second argument: the
        // wider box stretches back far enough to touch the volume.
        Assert.False(camera.IsVisible(new Vector3(10f, 0f, 5f), new Vector3(1f)));
        Assert.True(camera.IsVisible(new Vector3(10f, 0f, 5f), new Vector3(9.5f, 1f, 1f)));
    }

    [Fact]
    public void Moving_or_turning_the_camera_or_its_parent_moves_what_it_sees()
    {
        var rig = new GameObject("Rig");
        var camera = MakeCamera(new Vector3(0, 0, -10), Vector3.Zero);
        // Passing true keeps the world pose, so parenting alone does not change the view and the
        // later shift comes from moving the rig.
        camera.transform.SetParent(rig.transform, true);
        var point = new Vector3(1f, 0.5f, 0f);
        var before = camera.WorldToScreenPoint(point);

        rig.transform.position = new Vector3(2f, 0f, 0f);
        var moved = camera.WorldToScreenPoint(point);
        Assert.True(moved.X < before.X - 1f, "the camera moved right, so the point moves left on screen");

        camera.transform.rotation = Rotation.Euler(0f, 30f, 0f);
        Assert.NotEqual(moved, camera.WorldToScreenPoint(point));
        // The inverse of the view matrix takes the view origin to the camera's world position, x =
        // 2 after the rig's move. If the inversion failed, the zero matrix would give the origin
        // and the comparison would fail too.
        Assert.Equal(camera.transform.position, Vector3.Transform(Vector3.Zero, Matrix4x4.Invert(camera.worldToCameraMatrix, out var world) ? world : default), new Vector3Comparer());
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Vectors that count as equal within the tolerance must share a hash code, and a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
