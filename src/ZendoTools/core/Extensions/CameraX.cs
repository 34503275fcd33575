using Engine;

namespace ZendoTools.Core.Extensions;

/// <summary>Shows, hides and tests layers in a camera's culling mask.</summary>
public static class CameraX
{
    public static void LayerCullingShow(this Camera camera, int mask) => camera.cullingMask |= mask;

    public static void LayerCullingHide(this Camera camera, int mask) => camera.cullingMask &= ~mask;

    /// <summary>True when any of the mask's bits is set in the culling mask.</summary>
    public static bool LayerCullingIncludes(this Camera camera, int mask) => (camera.cullingMask & mask) != 0;
}
