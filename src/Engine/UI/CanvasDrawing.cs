namespace Engine.UI;

/// <summary>Turns every canvas of the loaded scenes into 2D draw commands, in sorting order.</summary>
public static class CanvasDrawing
{
    private sealed class Walker : CanvasWalker
    {
        private readonly CanvasPainter _painter;

        public Walker(DrawList2D into) => _painter = new CanvasPainter(into);

        protected override void BeginCanvas(Canvas canvas) => _painter.Projection = ScreenProjection.For(canvas);

        protected override void EnterMask(RectMask2D mask) => _painter.PushClip(mask.rectTransform);

        protected override void ExitMask(RectMask2D mask) => _painter.PopClip();

        protected override void VisitGraphic(Graphic graphic, GroupState state)
        {
            if (state.Alpha <= 0f) return;
            graphic.Draw(_painter, state.Alpha);
        }
    }

    // The walker of the last draw list, reused while the backend keeps handing in the same list.
    private static Walker? _walker;
    private static DrawList2D? _walkerList;

    /// <summary>Appends this frame's canvases to <paramref name="into"/>; the backend draws it after the 3D pass.</summary>
    public static void Collect(DrawList2D into)
    {
        CanvasUpdate.PlaceCanvases();
        if (!ReferenceEquals(_walkerList, into))
        {
            _walker = new Walker(into);
            _walkerList = into;
        }
        _walker!.WalkAll();
    }
}
