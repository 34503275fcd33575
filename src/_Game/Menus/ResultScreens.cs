using System.Numerics;
using Engine;

namespace Menus;

/// <summary>What the result screens share: a veil over the field and a panel where the archer's victory or fall still shows below it.</summary>
public static class ResultScreens
{
    // The panel keeps to the upper part of the screen, so that the archer's victory or fall shows below it.
    internal static readonly Vector2 PanelSize = new(880f, 1000f);
    internal static readonly Vector2 PanelCentre = new(0f, 330f);

    /// <summary>The darker, redder veil of a lost battle.</summary>
    internal static readonly Color DefeatVeil = new(0.16f, 0.03f, 0.04f, 0.62f);

    /// <summary>A veil of <paramref name="veil"/> over the whole body and a panel at the centre of the content; returns the panel.</summary>
    internal static Transform Frame(Transform body, Transform content, Color veil)
    {
        // The veil goes first, under the content, and catches touches so that the field cannot be played behind the screen.
        var cover = ScreenKit.Veil(body, veil);
        cover.transform.SetAsFirstSibling();
        return ScreenKit.Panel("Panel", content, ScreenPalette.Panel, PanelCentre, PanelSize).transform;
    }
}
