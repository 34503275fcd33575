/*
 * Builds the two templates that BattleTemplates.Register files by name: the arrow itself and the
 * spark burst for a hit. Both are assembled in code under a template root. The arrow's trail is
 * also stored in _trailEmitter, which is how DisableTrail can stop it later.
 */
using System.Numerics;
using Engine;

public partial class Arrow
{
    /// <summary>An arrow pointing along its forward axis: a shaft, a head and a fading trail.</summary>
    public static Arrow BuildTemplate(BattleStyle style, string name = "Arrow", float length = 0.8f)
    {
        var root = GameObject.CreateTemplate(name);
        var arrow = root.AddComponent<Arrow>();

        var shaft = Primitives.Create(PrimitiveType.Cylinder, "Shaft", style.ArrowColor, root.transform);
        // The quarter turn about X lays the shape's upright Y axis along Z, the arrow's forward,
        // so its length is scaled in Y.
        shaft.transform.localRotation = Rotation.Euler(90f, 0f, 0f);
        shaft.transform.localScale = new Vector3(0.06f, length * 0.5f, 0.06f);

        var head = Primitives.Create(PrimitiveType.Cone, "Head", style.ArrowHeadColor, root.transform);
        head.transform.localRotation = Rotation.Euler(90f, 0f, 0f);
        head.transform.localPosition = new Vector3(0f, 0f, length * 0.5f);
        head.transform.localScale = new Vector3(0.14f, 0.22f, 0.14f);

        var trail = root.AddComponent<TrailRenderer>();
        trail.time = 0.25f;
        trail.startWidth = 0.08f;
        trail.endWidth = 0f;
        trail.startColor = style.TrailColor;
        trail.endColor = style.TrailColor with { a = 0f };
        arrow._trailEmitter = trail;
        return arrow;
    }

    /// <summary>A spark burst that plays once where a projectile hits.</summary>
    public static GameObject BuildHitEffect(BattleStyle style, string name, Color color)
    {
        var root = GameObject.CreateTemplate(name);
        var burst = TemplateParts.Burst("Sparks", root.transform, color, 0.8f, 18);
        // Burst returns a system that waits to be played, so this has to be switched on after that
        // call.
        burst.playOnAwake = true;
        return root;
    }
}
