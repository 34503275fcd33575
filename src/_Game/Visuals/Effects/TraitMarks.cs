using System.Numerics;
using Engine;

namespace Visuals;

/// <summary>
/// What an enemy's behaviour looks like on it: a ring of the trait's colour at its feet (gone once the trait is answered:
/// the armour broken, the sprint slowed), and the boss's shield dome while it stands.
/// </summary>
public static class TraitMarks
{
    /// <summary>The trait's colour; gold for none (a boss without one).</summary>
    public static Color Colour(EnemyTrait trait) => trait switch
    {
        EnemyTrait.Swarm => new Color(0.55f, 1f, 0.3f, 0.9f),
        EnemyTrait.Runner => new Color(1f, 0.6f, 0.1f, 0.95f),
        EnemyTrait.Armoured => new Color(0.6f, 0.8f, 1f, 0.95f),
        EnemyTrait.Caster => new Color(0.75f, 0.4f, 1f, 0.95f),
        EnemyTrait.Brute => new Color(1f, 0.25f, 0.2f, 0.95f),
        _ => new Color(1f, 0.8f, 0.2f, 0.95f),
    };

    public static readonly Color Shield = new(0.55f, 0.85f, 1f, 0.9f);

    /// <summary>A double ring of the trait's colour around the feet, a boss's wider and thicker.</summary>
    public static GameObject Ring(Transform feet, EnemyTrait trait, float radius, bool boss)
    {
        var colour = Colour(trait);
        var mark = GameObject.Create("Trait Mark", feet);
        float width = boss ? 0.16f : 0.1f;
        Rings.Build("Trait Ring", mark.transform, radius, width, colour, height: 0.06f);
        Rings.Build("Trait Ring Inner", mark.transform, radius * 0.8f, width * 0.6f, colour with { a = colour.a * 0.6f }, height: 0.06f);
        if (trait == EnemyTrait.Armoured)
            Rings.Build("Armour Band", mark.transform, radius * 0.55f, width, colour, height: 0.9f * radius + 0.3f);
        return mark;
    }

    /// <summary>Three turning rings stacked around the body: the shield no hit gets through.</summary>
    public static GameObject ShieldDome(Transform feet, float radius, float height)
    {
        var dome = GameObject.Create("Shield", feet);
        for (int i = 0; i < 3; i++)
        {
            float h = height * (0.2f + 0.3f * i);
            var ring = Rings.Build($"Shield Ring {i}", dome.transform, radius * (1f - 0.2f * i), 0.14f, Shield, height: h);
            ring.gameObject.AddComponent<Spin>().degreesPerSecond = i % 2 == 0 ? 100f : -140f;
        }
        dome.SetActive(false);
        return dome;
    }
}
