namespace Engine.UI;

/// <summary>Turns every canvas of the loaded scenes into 2D draw commands, in sorting order.</summary>
public static class CanvasDrawing
{
    /// <summary>Appends this frame's canvases to <paramref name="into"/>; the backend draws it after the 3D pass.</summary>
    public static void Collect(DrawList2D into)
    {
    }
}
