namespace Engine;

/// <summary>Whether the window smooths edges by drawing several samples per pixel.</summary>
public enum Multisampling
{
    /// <summary>The window chooses for its graphics: on with a graphics card, off on a software renderer.</summary>
    Automatic,
    Off,
    On,
}
