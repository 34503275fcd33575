using System.Numerics;
using Engine;

namespace Visuals;

/// <summary>The monster silhouettes: the round goblin, the long low wolf and the wide ogre.</summary>
internal static class BeastBodies
{
    public static ActorBody Goblin(BodyKit kit)
    {
        var p = kit.Parts;
        kit.Pair("Leg", PrimitiveType.Cylinder, new Vector3(0.13f, 0.13f, 0f), new Vector3(0.14f, 0.13f, 0.14f), kit.Trim);
        var torso = kit.Torso(PrimitiveType.Sphere, new Vector3(0f, 0.48f, 0f), new Vector3(0.56f, 0.6f, 0.5f));
        p.Add("Loincloth", PrimitiveType.Cube, new Vector3(0f, 0.28f, 0.05f), new Vector3(0.5f, 0.14f, 0.42f), kit.Accent);
        var head = new Vector3(0f, 0.98f, 0.04f);
        p.Add("Head", PrimitiveType.Sphere, head, new Vector3(0.52f, 0.46f, 0.48f), kit.Skin);
        kit.Pair("Ear", PrimitiveType.Cone, head + new Vector3(0.3f, 0.06f, -0.02f), new Vector3(0.13f, 0.34f, 0.13f), kit.Skin, new Vector3(0f, 0f, -72f));
        kit.Eyes(head + new Vector3(0f, 0.04f, 0f), 0.11f, 0.21f, 0.1f);
        p.Add("Club", PrimitiveType.Cylinder, new Vector3(0.36f, 0.56f, 0.16f), new Vector3(0.08f, 0.24f, 0.08f), kit.Trim, new Vector3(35f, 0f, -10f));
        p.Add("Club Head", PrimitiveType.Sphere, new Vector3(0.4f, 0.8f, 0.32f), new Vector3(0.2f), kit.Trim);
        return kit.Finish(torso, arrowContainer: new Vector3(0f, 0.55f, 0f), height: 1.3f);
    }

    public static ActorBody Wolf(BodyKit kit)
    {
        var p = kit.Parts;
        kit.Pair("Foreleg", PrimitiveType.Cylinder, new Vector3(0.15f, 0.17f, 0.26f), new Vector3(0.1f, 0.17f, 0.1f), kit.Trim);
        kit.Pair("Hindleg", PrimitiveType.Cylinder, new Vector3(0.15f, 0.17f, -0.26f), new Vector3(0.11f, 0.17f, 0.11f), kit.Trim);
        var torso = kit.Torso(PrimitiveType.Capsule, new Vector3(0f, 0.5f, 0f), new Vector3(0.44f, 0.42f, 0.4f), new Vector3(90f, 0f, 0f));
        p.Add("Chest Fur", PrimitiveType.Sphere, new Vector3(0f, 0.5f, 0.32f), new Vector3(0.36f, 0.38f, 0.3f), kit.Accent);
        var head = new Vector3(0f, 0.74f, 0.52f);
        p.Add("Head", PrimitiveType.Sphere, head, new Vector3(0.38f, 0.36f, 0.4f), kit.Skin);
        p.Add("Snout", PrimitiveType.Cone, head + new Vector3(0f, -0.06f, 0.26f), new Vector3(0.2f, 0.3f, 0.2f), kit.Accent, new Vector3(90f, 0f, 0f));
        kit.Pair("Ear", PrimitiveType.Cone, head + new Vector3(0.12f, 0.22f, -0.04f), new Vector3(0.1f, 0.2f, 0.1f), kit.Skin, new Vector3(-10f, 0f, -12f));
        kit.Eyes(head + new Vector3(0f, 0.05f, 0f), 0.1f, 0.16f, 0.07f);
        p.Add("Tail", PrimitiveType.Cone, new Vector3(0f, 0.62f, -0.56f), new Vector3(0.14f, 0.42f, 0.14f), kit.Skin, new Vector3(-125f, 0f, 0f));
        return kit.Finish(torso, arrowContainer: new Vector3(0f, 0.52f, 0f), height: 1.05f);
    }

    public static ActorBody Ogre(BodyKit kit)
    {
        var p = kit.Parts;
        kit.Pair("Leg", PrimitiveType.Cylinder, new Vector3(0.22f, 0.22f, 0f), new Vector3(0.24f, 0.22f, 0.24f), Materials.Lit(Shade.Scaled(kit.Look.Trim, 0.45f), "Ogre Boots"));
        var torso = kit.Torso(PrimitiveType.Cube, new Vector3(0f, 0.82f, 0f), new Vector3(0.9f, 0.76f, 0.6f));
        p.Add("Belly", PrimitiveType.Sphere, new Vector3(0f, 0.72f, 0.2f), new Vector3(0.72f, 0.6f, 0.42f), kit.Accent);
        kit.Pair("Shoulder", PrimitiveType.Sphere, new Vector3(0.5f, 1.12f, 0f), new Vector3(0.36f), kit.Skin);
        kit.Pair("Arm", PrimitiveType.Capsule, new Vector3(0.56f, 0.72f, 0.06f), new Vector3(0.2f, 0.3f, 0.2f), kit.Skin, new Vector3(15f, 0f, 8f));
        var head = new Vector3(0f, 1.36f, 0.06f);
        p.Add("Head", PrimitiveType.Sphere, head, new Vector3(0.38f), kit.Skin);
        kit.Pair("Horn", PrimitiveType.Cone, head + new Vector3(0.14f, 0.2f, 0f), new Vector3(0.09f, 0.22f, 0.09f), kit.Trim, new Vector3(0f, 0f, -22f));
        kit.Eyes(head + new Vector3(0f, 0.02f, 0f), 0.08f, 0.16f, 0.07f);
        p.Add("Club", PrimitiveType.Cylinder, new Vector3(0.62f, 0.6f, 0.34f), new Vector3(0.12f, 0.34f, 0.12f), kit.Trim, new Vector3(50f, 0f, 0f));
        p.Add("Club Head", PrimitiveType.Capsule, new Vector3(0.62f, 0.82f, 0.62f), new Vector3(0.26f, 0.2f, 0.26f), kit.Trim, new Vector3(50f, 0f, 0f));
        return kit.Finish(torso, arrowContainer: new Vector3(0f, 0.85f, 0f), height: 1.6f);
    }
}
