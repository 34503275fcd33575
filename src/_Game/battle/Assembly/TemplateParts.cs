/*
 * Makes the pieces that the enemy and player templates have in common, and the burst that Arrow
 * uses for its hit effect. Each method creates a child under the given parent, sets it up and
 * returns what the caller must store or adjust. Positions are relative to the character's feet at
 * the parent's origin. The marker and the bar container start inactive, and a burst stays silent
 * until played.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>Pieces shared by the character templates: body, marker, health canvas, particle bursts.</summary>
internal static class TemplateParts
{
    /// <summary>A body shape standing on the origin, coloured, as a skinned renderer (flashed and tested for visibility).</summary>
    public static SkinnedMeshRenderer Body(Transform parent, PrimitiveType shape, Color color, float size)
    {
        // CharacterAnimations addresses its curves to this exact name; renaming the object would
        // leave the clips without a target.
        var body = GameObject.Create("Body", parent);
        var renderer = body.AddComponent<SkinnedMeshRenderer>();
        renderer.Primitive = shape;
        renderer.sharedMaterial.color = color;
        // Lifts the centred shape by half its scaled height so that its underside rests on the
        // origin: a half height of 1 at size 0.9 gives 0.9.
        float halfHeight = MeshRenderer.LocalBoundsOf(shape).extents.Y * size;
        body.transform.localPosition = new Vector3(0f, halfHeight, 0f);
        body.transform.localScale = new Vector3(size);
        return renderer;
    }

    /// <summary>A flat ring under the feet, hidden until the character is targeted.</summary>
    public static GameObject Marker(Transform parent, Color color, float radius)
    {
        var marker = Primitives.Create(PrimitiveType.Cylinder, "Targeted", color, parent);
        marker.transform.localPosition = new Vector3(0f, 0.02f, 0f);
        // The scale is a diameter, hence twice the radius: 0.8 gives a disc 1.6 across.
        marker.transform.localScale = new Vector3(radius * 2f, 0.01f, radius * 2f);
        marker.GetComponent<MeshRenderer>()!.sharedMaterial.EmissionColor = color * 0.6f;
        marker.SetActive(false);
        return marker;
    }

    /// <summary>The billboarded world canvas above the head, with a bar container (hidden) holding a left-to-right filled bar.</summary>
    public static (GameObject Canvas, GameObject Container, Image Bar) HealthCanvas(Transform parent, BattleStyle style, Color barColor)
    {
        // At 100 canvas units per world unit, 200 by 120 comes to 2 by 1.2 in the world.
        var canvas = UIFactory.CreateWorldCanvas("HealthCanvas", new Vector2(200f, 120f), 100f, parent);
        canvas.transform.localPosition = new Vector3(0f, style.HealthBarHeight, 0f);
        canvas.gameObject.AddComponent<CanvasBillboard>();

        var container = UIFactory.CreateImage("BarContainer", canvas.transform, style.BarBackColor, size: new Vector2(150f, 22f));
        var bar = UIFactory.CreateImage("Bar", container.transform, barColor);
        bar.rectTransform.Stretch();
        // Insets the stretched bar by 3 units on each side, leaving 144 by 16 inside the 150 by 22
        // background, which shows as a border.
        bar.rectTransform.offsetMin = new Vector2(3f, 3f);
        bar.rectTransform.offsetMax = new Vector2(-3f, -3f);
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        bar.fillOrigin = (int)Image.OriginHorizontal.Left;
        // Only the container is hidden. The canvas stays active because other things, such as the
        // archer's buff timer, are shown on it.
        container.gameObject.SetActive(false);
        return (canvas.gameObject, container.gameObject, bar);
    }

    /// <summary>A one-shot burst that waits to be played.</summary>
    public static ParticleSystem Burst(string name, Transform parent, Color color, float height, int count = 14)
    {
        var obj = GameObject.Create(name, parent);
        obj.transform.localPosition = new Vector3(0f, height, 0f);
        var particles = obj.AddComponent<ParticleSystem>();
        particles.playOnAwake = false;
        particles.loop = false;
        particles.duration = 0.3f;
        // With no steady rate, the single burst at time zero is all that is emitted, so count is
        // the exact number of particles per play.
        particles.rateOverTime = 0f;
        particles.bursts = new List<ParticleBurst> { new(0f, count) };
        particles.startLifetime = new FloatRange(0.3f, 0.6f);
        particles.startSpeed = new FloatRange(2f, 4f);
        particles.startSize = new FloatRange(0.08f, 0.16f);
        particles.startColor = color;
        // Particles fade to transparent over their life instead of vanishing abruptly.
        particles.colorOverLifetime = Color.clear;
        particles.gravityModifier = 0.5f;
        particles.Shape = ParticleShape.Sphere;
        particles.ShapeRadius = 0.2f;
        // In world space, particles already emitted stay where they burst when the character moves
        // on.
        particles.simulationSpace = ParticleSimulationSpace.World;
        return particles;
    }
}
