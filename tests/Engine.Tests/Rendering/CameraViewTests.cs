/*
 * Checks how CameraView sorts the renderers a camera can see into opaque meshes, translucent
 * meshes and effects, and how it counts the ones outside the view. The constructor places a main
 * camera at z = -10 that leaves out one layer. The tests build cubes and lines around it, call
 * Step, then call Collect and compare names in the resulting spans.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public sealed class CameraViewTests : EngineTest
{
    private const int HiddenLayer = 5;

    private readonly Camera _camera;
    private readonly CameraView _view = new();

    public CameraViewTests()
    {
        var obj = new GameObject("Camera") { tag = "MainCamera" };
        obj.transform.position = new Vector3(0, 0, -10);
        _camera = obj.AddComponent<Camera>();
        // Sets every bit except bit 5, so objects on HiddenLayer are the ones this camera leaves
        // out.
        _camera.cullingMask = ~(1 << HiddenLayer);
    }

    private static MeshRenderer Cube(string name, Vector3 at, float alpha = 1f)
    {
        var obj = Primitives.Create(PrimitiveType.Cube, name, new Color(1, 1, 1, alpha));
        obj.transform.position = at;
        return obj.GetComponent<MeshRenderer>()!;
    }

    private static LineRenderer Line(string name, Vector3 from, Vector3 to)
    {
        var line = new GameObject(name).AddComponent<LineRenderer>();
        line.SetPositions(new[] { from, to });
        return line;
    }

    /// <summary>
    /// Copies the names into an array, because a span cannot be handed to the collection asserts as
    /// a sequence.
    /// </summary>
    private static string[] Names<T>(ReadOnlySpan<T> renderers) where T : Renderer
    {
        var names = new string[renderers.Length];
        for (int i = 0; i < renderers.Length; i++) names[i] = renderers[i].name;
        return names;
    }

    [Fact]
    public void A_camera_sees_its_renderers_sorted_into_opaque_see_through_and_effects_and_counts_those_outside_its_view()
    {
        Cube("Glass", new Vector3(0, 0, 2), alpha: 0.5f);
        Cube("Near", Vector3.Zero);
        Line("Beam", new Vector3(-1, 0, 0), new Vector3(1, 0, 0));
        Cube("Far", new Vector3(0, 1, 5));
        Cube("Behind", new Vector3(0, 0, -30));
        Line("Off to the side", new Vector3(200, 0, 0), new Vector3(201, 0, 0));
        Cube("Hidden", Vector3.Zero).gameObject.layer = HiddenLayer;
        Cube("Switched off", Vector3.Zero).enabled = false;
        Step();

        _view.Collect(_camera);

        Assert.Equal(new[] { "Near", "Far" }, Names(_view.OpaqueMeshes));
        Assert.Equal(new[] { "Glass" }, Names(_view.TranslucentMeshes));
        Assert.Equal(new[] { "Beam" }, Names(_view.Effects));
        // The hidden layer is the camera's choice, not culling.
        Assert.Equal(2, _view.Culled);
    }

    [Fact]
    public void Collecting_again_follows_what_moved_and_allocates_nothing()
    {
        var cube = Cube("Cube", Vector3.Zero);
        Line("Beam", new Vector3(-1, 0, 0), new Vector3(1, 0, 0));
        Step();
        _view.Collect(_camera);

        cube.transform.position = new Vector3(0, 0, -30);
        Step();
        // The first Collect has already given the lists their room, so this one must reuse it.
        // Names allocates an array and therefore stays outside the measured call.
        long allocated = Allocations.Of(() => _view.Collect(_camera));

        Assert.Empty(Names(_view.OpaqueMeshes));
        Assert.Equal(1, _view.Culled);
        Assert.Equal(0, allocated);
    }
}
