namespace Engine.UI;

/// <summary>How a canvas is placed: over the screen in pixels, or as a rectangle in the 3D world.</summary>
public enum RenderMode
{
    ScreenSpaceOverlay,
    /// <summary>Treated like an overlay: the canvas covers the screen; its camera only converts points.</summary>
    ScreenSpaceCamera,
    WorldSpace,
}
