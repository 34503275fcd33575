using System.Numerics;
using Engine;

namespace Visuals;

/// <summary>The scenery of the battlefield: the archer's wall and banners, trees, rocks and far hills, placed by a seeded random so every run looks the same.</summary>
internal static class Props
{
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

        // The archer's stand: low stone walls to either side and a banner on each corner.
        foreach (float side in new[] { -1f, 1f })
        {
            for (int i = 0; i < 3; i++)
                parts.Add("Wall", PrimitiveType.Cube, new Vector3(side * (1.7f + i * 0.9f), 0.35f, -0.4f + i * 0.15f), new Vector3(0.85f, 0.7f, 0.5f), stone, new Vector3(0f, side * 8f, 0f));
            parts.Add("Banner Pole", PrimitiveType.Cylinder, new Vector3(side * 1.3f, 1.1f, -0.3f), new Vector3(0.07f, 1.1f, 0.07f), wood);
            parts.Add("Banner", PrimitiveType.Cube, new Vector3(side * 1.3f + side * 0.22f, 1.75f, -0.3f), new Vector3(0.4f, 0.6f, 0.03f), banner);
        }

        // Woods on both flanks, thicker toward the far end.
        for (int i = 0; i < 26; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            float x = side * (FieldEdge + 0.3f + (float)random.NextDouble() * 3.2f);
            float z = -1f + (float)random.NextDouble() * 24f;
            float size = 0.8f + (float)random.NextDouble() * 0.6f;
            if (random.Next(3) == 0) RoundTree(parts, new Vector3(x, 0f, z), size, trunk, leavesLight);
            else Pine(parts, new Vector3(x, 0f, z), size, trunk, leaves);
        }
        for (int i = 0; i < 10; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            var at = new Vector3(side * (FieldEdge - 0.2f + (float)random.NextDouble() * 2f), 0.1f, 1f + (float)random.NextDouble() * 18f);
            float size = 0.3f + (float)random.NextDouble() * 0.4f;
            parts.Add("Rock", PrimitiveType.Sphere, at, new Vector3(size * 1.4f, size, size * 1.2f), rock, new Vector3(0f, random.Next(360), 0f));
        }

        // A line of woods and hills closes the far end of the field.
        for (int i = 0; i < 9; i++)
            Pine(parts, new Vector3(-8f + i * 2f + (float)random.NextDouble(), 0f, 21f + (float)random.NextDouble() * 2f), 1.3f, trunk, leaves);
        for (int i = 0; i < 4; i++)
            parts.Add("Hill", PrimitiveType.Sphere, new Vector3(-12f + i * 8f, -1.5f, 30f + (i % 2) * 3f), new Vector3(14f, 7f, 8f), hill);
    }

    private const float FieldEdge = Battlefield.FieldHalfWidth;

    private static void Pine(PartBuilder parts, Vector3 at, float size, Material trunk, Material leaves)
    {
        parts.Add("Trunk", PrimitiveType.Cylinder, at + new Vector3(0f, 0.3f * size, 0f), new Vector3(0.18f, 0.3f, 0.18f) * size, trunk);
        parts.Add("Pine Low", PrimitiveType.Cone, at + new Vector3(0f, 0.95f * size, 0f), new Vector3(1.1f, 1f, 1.1f) * size, leaves);
        parts.Add("Pine High", PrimitiveType.Cone, at + new Vector3(0f, 1.55f * size, 0f), new Vector3(0.75f, 0.8f, 0.75f) * size, leaves);
    }

    private static void RoundTree(PartBuilder parts, Vector3 at, float size, Material trunk, Material leaves)
    {
        parts.Add("Trunk", PrimitiveType.Cylinder, at + new Vector3(0f, 0.45f * size, 0f), new Vector3(0.2f, 0.45f, 0.2f) * size, trunk);
        parts.Add("Crown", PrimitiveType.Sphere, at + new Vector3(0f, 1.25f * size, 0f), new Vector3(1.1f, 1f, 1.1f) * size, leaves);
    }
}
