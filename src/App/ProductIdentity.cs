using Engine;

namespace Quiver;

/// <summary>Who the game is. The name names the data folder, where the players' saves live, so it never changes.</summary>
internal static class ProductIdentity
{
    public const string Name = "Quiver";
    public const string Company = "Quiver Studio";
    public const string Identifier = "studio.quiver.game";

    /// <summary>Tells the engine; done before anything opens the data folder.</summary>
    public static void Apply() => Application.SetProduct(Name, Company, Identifier);
}
