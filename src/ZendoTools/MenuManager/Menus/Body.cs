using Engine;
using Engine.UI;

namespace ZendoTools.Menus;

/// <summary>The animated part of a screen: the rectangle that transitions move and scale, and the alpha group they fade.</summary>
public sealed class Body : Component
{
#pragma warning disable CS0649 // set by the menu template builder or the screen's own assembly
    public RectTransform? rectTransform;
    public CanvasGroup? canvasGroup;
#pragma warning restore CS0649

    public RectTransform RectTransform => rectTransform ?? throw new InvalidOperationException($"The body of {name} has no rectangle.");

    public CanvasGroup CanvasGroup => canvasGroup ?? throw new InvalidOperationException($"The body of {name} has no alpha group.");
}
