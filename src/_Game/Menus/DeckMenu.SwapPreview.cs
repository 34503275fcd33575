using System.Numerics;
using Engine;
using Engine.UI;

namespace Menus;

public partial class DeckMenu
{
    /// <summary>How strongly the preview of a swap shows the card that would move.</summary>
    public const float SwapGhostAlpha = 0.55f;

    // Editor value: a faint card face, set by the screen's template.
    private UICardFace? _swapGhost;

    /// <summary>The faint face on the dragged card's resting place while a swap is previewed; hidden otherwise.</summary>
    public UICardFace? SwapGhost => _swapGhost;

    // Before a swap, the card it would move shows, faintly, where it would go: the dragged card's resting place.
    private void PreviewSwap(UICardPreview dragged, UICardPreview? with)
    {
        if (_swapGhost is null) return;
        if (with?.CardEffect is not { } card || !IsAlive(dragged))
        {
            _swapGhost.gameObject.SetActive(false);
            return;
        }
        var rect = dragged.RectTransform;
        var parentScale = rect.parent?.lossyScale ?? Vector3.One;
        var fromHere = dragged.DefaultPosition - rect.anchoredPosition;
        _swapGhost.transform.position = dragged.transform.position + new Vector3(fromHere.X * parentScale.X, fromHere.Y * parentScale.Y, 0f);
        _swapGhost.transform.localScale = Vector3.One;
        _swapGhost.SetEffect(card);
        _swapGhost.gameObject.SetActive(true);
    }

    private static UICardFace BuildSwapGhost(Transform body)
    {
        var ghost = UICardFace.Build("Swap Preview", body, UICardPreview.SlotStyle.CardSize);
        ghost.gameObject.AddComponent<CanvasGroup>().alpha = SwapGhostAlpha;
        ghost.gameObject.SetActive(false);
        return ghost;
    }
}
