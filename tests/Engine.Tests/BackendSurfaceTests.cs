/*
 * Plays the part of a renderer and an input source to show what they can reach from outside the
 * engine. A nested backend steps the game loop, then turns each camera's collected meshes and the
 * canvas text into a flat list of strings, which a test compares with the expected draw order. The
 * same test feeds a finger into the input and counts button clicks, so input, stepping and drawing
 * run together. A second test reads the engine assembly's attributes to pin down who may see its
 * internals.
 */
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine;
using Engine.UI;

namespace Engine.Tests;

/// <summary>A backend needs only the engine's public surface: it feeds input, steps frames and draws what the engine hands it.</summary>
public sealed class BackendSurfaceTests : EngineTest
{
    /// <summary>A second backend that writes down what it would draw, built on public members only.</summary>
    private sealed class ListBackend
    {
        private readonly List<Camera> _cameras = new();
        private readonly CameraView _view = new();
        private readonly DrawList2D _overlay = new();

        public List<string> Drawn { get; } = new();

        /// <summary>
        /// Steps before collecting, so the list shows the world after this frame's updates. Drawn
        /// is emptied on each call and holds the latest frame only.
        /// </summary>
        public void Frame()
        {
            GameLoop.Step(EngineTest.Frame);
            Drawn.Clear();
            Camera.GetAllCameras(_cameras);
            foreach (var camera in _cameras)
            {
                _view.Collect(camera);
                Drawn.Add($"camera {camera.name}");
                foreach (var mesh in _view.OpaqueMeshes) Drawn.Add($"mesh {mesh.name}");
            }
            _overlay.Clear();
            CanvasDrawing.Collect(_overlay);
            foreach (var command in _overlay.Commands)
                if (command.Kind == DrawCommandKind.Text) Drawn.Add($"text {command.Text.Text}");
        }
    }

    private static Camera NewCamera(string name, float depth, int cullingMask)
    {
        var obj = new GameObject(name);
        obj.transform.position = new Vector3(0, 0, -10);
        var camera = obj.AddComponent<Camera>();
        camera.depth = depth;
        camera.cullingMask = cullingMask;
        return camera;
    }

    [Fact]
    public void A_backend_on_the_public_surface_draws_cameras_by_depth_and_its_finger_presses_a_button()
    {
        const int OverlayLayer = 5;
        NewCamera("Overlay", depth: 1, cullingMask: 1 << OverlayLayer);
        // The masks are complements: 1 << 5 is 32, the overlay bit alone, and ~32 is every other
        // bit, so each mesh appears under one camera. Overlay is made first, which shows that
        // depth and not creation order decides the sequence.
        NewCamera("Main", depth: 0, cullingMask: ~(1 << OverlayLayer));
        Primitives.Create(PrimitiveType.Cube, "Ground");
        Primitives.Create(PrimitiveType.Sphere, "Marker").layer = OverlayLayer;
        var button = UIFactory.CreateButton("Go", UIFactory.CreateCanvas().transform, "Go", new Vector2(300, 120));
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var backend = new ListBackend();

        var centre = new Vector2(Screen.width / 2f, Screen.height / 2f);
        // The finger is down for one frame and lifted for the next; the button needs both frames
        // to count one click.
        InputFeed.SetTouchPoint(1, centre);
        backend.Frame();
        InputFeed.RemoveTouchPoint(1);
        backend.Frame();

        Assert.Equal(new[] { "camera Main", "mesh Ground", "camera Overlay", "mesh Marker", "text Go" }, backend.Drawn);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Only_the_engine_tests_see_the_engine_internals()
    {
        var friends = typeof(GameObject).Assembly.GetCustomAttributes<InternalsVisibleToAttribute>().Select(a => a.AssemblyName);
        Assert.Equal(new[] { "Engine.Tests" }, friends);
    }
}
