/*
 * Builds a small 3D world in one pass: camera and light, then the ground and the shapes, then the
 * effects that need those shapes, and the interface last. Build keeps no reference to what it
 * makes; later motion comes from the components and tweens it attaches. Steps that read an
 * object's position or scale must come after the lines that set it.
 */
using System.Numerics;
using Engine;

namespace Quiver.Demo;

/// <summary>A scene made only of engine parts, shown until the game exists: a field, shapes, effects and a panel.</summary>
public static class DemoScene
{
    public static readonly Color Sky = new(0.55f, 0.72f, 0.9f, 1f);

    /// <summary>Builds the scene in the current scene.</summary>
    public static void Build(int seed)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0f, 10f, -7f);
        camera.transform.LookAt(new Vector3(0f, 0f, 4f));
        var view = camera.AddComponent<Camera>();
        view.fieldOfView = 55f;
        view.backgroundColor = Sky;

        var sun = new GameObject("Sun");
        sun.transform.rotation = Rotation.Euler(50f, -30f, 0f);
        sun.AddComponent<Light>().color = new Color(1f, 0.96f, 0.88f, 1f);

        var ground = Primitives.Create(PrimitiveType.Plane, "Ground", new Color(0.36f, 0.58f, 0.34f, 1f));
        ground.transform.localScale = new Vector3(1.4f, 1f, 3f);
        ground.transform.position = new Vector3(0f, 0f, 6f);

        Place(PrimitiveType.Cube, new Color(0.86f, 0.26f, 0.24f, 1f), new Vector3(-1.8f, 0.5f, -1.2f)).AddComponent<Spinner>();
        var capsule = Place(PrimitiveType.Capsule, new Color(0.98f, 0.8f, 0.25f, 1f), new Vector3(2f, 0.8f, 3f));
        capsule.transform.localScale = new Vector3(0.8f, 0.8f, 0.8f);
        capsule.AddComponent<EmissionPulse>();
        var column = Place(PrimitiveType.Cylinder, new Color(0.55f, 0.38f, 0.78f, 1f), new Vector3(-2.4f, 1f, 8.5f));
        var cone = Place(PrimitiveType.Cone, new Color(0.95f, 0.55f, 0.2f, 1f), new Vector3(2f, 0.75f, 9f));
        cone.transform.localScale = new Vector3(1.2f, 1.5f, 1.2f);
        // Comes after the cone's scale is set, because the tween multiplies the scale it finds by
        // 1.3: the cone swells from 1.2, 1.5, 1.2 to 1.56, 1.95, 1.56. The column likewise rises
        // from its placed height of 1 to 2.2.
        DemoTweens.Add(column, cone);

        // The position given here becomes the centre of the circle when Orbiter starts, so with a
        // radius of 1.8 the sphere swings between x -2.3 and 1.3.
        var orbiter = Place(PrimitiveType.Sphere, new Color(0.25f, 0.5f, 0.95f, 1f), new Vector3(-0.5f, 1f, 6f));
        orbiter.AddComponent<Orbiter>();
        DemoEffects.AddTrail(orbiter);
        DemoEffects.AddTargetRing(capsule.transform.position);
        DemoEffects.AddFountain(new Vector3(0.3f, 0.1f, 8.5f), seed);

        var canvas = DemoPanel.Build();
        WidgetPanel.Build(canvas.transform);
    }

    private static GameObject Place(PrimitiveType type, Color color, Vector3 position)
    {
        var obj = Primitives.Create(type, type.ToString(), color);
        obj.transform.position = position;
        return obj;
    }
}
