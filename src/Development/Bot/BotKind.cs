namespace Quiver.Development;

/// <summary>How the campaign bot plays its cards: the ramp is measured against a good, a careless and a slow player.</summary>
public enum BotKind
{
    /// <summary>Cards with some sense, one as soon as it is worth it.</summary>
    Good,

    /// <summary>A random ready card on a random enemy on the screen; buffs anywhere.</summary>
    Random,

    /// <summary>The good bot's choices, at most one card every <see cref="BattleFinger.SlowPace"/> seconds.</summary>
    Slow,
}

/// <summary>The names the command line gives the bot kinds.</summary>
public static class BotKinds
{
    public static readonly IReadOnlyList<string> Names = ["good", "random", "slow"];

    public static string Name(this BotKind kind) => Names[(int)kind];

    public static bool TryParse(string name, out BotKind kind)
    {
        int index = Names.ToList().IndexOf(name);
        kind = index < 0 ? BotKind.Good : (BotKind)index;
        return index >= 0;
    }
}
