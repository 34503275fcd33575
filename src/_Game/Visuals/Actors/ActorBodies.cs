using Engine;

namespace Visuals;

/// <summary>Builds an actor's body from primitives under its node, by the look's silhouette.</summary>
public static class ActorBodies
{
    /// <summary>Adds a "Body" child to <paramref name="actor"/> shaped and coloured by <paramref name="look"/>.</summary>
    public static ActorBody Build(Transform actor, ActorLook look)
    {
        ArgumentNullException.ThrowIfNull(actor);
        ArgumentNullException.ThrowIfNull(look);
        var kit = new BodyKit(actor, look);
        return look.Silhouette switch
        {
            Silhouette.Archer => ArcherBody.Build(kit),
            Silhouette.Goblin => BeastBodies.Goblin(kit),
            Silhouette.Wolf => BeastBodies.Wolf(kit),
            Silhouette.Ogre => BeastBodies.Ogre(kit),
            Silhouette.Shaman => RobedBodies.Shaman(kit),
            Silhouette.Knight => RobedBodies.Knight(kit),
            _ => throw new ArgumentOutOfRangeException(nameof(look), look.Silhouette, "Unknown silhouette."),
        };
    }
}
