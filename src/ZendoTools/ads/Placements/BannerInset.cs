namespace ZendoTools.VelaManager;

/// <summary>
/// The height in screen pixels that the banner takes at the bottom of the screen (0 without a banner), as the
/// advertisement wrapper reports it. Safe-area code reads <see cref="Height"/> when it fits a rectangle and refits on
/// <see cref="HeightChanged"/>, so that nothing of the interface lies under the banner.
/// </summary>
public static class BannerInset
{
    static BannerInset() => Core.WorldReset.Register(() =>
    {
        Height = 0f;
        HeightChanged = null;
    });

    /// <summary>Screen pixels to keep free above the bottom edge.</summary>
    public static float Height { get; private set; }

    /// <summary>Raised with the new height whenever the wrapper reports one.</summary>
    public static event Action<float>? HeightChanged;

    internal static void Report(float height)
    {
        Height = height;
        HeightChanged?.Invoke(height);
    }
}
