using System.Numerics;
using Engine;
using Engine.UI;
using Quiver.Testing;

namespace Game.Tests.Cards;

/// <summary>
/// A screen-space canvas at the design resolution (canvas units are pixels, the canvas centre is the screen centre),
/// the touch handler with the card input receiver, and unlocked tutorial gates.
/// </summary>
public abstract class CardTest : WorldTest
{
    protected static readonly Vector2 ScreenCentre = new(473, 1024);
    protected readonly Canvas Canvas;
    protected readonly List<HapticPreset> Haptic = new();

    protected CardTest()
    {
        CardInputFixture.Place();
        Canvas = UIFactory.CreateCanvas("Battle Canvas");
        FTUEManager.Load(true, false, true);
        Haptics.Played += Haptic.Add;
    }

    /// <summary>A 200 × 300 card widget resting at the canvas centre, holding a fresh definition.</summary>
    protected TestWidget Widget(Vector2? at = null, ACardEffect? effect = null)
    {
        var rect = UIFactory.CreateRect("Card", Canvas.transform, new Vector2(200, 300));
        rect.anchoredPosition = at ?? Vector2.Zero;
        var widget = rect.gameObject.AddComponent<TestWidget>()
            .Showing(effect ?? TestCard.Registered(Guid.NewGuid().ToString("N")))
            .In(Canvas);
        Step();
        return widget;
    }

    protected static Vector2 OnScreen(Vector2 canvasPoint) => ScreenCentre + canvasPoint;
}
