using System.Numerics;

namespace Engine.UI;

/// <summary>One graphic under a pointer: what was hit, in which canvas, and its place in drawing order (higher is on top).</summary>
public readonly record struct RaycastResult(GameObject gameObject, Graphic graphic, Canvas canvas, Vector2 screenPosition, int depth)
{
    public int sortingOrder => canvas.sortingOrder;

    public bool isValid => gameObject is not null;
}
