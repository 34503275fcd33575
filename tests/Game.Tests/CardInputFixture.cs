namespace Game.Tests;

/// <summary>The touch handler, switched on, with the card input receiver, as the first scene has them.</summary>
public static class CardInputFixture
{
    public static void Place() => CardInput.Place();
}
