using System.Numerics;
using Engine;

namespace Visuals;

/// <summary>Builds a projectile's body along its forward (+Z) axis, with the tip half a unit ahead of its centre (so a stuck arrow, set back half a unit, ends with its tip in the target).</summary>
public static class ArrowBodies
{
    public static ArrowParts Build(Transform arrow, ArrowLook look)
    {
        ArgumentNullException.ThrowIfNull(arrow);
        ArgumentNullException.ThrowIfNull(look);
        var model = GameObject.Create("Model", arrow).transform;
        model.localScale = new Vector3(look.Size);
        var parts = new PartBuilder(model);
        var head = look.Glow > 0f ? Materials.Glowing(look.Head, look.Glow, look.Name + " Head") : Materials.Lit(look.Head, look.Name + " Head");
        var shaft = Materials.Lit(look.Shaft, look.Name + " Shaft");
        // A few boxes each: fifty projectiles in flight must stay cheap to draw.
        switch (look.Shape)
        {
            case ProjectileShape.Arrow:
                parts.Add("Shaft", PrimitiveType.Cube, new Vector3(0f, 0f, -0.02f), new Vector3(0.05f, 0.05f, 0.82f), shaft);
                parts.Add("Head", PrimitiveType.Cube, new Vector3(0f, 0f, 0.43f), new Vector3(0.1f, 0.1f, 0.16f), head, new Vector3(0f, 0f, 45f));
                parts.Add("Fletching", PrimitiveType.Cube, new Vector3(0f, 0f, -0.36f), new Vector3(0.16f, 0.02f, 0.16f), Materials.Lit(look.Fletching, look.Name + " Fletching"));
                break;
            case ProjectileShape.Orb:
                parts.Add("Orb", PrimitiveType.Sphere, new Vector3(0f, 0f, 0.36f), new Vector3(0.3f), head);
                break;
            case ProjectileShape.Bolt:
                parts.Add("Shaft", PrimitiveType.Cube, new Vector3(0f, 0f, 0.05f), new Vector3(0.09f, 0.09f, 0.6f), shaft);
                parts.Add("Head", PrimitiveType.Cube, new Vector3(0f, 0f, 0.42f), new Vector3(0.2f, 0.2f, 0.16f), head, new Vector3(0f, 0f, 45f));
                break;
        }

        var trail = arrow.gameObject.AddComponent<TrailRenderer>();
        trail.time = look.TrailTime;
        trail.startWidth = look.TrailWidth * look.Size;
        trail.endWidth = 0f;
        trail.startColor = look.TrailStart;
        trail.endColor = look.TrailEnd;
        trail.minVertexDistance = 0.08f;

        var sparkles = look.Sparkles is { } s
            ? ParticleLooks.Build("Sparkles", arrow, s, Vector3.Zero, playOnAwake: true, pointing: -Vector3.UnitZ)
            : null;
        return new ArrowParts(trail, sparkles);
    }
}
