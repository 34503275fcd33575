namespace Visuals;

/// <summary>The animation trigger names of the actors' controllers: the names the battle's templates give the characters' trigger fields.</summary>
public static class ActorTriggers
{
    public const string Idle = "Idle";
    public const string Move = "Move";
    public const string Attack = "Attack";
    public const string Die = "Die";
    public const string Shoot = "Shoot";
    public const string Buff = "Buff";
    public const string Win = "Win";

    /// <summary>Every trigger, in the order their any-state transitions are tested (death first, so nothing outranks it).</summary>
    public static IReadOnlyList<string> All { get; } = new[] { Die, Win, Attack, Shoot, Buff, Move, Idle };
}
