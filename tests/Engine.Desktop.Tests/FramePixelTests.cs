/*
 * Builds small scenes, draws them through the real window of the shared fixture and checks the
 * captured pixels. Most tests place a camera with BlackCamera and glowing spheres with Marker, run
 * Frame with capture on, then let Centroid find a colour and compare it with the engine camera's
 * own projection. Overlay tests hook DrawOverlay for a frame or two and read single pixels
 * instead. Because the window outlives each test, the constructor resets the game loop, and
 * whatever a test changes on the window has to be undone in a finally block.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop.Tests;

/// <summary>Renders real frames and reads their pixels: 3D points land where the engine camera says, 2D has its origin bottom-left.</summary>
[Collection(WindowCollection.Name)]
public sealed class FramePixelTests : IDisposable
{
    private readonly WindowFixture _fixture;

    /// <summary>
    /// The reset clears what an earlier test left in the world. Rethrowing makes an exception
    /// inside a frame fail the test; the flag is static, so Dispose turns it off again.
    /// </summary>
    public FramePixelTests(WindowFixture fixture)
    {
        _fixture = fixture;
        GameLoop.Reset();
        GameLoop.RethrowExceptions = true;
    }

    public void Dispose() => GameLoop.RethrowExceptions = false;

    /// <summary>
    /// The black background keeps empty pixels from passing any of the colour matchers. The main
    /// camera tag is set along with the position and aim.
    /// </summary>
    private static Engine.Camera BlackCamera(Vector3 position, Vector3 lookAt, float fov)
    {
        var obj = new GameObject("Camera") { tag = "MainCamera" };
        obj.transform.position = position;
        obj.transform.LookAt(lookAt);
        var camera = obj.AddComponent<Engine.Camera>();
        camera.fieldOfView = fov;
        camera.backgroundColor = Color.black;
        return camera;
    }

    /// <summary>
    /// The surface is black and the colour comes from emission alone, so the pixels stay near the
    /// pure colour whatever the lighting. The small scale keeps the middle of the blob close to the
    /// projected centre.
    /// </summary>
    private static void Marker(Vector3 at, Color color)
    {
        var obj = Primitives.Create(PrimitiveType.Sphere, "Marker", Color.black);
        obj.transform.position = at;
        obj.transform.localScale = new Vector3(0.15f);
        obj.GetComponent<MeshRenderer>()!.material.EmissionColor = color;
    }

    /// <summary>Centre of the pixels close to a pure colour, in window pixels from the top-left.</summary>
    private Vector2? Centroid(Func<Color, bool> match)
    {
        // Averages every matching pixel of the window, so a test may show only one blob of the
        // colour it looks for; two would give a point between them. Half a pixel is added to
        // measure from pixel centres, and no match at all gives null.
        var window = _fixture.Window;
        int w = window.Viewport.WindowWidth, h = window.Viewport.WindowHeight;
        double sx = 0, sy = 0;
        int n = 0;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (match(window.PixelOfLastFrame(x, y))) { sx += x + 0.5; sy += y + 0.5; n++; }
        return n == 0 ? null : new Vector2((float)(sx / n), (float)(sy / n));
    }

    private void AssertLandsWhereTheCameraSays(Engine.Camera camera, Vector3 world, Func<Color, bool> match)
    {
        var viewport = _fixture.Window.Viewport;
        var screen = camera.WorldToScreenPoint(world);
        // The camera counts Y up from the viewport's bottom, while captured pixels count down from
        // the window's top. In a viewport 1024 high that starts at 0, a screen Y of 300 becomes
        // row 724.
        var expected = new Vector2(viewport.X + screen.X, viewport.Y + viewport.Height - screen.Y);
        var found = Centroid(match);
        Assert.True(found.HasValue, $"no marker pixels for {world}");
        Assert.True(Vector2.Distance(expected, found!.Value) < 1.5f, $"{world}: expected pixel {expected}, drawn at {found}");
    }

    [WindowFact]
    public void A_line_drawn_after_a_particle_effect_is_not_cut_out_by_the_particles_texture()
    {
        var camera = BlackCamera(new Vector3(0f, 0f, -10f), Vector3.Zero, 50f);
        var sparks = new GameObject("Sparks").AddComponent<Engine.ParticleSystem>();
        sparks.transform.position = new Vector3(-3f, 0f, 0f);
        // The only particles are the three from Emit. With no speed and ten seconds of life they
        // are still there when the frame is drawn.
        sparks.playOnAwake = false;
        sparks.startLifetime = 10f;
        sparks.startSpeed = 0f;
        sparks.startColor = Color.blue;
        sparks.Emit(3);
        // Switched on after the particles, so it is drawn after them in the same batch.
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        line.SetPositions(new[] { new Vector3(1f, -1f, 0f), new Vector3(1f, 1f, 0f) });
        line.startWidth = line.endWidth = 0.5f;
        line.startColor = line.endColor = Color.red;

        _fixture.Window.Frame(1f / 60f, capture: true);

        // The line runs from Y -1 to 1, so its red pixels centre on Y 0 only if no part of it is
        // missing.
        AssertLandsWhereTheCameraSays(camera, new Vector3(1f, 0f, 0f), c => c.r > 0.9f && c.g < 0.1f && c.b < 0.1f);
    }

    [WindowFact]
    public void Renderers_outside_the_view_are_not_drawn_and_a_plane_reaching_past_the_camera_still_is()
    {
        var camera = BlackCamera(new Vector3(0f, 2f, -10f), new Vector3(0f, 0f, 0f), 50f);
        // The camera stands at Z -10 looking towards positive Z. Thirty red spheres lie behind it
        // at Z -20 and thirty far to the side from X 60 on, which makes the 60 culled renderers
        // expected below; the green marker and the ground must not add to them.
        for (int i = 0; i < 30; i++)
        {
            Marker(new Vector3(i - 15f, 0f, -20f), Color.red);
            Marker(new Vector3(60f + i, 0f, 0f), Color.red);
        }
        Marker(new Vector3(0f, 0.5f, 0f), Color.green);
        // Its corners are behind the camera or off to the sides; only its middle is in view.
        var ground = Primitives.Create(PrimitiveType.Plane, "Ground", Color.black);
        ground.transform.localScale = new Vector3(10f, 1f, 10f);
        ground.GetComponent<MeshRenderer>()!.material.EmissionColor = Color.blue;

        _fixture.Window.Frame(1f / 60f, capture: true);

        Assert.Equal(60, _fixture.Window.CulledLastFrame);
        AssertLandsWhereTheCameraSays(camera, new Vector3(0f, 0.5f, 0f), c => c.g > 0.9f && c.r < 0.1f && c.b < 0.1f);
        // Three rows above the viewport's bottom edge, where the ground nearest the camera shows.
        var bottomMiddle = _fixture.Window.PixelOfLastFrame(_fixture.Window.Viewport.X + _fixture.Window.Viewport.Width / 2, _fixture.Window.Viewport.Y + _fixture.Window.Viewport.Height - 3);
        Assert.True(bottomMiddle.b > 0.9f, $"the ground under the camera should be drawn, got {bottomMiddle}");
    }

    [WindowFact]
    public void World_points_are_drawn_on_the_pixel_the_engine_camera_projects_them_to()
    {
        var camera = BlackCamera(new Vector3(1f, 7f, -9f), new Vector3(0f, 0f, 3f), 50f);
        var red = new Vector3(-2f, 0.5f, 1f);
        var green = new Vector3(2.5f, 1.5f, 6f);
        var blue = new Vector3(0.3f, -0.5f, 10f);
        Marker(red, Color.red);
        Marker(green, Color.green);
        Marker(blue, Color.blue);

        _fixture.Window.Frame(1f / 60f, capture: true);

        AssertLandsWhereTheCameraSays(camera, red, c => c.r > 0.9f && c.g < 0.1f && c.b < 0.1f);
        AssertLandsWhereTheCameraSays(camera, green, c => c.g > 0.9f && c.r < 0.1f && c.b < 0.1f);
        AssertLandsWhereTheCameraSays(camera, blue, c => c.b > 0.9f && c.r < 0.1f && c.g < 0.1f);
    }

    [WindowFact]
    public void Halfway_through_a_blend_the_scene_is_drawn_from_between_the_two_viewpoints()
    {
        var camera = BlackCamera(Vector3.Zero, Vector3.UnitZ, 50f);
        var brain = camera.gameObject.AddComponent<CameraBrain>();
        brain.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.Linear, 1f);
        VirtualCamera Viewpoint(float x, int priority)
        {
            var view = new GameObject($"View {x}").AddComponent<VirtualCamera>();
            view.transform.position = new Vector3(x, 1f, -8f);
            view.FieldOfView = 50f;
            view.Priority = priority;
            return view;
        }
        // The left view has the higher priority and is live first. Both views share height, depth
        // and direction, so only the horizontal position of the target changes between them.
        Viewpoint(-1f, 1);
        var right = Viewpoint(1f, 0);
        var target = new Vector3(0.3f, 0.5f, 4f);
        Marker(target, Color.red);
        static bool Red(Color c) => c.r > 0.9f && c.g < 0.1f && c.b < 0.1f;

        _fixture.Window.Frame(1f / 60f, capture: true);
        var fromLeft = Centroid(Red)!.Value;
        // Raising the priority starts the one-second linear blend. Thirty frames of 1/60 second
        // reach its middle, and only the last is captured because only that one is read.
        right.Priority = 2;
        for (int i = 0; i < 30; i++) _fixture.Window.Frame(1f / 60f, capture: i == 29);
        var halfway = Centroid(Red)!.Value;
        AssertLandsWhereTheCameraSays(camera, target, Red);
        // Forty more frames make 70 in all, about 1.17 seconds, so the blend has finished.
        for (int i = 0; i < 40; i++) _fixture.Window.Frame(1f / 60f, capture: i == 39);
        var fromRight = Centroid(Red)!.Value;

        // From the left the target appears further right. The views look in parallel at a target
        // of constant depth, so halfway through the blend it must sit midway between the two
        // sightings, at the same height.
        Assert.True(fromLeft.X > fromRight.X + 100f, $"seen at {fromLeft} from the left and {fromRight} from the right");
        Assert.Equal((fromLeft.X + fromRight.X) / 2f, halfway.X, 1.5f);
        Assert.Equal(fromLeft.Y, halfway.Y, 1.5f);
    }

    [WindowFact]
    public void Letterboxed_frames_keep_the_projection_and_black_bars()
    {
        Raylib.SetWindowSize(700, 1024);
        try
        {
            var camera = BlackCamera(new Vector3(0f, 3f, -6f), Vector3.Zero, 60f);
            camera.backgroundColor = new Color(0f, 0f, 0.5f, 1f);
            var point = new Vector3(1f, 0.5f, 2f);
            Marker(point, Color.red);
            // The resize reaches the framebuffer over a frame or two.
            for (int i = 0; i < 3; i++) _fixture.Window.Frame(1f / 60f, capture: true);

            // The 473 pixel wide viewport leaves 227 of the 700 for the bars, about 113 on each
            // side. Column 5 is therefore in the left bar, and five pixels past viewport.X is
            // already background blue.
            var viewport = _fixture.Window.Viewport;
            Assert.Equal(700, viewport.WindowWidth);
            Assert.True(viewport.X > 100);
            Assert.Equal(Color.black, _fixture.Window.PixelOfLastFrame(5, 500));
            Assert.True(_fixture.Window.PixelOfLastFrame(viewport.X + 5, 500).b > 0.4f);
            AssertLandsWhereTheCameraSays(camera, point, c => c.r > 0.9f && c.g < 0.1f && c.b < 0.1f);
        }
        finally
        {
            // Later tests use the same window, so the size is put back and given the same few
            // frames to settle.
            Raylib.SetWindowSize(473, 1024);
            for (int i = 0; i < 3; i++) _fixture.Window.Frame(1f / 60f);
        }
    }

    [WindowFact]
    public void The_2d_pass_has_its_origin_at_the_bottom_left_and_clips()
    {
        BlackCamera(Vector3.Zero, Vector3.UnitZ, 60f);
        void Overlay(DrawList2D list)
        {
            list.AddQuad(null, new Vector2(100, 200), new Vector2(120, 200), new Vector2(120, 220), new Vector2(100, 220), Color.green);
            list.PushClip(new Rect(300, 100, 10, 10));
            list.AddQuad(null, new Vector2(280, 80), new Vector2(340, 80), new Vector2(340, 140), new Vector2(280, 140), Color.red);
            list.PopClip();
            list.AddText(new TextRun("Hg", new Vector2(50, 700), 40, Color.white, null, false, 0f));
        }
        _fixture.Window.DrawOverlay += Overlay;
        try { _fixture.Window.Frame(1f / 60f, capture: true); }
        finally { _fixture.Window.DrawOverlay -= Overlay; }

        int h = _fixture.Window.Viewport.WindowHeight;
        // The green square covers X 100 to 120 and Y 200 to 220 from the bottom. The same distance
        // measured from the top must be black, which a flipped origin would fail.
        Assert.Equal(Color.green, _fixture.Window.PixelOfLastFrame(110, h - 210));
        Assert.Equal(Color.black, _fixture.Window.PixelOfLastFrame(110, 210));
        // Both points lie inside the red quad, but only (305, 105) is inside the clip of 300 to
        // 310 by 100 to 110; (290, 90) must have been cut away.
        Assert.Equal(Color.red, _fixture.Window.PixelOfLastFrame(305, h - 105));
        Assert.Equal(Color.black, _fixture.Window.PixelOfLastFrame(290, h - 90));

        var size = TextMeasure.Measure(null, "Hg", 40);
        // Red and green each fail two of the three thresholds, so only the white text matches. Its
        // position is the top-left corner: the glyphs reach down from game Y 700 by at most the
        // size of 40.
        var lit = Centroid(c => c.r > 0.5f && c.g > 0.5f && c.b > 0.5f);
        Assert.True(lit.HasValue);
        Assert.InRange(lit!.Value.X, 50, 50 + size.X);
        Assert.InRange(lit.Value.Y, h - 700, h - 700 + 40);
    }

    [WindowFact]
    public void The_real_font_measure_is_installed_and_follows_the_glyphs()
    {
        // The window is fetched before anything is measured and its value is not needed.
        _ = _fixture.Window;
        var narrow = TextMeasure.Measure(null, "iiii", 40);
        var wide = TextMeasure.Measure(null, "WWWW", 40);
        Assert.Equal(40f, wide.Y);
        // A measure that gave each character the same width would fail here.
        Assert.True(wide.X > narrow.X * 2f);
        Assert.True(TextMeasure.Measure(null, "Bold", 40, bold: true).X > TextMeasure.Measure(null, "Bold", 40).X);
    }

    [WindowFact]
    public void Texture_pixels_are_drawn_the_right_way_up_and_uploaded_again_when_changed()
    {
        BlackCamera(Vector3.Zero, Vector3.UnitZ, 60f);
        var texture = new Engine.Texture2D(2, 2);
        texture.SetPixels(new[] { Color.red, Color.green, Color.blue, Color.white }); // bottom row first
        texture.Apply();
        void Overlay(DrawList2D list)
            => list.AddQuad(texture, new Vector2(200, 400), new Vector2(300, 400), new Vector2(300, 500), new Vector2(200, 500), Color.white);
        _fixture.Window.DrawOverlay += Overlay;
        try
        {
            _fixture.Window.Frame(1f / 60f, capture: true);
            int h = _fixture.Window.Viewport.WindowHeight;
            // Takes game coordinates from the bottom-left. Each texel covers 50 by 50 pixels of
            // the quad, and the samples lie 15 pixels in from its corners.
            Color At(int gameX, int gameY) => _fixture.Window.PixelOfLastFrame(gameX, h - gameY);
            Assert.Equal(Color.red, At(215, 415));
            Assert.Equal(Color.green, At(285, 415));
            Assert.Equal(Color.blue, At(215, 485));
            Assert.Equal(Color.white, At(285, 485));

            // Pixel (0, 0) is the bottom-left one. The texture has been drawn already, so a copy
            // kept from the first upload would still show red here.
            texture.SetPixel(0, 0, Color.black);
            texture.Apply();
            _fixture.Window.Frame(1f / 60f, capture: true);
            Assert.Equal(Color.black, At(215, 415));
        }
        finally { _fixture.Window.DrawOverlay -= Overlay; }
    }

    [WindowFact]
    public void Meshes_of_one_shape_share_a_draw_and_each_keeps_its_own_colour()
    {
        var camera = BlackCamera(new Vector3(0f, 0f, -10f), Vector3.Zero, 50f);
        // The green sphere is made between two runs of red ones, so a colour shared across the
        // draw or shifted by one would show. All 41 spheres must fit into one draw, which needs a
        // PerFlush of at least 41.
        for (int i = 0; i < 20; i++) Marker(new Vector3(i * 0.18f - 1.8f, -2f, 0f), Color.red);
        var tinted = new Vector3(1f, 1.5f, 0f);
        Marker(tinted, Color.green);
        for (int i = 0; i < 20; i++) Marker(new Vector3(i * 0.18f - 1.8f, -3f, 0f), Color.red);
        static bool Green(Color c) => c.g > 0.9f && c.r < 0.1f && c.b < 0.1f;
        static bool Blue(Color c) => c.b > 0.9f && c.r < 0.1f && c.g < 0.1f;

        _fixture.Window.Frame(1f / 60f, capture: true);
        Assert.Equal(1, _fixture.Window.MeshDrawsLastFrame);
        AssertLandsWhereTheCameraSays(camera, tinted, Green);

        // A flash: one material changes between frames, and only its mesh shows it.
        var flashed = Primitives.Create(PrimitiveType.Sphere, "Flashed", Color.black);
        flashed.transform.position = new Vector3(-1f, 1.5f, 0f);
        flashed.transform.localScale = new Vector3(0.15f);
        // Drawn once while still black, so the colour change below has to replace what an earlier
        // frame used.
        _fixture.Window.Frame(1f / 60f, capture: true);
        flashed.GetComponent<MeshRenderer>()!.material.EmissionColor = Color.blue;
        _fixture.Window.Frame(1f / 60f, capture: true);
        AssertLandsWhereTheCameraSays(camera, flashed.transform.position, Blue);
        AssertLandsWhereTheCameraSays(camera, tinted, Green);

        // A long run is drawn in pieces, so a software rasterizer can start on the first while the rest are sent.
        for (int i = 0; i < 200; i++) Marker(new Vector3(i * 0.018f - 1.8f, 3f, 0f), Color.red);
        _fixture.Window.Frame(1f / 60f, capture: true);
        // There are now 41 + 1 + 200 = 242 spheres, and the division rounds up: with a PerFlush of
        // 100 it would give 341 / 100 = 3 draws. The count holds only while every sphere stays in
        // view.
        Assert.Equal((242 + MeshInstances.PerFlush - 1) / MeshInstances.PerFlush, _fixture.Window.MeshDrawsLastFrame);
    }

    [WindowFact]
    public void See_through_meshes_are_blended_after_the_opaque_ones_in_their_own_order_whatever_their_shape()
    {
        BlackCamera(new Vector3(0f, 0f, -10f), Vector3.Zero, 50f);
        GameObject Pane(PrimitiveType shape, float z, Color emission)
        {
            // Black at half opacity, so a pane's colour comes from its emission and covers half of
            // what lies behind it.
            var pane = Primitives.Create(shape, $"Pane {z}", new Color(0f, 0f, 0f, 0.5f));
            pane.transform.position = new Vector3(0f, 0f, z);
            pane.GetComponent<MeshRenderer>()!.material.EmissionColor = emission;
            return pane;
        }
        // Made back to front. Drawing the two quads together would hide the plane between them.
        Pane(PrimitiveType.Quad, 1f, Color.red);
        var middle = Pane(PrimitiveType.Plane, 0f, Color.green);
        // A plane lies flat, so it is turned upright to face the camera as the quads do.
        middle.transform.rotation = Rotation.Euler(-90f, 0f, 0f);
        middle.transform.localScale = new Vector3(0.2f);
        Pane(PrimitiveType.Quad, -1f, Color.white);
        // Made last but behind them all: the opaque meshes come first.
        var back = Primitives.Create(PrimitiveType.Cube, "Back", Color.black);
        back.transform.position = new Vector3(0f, 0f, 8f);
        back.transform.localScale = new Vector3(10f);
        back.GetComponent<MeshRenderer>()!.material.EmissionColor = Color.blue;

        _fixture.Window.Frame(1f / 60f, capture: true);

        var viewport = _fixture.Window.Viewport;
        var centre = _fixture.Window.PixelOfLastFrame(viewport.X + viewport.Width / 2, viewport.Y + viewport.Height / 2);
        // Blue, half red over it, half green over that, half white on top.
        Assert.Equal(0.625f, centre.r, 0.03f);
        // From blue (0, 0, 1) the steps give (0.5, 0, 0.5), then (0.25, 0.5, 0.25), then (0.625,
        // 0.75, 0.625). Another order of the panes would end in other numbers.
        Assert.Equal(0.75f, centre.g, 0.03f);
        Assert.Equal(0.625f, centre.b, 0.03f);
    }
}
