namespace Engine.UI;

/// <summary>
/// Visits what the canvases draw, in drawing order: alpha groups combine on the way down, rectangular masks
/// open and close around their subtrees, nested canvases that sort on their own are visited as canvases of their own.
/// </summary>
internal abstract class CanvasWalker
{
    /// <summary>The masks around the object being visited, outermost first.</summary>
    protected readonly List<RectMask2D> Masks = new();

    protected Canvas CurrentCanvas { get; private set; } = null!;

    public void WalkAll()
    {
        var canvases = CanvasOrder.DrawOrder();
        for (int i = 0; i < canvases.Count; i++) WalkCanvas(canvases[i]);
    }

    private void WalkCanvas(Canvas canvas)
    {
        Masks.Clear();
        CurrentCanvas = canvas;
        BeginCanvas(canvas);
        Visit(canvas.transform, CanvasGroup.StateAt(canvas.transform.parent), true);
        EndCanvas(canvas);
    }

    private void Visit(Transform node, GroupState state, bool isCanvasRoot)
    {
        var obj = node.gameObject;
        if (!obj.activeSelf || obj.destroyed) return;
        var components = obj.Components;
        RectMask2D? mask = null;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { overrideSorting: true } nested when !isCanvasRoot && nested.isActiveAndEnabled:
                    return;
                case CanvasGroup group when group.isActiveAndEnabled:
                    state = state.Below(group);
                    break;
                case RectMask2D m when m.isActiveAndEnabled:
                    mask = m;
                    break;
            }
        }
        if (mask is not null)
        {
            Masks.Add(mask);
            EnterMask(mask);
        }
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic graphic && graphic.isActiveAndEnabled) VisitGraphic(graphic, state);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], state, false);
        if (mask is not null)
        {
            ExitMask(mask);
            Masks.RemoveAt(Masks.Count - 1);
        }
    }

    protected virtual void BeginCanvas(Canvas canvas) { }
    protected virtual void EndCanvas(Canvas canvas) { }
    protected virtual void EnterMask(RectMask2D mask) { }
    protected virtual void ExitMask(RectMask2D mask) { }
    protected abstract void VisitGraphic(Graphic graphic, GroupState state);
}
