/*
 * Builds three enemy bodies, each by one independent method that takes a fresh BodyKit, makes the
 * torso, adds parts and ends in Finish. Parts parented to the kit's Detail node vanish when the
 * main camera is more than 17 units away and return within 16; the rest stay visible and carry the
 * silhouette. Finish gets no arrow origin here, so that node is null in the result.
 */
using System.Numerics;
using Engine;

namespace Visuals;

/// <summary>
/// The monster silhouettes: the round-headed goblin with its club, the long low wolf and the wide horned ogre. Each is a
/// handful of parts, mostly boxes: a hundred enemies on screen must stay cheap to draw.
/// </summary>
internal static class BeastBodies
{
    public static ActorBody Goblin(BodyKit kit)
    {
        var p = kit.Parts;
        var torso = kit.Torso(PrimitiveType.Cube, new Vector3(0f, 0.4f, 0f), new Vector3(0.5f, 0.56f, 0.42f));
        p.Add("Head", PrimitiveType.Sphere, new Vector3(0f, 0.92f, 0.03f), new Vector3(0.52f, 0.46f, 0.48f), kit.Skin);
        // One box runs through the head to make both ears: 0.95 wide against 0.52, so about 0.21
        // shows on each side.
        p.Add("Ears", PrimitiveType.Cube, new Vector3(0f, 0.98f, -0.02f), new Vector3(0.95f, 0.09f, 0.14f), kit.Skin, parent: kit.Detail);
        p.Add("Eyes", PrimitiveType.Cube, new Vector3(0f, 0.95f, 0.25f), new Vector3(0.3f, 0.07f, 0.04f), kit.Glow);
        p.Add("Club", PrimitiveType.Cube, new Vector3(0.36f, 0.62f, 0.2f), new Vector3(0.12f, 0.55f, 0.12f), kit.Trim, new Vector3(35f, 0f, -12f), parent: kit.Detail);
        // Height is given before scaling; Finish multiplies it by the look's size, so 1.2 at size
        // 1.5 becomes 1.8.
        return kit.Finish(torso, arrowContainer: new Vector3(0f, 0.5f, 0f), height: 1.2f);
    }

    public static ActorBody Wolf(BodyKit kit)
    {
        var p = kit.Parts;
        var torso = kit.Torso(PrimitiveType.Cube, new Vector3(0f, 0.5f, 0f), new Vector3(0.42f, 0.36f, 0.82f));
        // A single box stands for all four legs. Centred at 0.16 and 0.32 high, it spans 0 to
        // 0.32, exactly where the torso's underside begins (0.5 - 0.18).
        p.Add("Legs", PrimitiveType.Cube, new Vector3(0f, 0.16f, 0f), new Vector3(0.34f, 0.32f, 0.66f), kit.Trim);
        p.Add("Head", PrimitiveType.Cube, new Vector3(0f, 0.68f, 0.58f), new Vector3(0.32f, 0.28f, 0.5f), kit.Accent);
        p.Add("Tail", PrimitiveType.Cube, new Vector3(0f, 0.66f, -0.55f), new Vector3(0.11f, 0.11f, 0.38f), kit.Skin, new Vector3(-35f, 0f, 0f), parent: kit.Detail);
        return kit.Finish(torso, arrowContainer: new Vector3(0f, 0.5f, 0f), height: 1.0f);
    }

    public static ActorBody Ogre(BodyKit kit)
    {
        var p = kit.Parts;
        var torso = kit.Torso(PrimitiveType.Cube, new Vector3(0f, 0.6f, 0f), new Vector3(0.86f, 1.0f, 0.6f));
        // Wider than the torso by 0.22 a side and kept off the Detail node, so the broad outline
        // survives at a distance.
        p.Add("Shoulders", PrimitiveType.Cube, new Vector3(0f, 1.08f, 0f), new Vector3(1.3f, 0.3f, 0.44f), kit.Skin);
        p.Add("Head", PrimitiveType.Sphere, new Vector3(0f, 1.38f, 0.06f), new Vector3(0.4f), kit.Accent);
        p.Add("Horns", PrimitiveType.Cube, new Vector3(0f, 1.56f, 0.02f), new Vector3(0.56f, 0.09f, 0.09f), kit.Trim, parent: kit.Detail);
        p.Add("Club", PrimitiveType.Cube, new Vector3(0.66f, 0.64f, 0.36f), new Vector3(0.2f, 0.8f, 0.2f), kit.Trim, new Vector3(50f, 0f, 0f), parent: kit.Detail);
        return kit.Finish(torso, arrowContainer: new Vector3(0f, 0.75f, 0f), height: 1.6f);
    }
}
