using System.Numerics;
using Engine;

namespace Visuals;

/// <summary>
/// The battle's surroundings, the same for every level: sky, sun and ambient light, the camera, the meadow, the
/// archer's low walls and banners, and woods, rocks and hills around the field. Lanes are per level (<see cref="Lanes"/>).
/// </summary>
public static class Battlefield
{
    /// <summary>The half-width of the open field the lanes may use; props stay outside it.</summary>
    public const float FieldHalfWidth = 4.6f;

    /// <summary>Builds everything under a new root object of the current scene and returns the camera.</summary>
    public static Camera Build(BattlePalette palette, int seed = 7)
    {
        var root = new GameObject("Battlefield").transform;
        RenderSettings.ambientLight = palette.Ambient;
        var sun = GameObject.Create("Sun", root);
        sun.transform.rotation = Rotation.Euler(52f, -28f, 0f);
        var light = sun.AddComponent<Light>();
        light.color = palette.Sun;
        light.intensity = 0.75f;

        var camera = BattleCamera.Build(palette, root);
        var parts = new PartBuilder(root);
        var grass = Materials.Lit(palette.Grass, "Grass");
        parts.Add("Ground", PrimitiveType.Plane, new Vector3(0f, 0f, 14f), new Vector3(5f, 1f, 6f), grass);
        Props.Build(root, palette, new Random(seed));
        return camera;
    }
}
