namespace Visuals;

/// <summary>The body shapes the looks kit can build; each reads differently from the battle camera.</summary>
public enum Silhouette
{
    /// <summary>The player's hooded archer with bow and quiver.</summary>
    Archer,
    /// <summary>Small and round, big ears and a club.</summary>
    Goblin,
    /// <summary>Long and low on four legs, with a snout and a tail.</summary>
    Wolf,
    /// <summary>Wide and tall, boxy torso, horns and a big club.</summary>
    Ogre,
    /// <summary>A robe that narrows to a pointed hat, and a glowing staff.</summary>
    Shaman,
    /// <summary>Armour, a square helmet with a plume, a shield and a sword.</summary>
    Knight,
}
