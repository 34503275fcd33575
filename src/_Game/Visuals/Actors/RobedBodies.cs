/*
 * Builds the two upright enemies, each from its own BodyKit: torso first, then the other parts,
 * then Finish, which adds the arrow container and scales the height. Staff, plume and sword sit
 * under the kit's Detail node and hide far from the camera, while hat, orb, helmet and shield stay
 * on the root and remain visible.
 */
using System.Numerics;
using Engine;

namespace Visuals;

/// <summary>The upright humanoid enemies: the robed shaman with a pointed hat and a glowing staff, and the armoured knight with a plume and a sword.</summary>
internal static class RobedBodies
{
    public static ActorBody Shaman(BodyKit kit)
    {
        var p = kit.Parts;
        var torso = kit.Torso(PrimitiveType.Cone, new Vector3(0f, 0.46f, 0f), new Vector3(0.72f, 0.92f, 0.72f));
        p.Add("Head", PrimitiveType.Sphere, new Vector3(0f, 1.02f, 0.02f), new Vector3(0.32f), kit.Accent);
        p.Add("Hat", PrimitiveType.Cone, new Vector3(0f, 1.4f, -0.04f), new Vector3(0.46f, 0.6f, 0.46f), kit.Skin, new Vector3(-10f, 0f, 0f));
        p.Add("Staff", PrimitiveType.Cube, new Vector3(0.38f, 0.66f, 0.12f), new Vector3(0.05f, 1.2f, 0.05f), kit.Trim, parent: kit.Detail);
        // Shares the staff's x and z, and its centre at 1.32 lies just above the staff's top (0.66
        // + 0.6 = 1.26), so move both together.
        p.Add("Orb", PrimitiveType.Sphere, new Vector3(0.38f, 1.32f, 0.12f), new Vector3(0.18f), kit.Glow);
        return kit.Finish(torso, arrowContainer: new Vector3(0f, 0.6f, 0f), height: 1.75f);
    }

    public static ActorBody Knight(BodyKit kit)
    {
        var p = kit.Parts;
        var torso = kit.Torso(PrimitiveType.Cube, new Vector3(0f, 0.62f, 0f), new Vector3(0.5f, 1.16f, 0.36f));
        p.Add("Helmet", PrimitiveType.Cube, new Vector3(0f, 1.4f, 0f), new Vector3(0.34f, 0.36f, 0.34f), kit.Skin);
        p.Add("Plume", PrimitiveType.Cube, new Vector3(0f, 1.66f, -0.04f), new Vector3(0.07f, 0.22f, 0.32f), kit.Accent, parent: kit.Detail);
        // Negative x puts the shield on the side opposite the sword, and the 55 degree yaw turns
        // its thin box partly towards the front.
        p.Add("Shield", PrimitiveType.Cube, new Vector3(-0.36f, 0.84f, 0.2f), new Vector3(0.06f, 0.6f, 0.46f), kit.Accent, new Vector3(0f, 55f, 0f));
        p.Add("Sword", PrimitiveType.Cube, new Vector3(0.36f, 1.0f, 0.24f), new Vector3(0.06f, 0.7f, 0.04f), kit.Trim, new Vector3(25f, 0f, 0f), parent: kit.Detail);
        return kit.Finish(torso, arrowContainer: new Vector3(0f, 0.85f, 0f), height: 1.8f);
    }
}
