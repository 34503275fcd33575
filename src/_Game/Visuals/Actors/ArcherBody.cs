/*
 * Builds the player's archer from primitive parts on a BodyKit. Parts hang on the kit's root,
 * except those of the quiver and bow, which are placed relative to their own nodes so each moves
 * as one piece. Offsets ignore the look's size, because the root's scale applies it. Nothing uses
 * the kit's Detail node, so no part hides with camera distance.
 */
using System.Numerics;
using Engine;

namespace Visuals;

/// <summary>The player's archer: hooded, caped, a quiver on the back (what the camera behind sees first) and a bow held out front.</summary>
internal static class ArcherBody
{
    public static ActorBody Build(BodyKit kit)
    {
        var p = kit.Parts;
        var leather = Materials.Lit(Shade.Scaled(kit.Look.Trim, 0.8f), "Archer Leather");
        var cloak = Materials.Lit(Shade.Scaled(kit.Look.Body, 0.75f), "Archer Cloak");
        var wood = Materials.Lit(new Color(0.55f, 0.36f, 0.2f), "Bow Wood");
        var feather = Materials.Lit(new Color(0.95f, 0.95f, 0.92f), "Feather");

        // Pair takes the right-hand placement and negates x for the left: legs at 0.12 and -0.12.
        kit.Pair("Leg", PrimitiveType.Capsule, new Vector3(0.12f, 0.3f, 0f), new Vector3(0.17f, 0.3f, 0.17f), leather);
        var torso = kit.Torso(PrimitiveType.Capsule, new Vector3(0f, 0.86f, 0f), new Vector3(0.42f, 0.36f, 0.32f));
        p.Add("Belt", PrimitiveType.Cylinder, new Vector3(0f, 0.72f, 0f), new Vector3(0.44f, 0.03f, 0.34f), leather);
        p.Add("Head", PrimitiveType.Sphere, new Vector3(0f, 1.38f, 0.02f), new Vector3(0.3f), kit.Accent);
        p.Add("Hood", PrimitiveType.Cone, new Vector3(0f, 1.5f, -0.03f), new Vector3(0.38f, 0.42f, 0.38f), kit.Skin, new Vector3(-12f, 0f, 0f));
        p.Add("Cape", PrimitiveType.Cube, new Vector3(0f, 0.88f, -0.18f), new Vector3(0.46f, 0.78f, 0.05f), cloak, new Vector3(6f, 0f, 0f));

        // The quiver leans over the right shoulder, fletchings showing.
        var quiver = p.Node("Quiver", new Vector3(0.13f, 1.02f, -0.24f));
        // Node sets only a position, so the lean is applied here and the children inherit it.
        quiver.localRotation = Rotation.Euler(0f, 0f, -18f);
        p.Add("Quiver Case", PrimitiveType.Cylinder, Vector3.Zero, new Vector3(0.13f, 0.24f, 0.13f), leather, parent: quiver);
        // x and z step together, (-0.03, -0.02), (0, 0), (0.03, 0.02), which spreads the feathers
        // diagonally.
        for (int i = 0; i < 3; i++)
            p.Add("Fletching", PrimitiveType.Cube, new Vector3(-0.03f + i * 0.03f, 0.3f, (i - 1) * 0.02f), new Vector3(0.02f, 0.1f, 0.05f), feather, parent: quiver);

        kit.Pair("Arm", PrimitiveType.Capsule, new Vector3(0.27f, 1.0f, 0.12f), new Vector3(0.11f, 0.2f, 0.11f), kit.Skin, new Vector3(70f, 0f, 0f));

        // The bow stands upright in the left hand, a bent stave of three pieces and a string.
        var bow = p.Node("Bow", new Vector3(-0.27f, 1.0f, 0.42f));
        p.Add("Grip", PrimitiveType.Cylinder, Vector3.Zero, new Vector3(0.045f, 0.16f, 0.045f), wood, parent: bow);
        // The opposite tilts bend both limb tips back towards the string at z -0.11; change angle,
        // offset and string together.
        p.Add("Limb Up", PrimitiveType.Cylinder, new Vector3(0f, 0.27f, -0.05f), new Vector3(0.035f, 0.14f, 0.035f), wood, new Vector3(-28f, 0f, 0f), bow);
        p.Add("Limb Down", PrimitiveType.Cylinder, new Vector3(0f, -0.27f, -0.05f), new Vector3(0.035f, 0.14f, 0.035f), wood, new Vector3(28f, 0f, 0f), bow);
        p.Add("String", PrimitiveType.Cylinder, new Vector3(0f, 0f, -0.11f), new Vector3(0.01f, 0.39f, 0.01f), feather, parent: bow);

        // The arrow origin hangs on the root, not on the bow node, so moving the bow means moving
        // this point too.
        return kit.Finish(torso, arrowContainer: new Vector3(0f, 0.9f, 0f), height: 1.75f, arrowOrigin: new Vector3(-0.2f, 1.02f, 0.5f));
    }
}
