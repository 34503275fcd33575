namespace Visuals;

/// <summary>The animation trigger names of the actors' controllers: the names the battle's templates give the characters' trigger fields.</summary>
public static class ActorTriggers
{
    public const string Idle = CharacterAnimations.Idle;
    public const string Move = CharacterAnimations.Move;
    public const string Attack = CharacterAnimations.Attack;
    public const string Die = CharacterAnimations.Die;
    public const string Shoot = CharacterAnimations.Shoot;
    public const string Buff = CharacterAnimations.Buff;
    public const string Win = CharacterAnimations.Win;

    /// <summary>Every trigger, in the order their any-state transitions are tested (death first, so nothing outranks it).</summary>
    public static IReadOnlyList<string> All { get; } = new[] { Die, Win, Attack, Shoot, Buff, Move, Idle };
}
