using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Which interface graphics lie under a screen point, topmost first: graphics that take hits, on enabled canvases,
/// not below an alpha group that lets touches pass, inside every rectangular mask above them, turned rectangles included.
/// </summary>
public static class PointerHitTest
{
    private sealed class Walker : CanvasWalker
    {
        public Vector2 Point;
        public List<RaycastResult> Hits = null!;
        private int _depth;

        public void Reset() => _depth = 0;

        protected override void VisitGraphic(Graphic graphic, GroupState state)
        {
            _depth++;
            if (!graphic.raycastTarget || !state.BlocksRaycasts) return;
            var camera = CurrentCanvas.EventCamera;
            if (!RectTransformUtility.RectangleContainsScreenPoint(graphic.rectTransform, Point, camera)) return;
            foreach (var mask in Masks)
                if (!RectTransformUtility.RectangleContainsScreenPoint(mask.rectTransform, Point, camera)) return;
            if (!graphic.IsRaycastLocationValid(Point, camera)) return;
            Hits.Add(new RaycastResult(graphic.gameObject, graphic, CurrentCanvas, Point, _depth));
        }
    }

    /// <summary>Fills <paramref name="results"/> with the graphics under the point, topmost first.</summary>
    public static void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        CanvasUpdate.PlaceCanvases();
        // The event system asks every frame; one walker serves every call (walks never nest).
        var walker = Reused;
        walker.Point = screenPoint;
        walker.Hits = results;
        walker.Reset();
        walker.WalkAll();
        walker.Hits = null!;
        results.Reverse();
    }

    private static readonly Walker Reused = new();

    public static List<RaycastResult> RaycastAll(Vector2 screenPoint)
    {
        var results = new List<RaycastResult>();
        RaycastAll(screenPoint, results);
        return results;
    }

    /// <summary>The topmost object under the point, or none.</summary>
    public static GameObject? Topmost(Vector2 screenPoint)
    {
        RaycastAll(screenPoint, TopmostHits);
        var top = TopmostHits.Count > 0 ? TopmostHits[0].gameObject : null;
        TopmostHits.Clear();
        return top;
    }

    // Reused by every call: a card asks on each touch.
    private static readonly List<RaycastResult> TopmostHits = new();
}
