namespace Visuals;

/// <summary>What a projectile is drawn as.</summary>
public enum ProjectileShape
{
    /// <summary>A shaft with a head and fletching.</summary>
    Arrow,
    /// <summary>A round glowing ball (bombs, mud clods, magic).</summary>
    Orb,
    /// <summary>A short heavy bolt with a wide head.</summary>
    Bolt,
}
