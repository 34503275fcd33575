using Engine;

namespace Menus;

/// <summary>The screens' colours, taken from the cards and the battlefield so that menus and battle look like one game.</summary>
public static class ScreenPalette
{
    /// <summary>The dark blue of a card's face: panels and button labels.</summary>
    public static readonly Color Ink = CardWidgetStyle.Default.FaceColor;

    public static readonly Color Panel = Ink with { a = 0.92f };

    /// <summary>The veil over the battlefield behind a result screen.</summary>
    public static readonly Color Veil = new(0.04f, 0.05f, 0.1f, 0.62f);

    /// <summary>The ready highlight of a card: titles and the main buttons.</summary>
    public static readonly Color Gold = CardWidgetStyle.Default.ReadyColor;

    public static readonly Color Text = Color.white;
    public static readonly Color Muted = new(0.74f, 0.78f, 0.9f);

    /// <summary>The archer's health colour.</summary>
    public static readonly Color Good = Visuals.BattlePalette.Default.PlayerHealth;

    /// <summary>The enemies' health colour.</summary>
    public static readonly Color Bad = Visuals.BattlePalette.Default.EnemyHealth;

    /// <summary>A disabled button.</summary>
    public static readonly Color Off = new(0.32f, 0.34f, 0.42f);

    public static readonly Color Track = new(0.06f, 0.07f, 0.12f, 0.9f);

    /// <summary>A card's art backdrop: the buttons that are not the main choice, and switches that are off.</summary>
    public static readonly Color Raised = CardWidgetStyle.Default.ArtBackdropColor;

    /// <summary>A line between a panel's sections.</summary>
    public static readonly Color Rule = new(1f, 1f, 1f, 0.1f);
}
