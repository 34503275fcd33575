using System.Numerics;
using Engine;
using Engine.UI;
using ZendoTools.Core;

/// <summary>A slot of the scrolling collection list: it can be neither picked up nor dropped on while it is scrolled out of view.</summary>
public class UICardPreviewScrollable : UICardPreview
{
    static UICardPreviewScrollable() => WorldReset.Register(() => ViewportRect = null);

    /// <summary>The visible rectangle of the scrolling list; the deck screen sets it each time it is shown.</summary>
    public static RectTransform? ViewportRect { get; set; }

    protected override void OnUpdate(Vector2 distance)
    {
        base.OnUpdate(distance);
        UpdateVisibility();
    }

    // Also before the slot has ever been picked up (the slot glides only from then on): a slot scrolled out of view
    // must never take a drop it cannot show.
    protected override void Update()
    {
        base.Update();
        if (IsZero(_targetPosition)) UpdateVisibility();
    }

    private void UpdateVisibility()
    {
        if (!IsAlive(ViewportRect) || !gameObject.activeInHierarchy) return;
        IsTargetable = IsScreenPointInRect(ViewportRect, new Vector2(transform.position.X, transform.position.Y));
    }
}
