using System.Numerics;
using Engine;

namespace Visuals;

/// <summary>
/// The scenery of the battlefield: the archer's low walls and banners, woods on both flanks and across the far end,
/// rocks and hills, placed by a seeded random so every run looks the same. Kept to a few dozen simple parts.
/// </summary>
internal static class Props
{
    private const float FieldEdge = Battlefield.FieldHalfWidth;

    public static void Build(Transform root, BattlePalette palette, Random random)
    {
        var parts = new PartBuilder(root);
        var stone = Materials.Lit(palette.Stone, "Stone");
        var wood = Materials.Lit(palette.Wood, "Wood");
        var banner = Materials.Lit(palette.Banner, "Banner");
        var rock = Materials.Lit(palette.Rock, "Rock");
        var trunk = Materials.Lit(palette.Trunk, "Trunk");
        var leaves = Materials.Lit(palette.Foliage, "Leaves");
        var leavesLight = Materials.Lit(palette.FoliageLight, "Leaves Light");
        var hill = Materials.Lit(palette.GrassDark, "Hill");

        // The archer's stand: a low stone wall to either side and a banner on a pole behind each end.
        foreach (float side in new[] { -1f, 1f })
        {
            parts.Add("Wall", PrimitiveType.Cube, new Vector3(side * 3.1f, 0.22f, 0.2f), new Vector3(2.8f, 0.44f, 0.45f), stone, new Vector3(0f, side * 8f, 0f));
            parts.Add("Banner Pole", PrimitiveType.Cube, new Vector3(side * 1.75f, 0.9f, 0.1f), new Vector3(0.07f, 1.8f, 0.07f), wood);
            parts.Add("Banner", PrimitiveType.Cube, new Vector3(side * 1.75f, 1.45f, 0.16f), new Vector3(0.34f, 0.5f, 0.03f), banner);
        }

        // Woods on both flanks, from the archer to the far end.
        for (int i = 0; i < 16; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            float x = side * (FieldEdge + 0.6f + (float)random.NextDouble() * 2.6f);
            float z = 0.5f + i * 1.35f + (float)random.NextDouble();
            Tree(parts, new Vector3(x, 0f, z), 0.9f + (float)random.NextDouble() * 0.5f, trunk, i % 3 == 0 ? leavesLight : leaves);
        }
        // A line of woods closes the far end, hills beyond.
        for (int i = 0; i < 7; i++)
            Tree(parts, new Vector3(-7.5f + i * 2.5f + (float)random.NextDouble(), 0f, 19.5f + (float)random.NextDouble() * 1.5f), 1.4f, trunk, leaves);
        for (int i = 0; i < 3; i++)
            parts.Add("Hill", PrimitiveType.Sphere, new Vector3(-11f + i * 11f, -2f, 31f + (i % 2) * 3f), new Vector3(18f, 8f, 8f), hill);
        for (int i = 0; i < 6; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            var at = new Vector3(side * (FieldEdge + (float)random.NextDouble() * 1.5f), 0.1f, 2f + i * 2.6f + (float)random.NextDouble());
            float size = 0.35f + (float)random.NextDouble() * 0.4f;
            parts.Add("Rock", PrimitiveType.Sphere, at, new Vector3(size * 1.4f, size, size * 1.2f), rock, new Vector3(0f, random.Next(360), 0f));
        }
    }

    // A cone of leaves; the nearer trees show a square trunk under it, the far ones are too small for it to matter.
    private static void Tree(PartBuilder parts, Vector3 at, float size, Material trunk, Material leaves)
    {
        bool trunked = at.Z < 12f;
        if (trunked) parts.Add("Trunk", PrimitiveType.Cube, at + new Vector3(0f, 0.35f * size, 0f), new Vector3(0.22f, 0.7f, 0.22f) * size, trunk);
        parts.Add("Leaves", PrimitiveType.Cone, at + new Vector3(0f, (trunked ? 1.35f : 0.9f) * size, 0f), new Vector3(1.2f, 1.8f, 1.2f) * size, leaves);
    }
}
