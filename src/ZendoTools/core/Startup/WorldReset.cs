using Engine;

namespace ZendoTools.Core;

/// <summary>Clears framework static state that belongs to one world of scene objects whenever the engine starts a fresh world.</summary>
public static class WorldReset
{
    private static readonly List<Action> Actions = new();

    static WorldReset() => GameLoop.AfterReset += RunAll;

    /// <summary>Adds a clearing step, run after every <see cref="GameLoop.Reset"/>.</summary>
    public static void Register(Action reset) => Actions.Add(reset);

    private static void RunAll()
    {
        foreach (var reset in Actions.ToArray()) reset();
    }
}
