using System.Numerics;
using Engine;

namespace Visuals;

/// <summary>The upright humanoid enemies: the robed shaman with a glowing staff and the armoured knight.</summary>
internal static class RobedBodies
{
    public static ActorBody Shaman(BodyKit kit)
    {
        var p = kit.Parts;
        var torso = kit.Torso(PrimitiveType.Cone, new Vector3(0f, 0.46f, 0f), new Vector3(0.72f, 0.92f, 0.72f));
        p.Add("Sash", PrimitiveType.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(0.4f, 0.03f, 0.4f), kit.Trim);
        var head = new Vector3(0f, 1.02f, 0.02f);
        p.Add("Head", PrimitiveType.Sphere, head, new Vector3(0.32f), kit.Accent);
        kit.Eyes(head + new Vector3(0f, 0.02f, 0f), 0.07f, 0.14f, 0.06f);
        p.Add("Hat Brim", PrimitiveType.Cylinder, new Vector3(0f, 1.15f, 0f), new Vector3(0.56f, 0.015f, 0.56f), kit.Skin);
        p.Add("Hat", PrimitiveType.Cone, new Vector3(0f, 1.44f, -0.04f), new Vector3(0.36f, 0.6f, 0.36f), kit.Skin, new Vector3(-10f, 0f, 0f));
        p.Add("Staff", PrimitiveType.Cylinder, new Vector3(0.38f, 0.66f, 0.12f), new Vector3(0.04f, 0.6f, 0.04f), kit.Trim);
        p.Add("Orb", PrimitiveType.Sphere, new Vector3(0.38f, 1.32f, 0.12f), new Vector3(0.17f), kit.Glow);
        return kit.Finish(torso, arrowContainer: new Vector3(0f, 0.6f, 0f), height: 1.75f);
    }

    public static ActorBody Knight(BodyKit kit)
    {
        var p = kit.Parts;
        var iron = Materials.Lit(Shade.Scaled(kit.Look.Body, 0.6f), "Knight Iron");
        kit.Pair("Leg", PrimitiveType.Cylinder, new Vector3(0.13f, 0.24f, 0f), new Vector3(0.16f, 0.24f, 0.16f), iron);
        var torso = kit.Torso(PrimitiveType.Capsule, new Vector3(0f, 0.86f, 0f), new Vector3(0.46f, 0.38f, 0.38f));
        p.Add("Tabard", PrimitiveType.Cube, new Vector3(0f, 0.78f, 0.17f), new Vector3(0.3f, 0.5f, 0.04f), kit.Accent);
        var head = new Vector3(0f, 1.38f, 0f);
        p.Add("Helmet", PrimitiveType.Cube, head, new Vector3(0.34f, 0.36f, 0.34f), kit.Skin);
        p.Add("Visor", PrimitiveType.Cube, head + new Vector3(0f, 0.02f, 0.17f), new Vector3(0.26f, 0.05f, 0.02f), kit.Glow);
        p.Add("Plume", PrimitiveType.Cone, head + new Vector3(0f, 0.3f, -0.04f), new Vector3(0.12f, 0.3f, 0.12f), kit.Accent, new Vector3(-20f, 0f, 0f));
        kit.Pair("Pauldron", PrimitiveType.Sphere, new Vector3(0.28f, 1.12f, 0f), new Vector3(0.24f, 0.18f, 0.24f), kit.Skin);
        p.Add("Shield", PrimitiveType.Cube, new Vector3(-0.34f, 0.86f, 0.26f), new Vector3(0.06f, 0.56f, 0.44f), kit.Accent, new Vector3(0f, 60f, 0f));
        p.Add("Shield Boss", PrimitiveType.Sphere, new Vector3(-0.33f, 0.86f, 0.33f), new Vector3(0.12f), kit.Trim);
        p.Add("Sword", PrimitiveType.Cube, new Vector3(0.34f, 0.98f, 0.26f), new Vector3(0.05f, 0.62f, 0.03f), kit.Skin, new Vector3(25f, 0f, 0f));
        p.Add("Hilt", PrimitiveType.Cube, new Vector3(0.34f, 0.7f, 0.13f), new Vector3(0.18f, 0.04f, 0.05f), kit.Trim, new Vector3(25f, 0f, 0f));
        return kit.Finish(torso, arrowContainer: new Vector3(0f, 0.9f, 0f), height: 1.8f);
    }
}
