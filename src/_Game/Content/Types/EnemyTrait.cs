/// <summary>The one behaviour of an enemy type that a player sees on it and answers with the right card.</summary>
public enum EnemyTrait
{
    /// <summary>Nothing special.</summary>
    None,

    /// <summary>Weak alone, comes in numbers: split, bouncing and area cards hit many at once.</summary>
    Swarm,

    /// <summary>Sprints in fast until the first slow hit ends the sprint.</summary>
    Runner,

    /// <summary>Small hits barely dent the armour until a heavy hit or area damage breaks it.</summary>
    Armoured,

    /// <summary>Stops short, out of the archer's way, and throws bolts from there.</summary>
    Caster,

    /// <summary>Shrugs off every slow; only hard hits bring it down.</summary>
    Brute,
}

/// <summary>A boss's one mechanic, which starts once its health falls to a share of the maximum.</summary>
public enum BossMechanic
{
    None,

    /// <summary>Calls helpers onto the field, again and again.</summary>
    CallsHelpers,

    /// <summary>Raises a shield that no hit gets through, for a few seconds.</summary>
    ShieldPhase,

    /// <summary>Speeds up.</summary>
    SpeedsUp,
}
