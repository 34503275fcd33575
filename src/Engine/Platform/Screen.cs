namespace Engine;

/// <summary>
/// The window's drawable size in pixels, its density, its safe area and its sleep setting; the backend and tests set them.
/// Platforms that report no density give a <see cref="dpi"/> of 0; callers that need a density use 160 then.
/// </summary>
public static class Screen
{
    private static Rect? _safeArea;

    public static int width { get; private set; } = 946;
    public static int height { get; private set; } = 2048;

    /// <summary>Width of the display in its native resolution.</summary>
    public static int nativeWidth { get; private set; } = 946;

    /// <summary>The density to assume when <see cref="dpi"/> is 0.</summary>
    public const float FallbackDpi = 160f;

    /// <summary>Pixels per inch as the platform reports it; 0 when unknown (callers then assume <see cref="FallbackDpi"/>).</summary>
    public static float dpi { get; set; }

    /// <summary>Seconds without input before the display may dim, or a <see cref="SleepTimeout"/> value; the platform may honour it.</summary>
    public static int sleepTimeout { get; set; } = SleepTimeout.SystemSetting;

    /// <summary>The area free of notches and system bars; the whole screen unless set.</summary>
    public static Rect safeArea => _safeArea ?? new Rect(0, 0, width, height);

    /// <summary>Raised after the size changed.</summary>
    public static event Action? SizeChanged;

    public static void SetSize(int newWidth, int newHeight, int? native = null)
    {
        if (newWidth <= 0 || newHeight <= 0) throw new ArgumentOutOfRangeException(nameof(newWidth), "The screen size must be positive.");
        bool changed = newWidth != width || newHeight != height;
        width = newWidth;
        height = newHeight;
        nativeWidth = native ?? Math.Max(nativeWidth, newWidth);
        if (changed) SizeChanged?.Invoke();
    }

    public static void SetSafeArea(Rect area) => _safeArea = area;

    public static void ResetSafeArea() => _safeArea = null;

    internal static void Reset()
    {
        width = 946;
        height = 2048;
        nativeWidth = 946;
        dpi = 0;
        sleepTimeout = SleepTimeout.SystemSetting;
        _safeArea = null;
        SizeChanged = null;
    }
}
