using Engine;
using ZendoTools.Core.Attributes;
using ZendoTools.Core.DesignPatterns;

namespace ZendoTools.Core.Helpers;

/// <summary>Screen facts: aspect ratio with a change event, density, pixels per centimetre and the diagonal.</summary>
[ScriptExecutionOrder(-1100)]
public sealed class Device : SingletonAutoInitialize<Device>
{
    /// <summary>Density assumed when the platform reports none.</summary>
    public const float fallbackDpi = 160f;

    /// <summary>Diagonal, in inches, from which a device counts as a tablet.</summary>
    public const float minTabletDiagonal = 6.5f;

    static Device() => WorldReset.Register(() =>
    {
        Ratio = 0f;
        OnRatioChanged = null;
        fixedDpiFactor = 1f;
    });

    /// <summary>Screen width / height, checked every frame.</summary>
    public static float Ratio { get; private set; }

    /// <summary>Raised when the aspect ratio changed since the last frame.</summary>
    public static event Action? OnRatioChanged;

    /// <summary>The engine's fixed-density scaling factor (1: none).</summary>
    public static float fixedDpiFactor = 1f;

    /// <summary>The density the game renders at: the platform's (or 160) scaled by the current resolution against the native one.</summary>
    public static float ResolutionDpi => (Screen.dpi > 0 ? Screen.dpi : fallbackDpi) * ResolutionDownScale;

    /// <summary>Current screen width / the display's native width.</summary>
    public static float ResolutionDownScale => Screen.nativeWidth > 0 ? (float)Screen.width / Screen.nativeWidth : 1f;

    public static float PxPerCm => ResolutionDpi / 2.54f;

    public static float FixedTargetDpi => ResolutionDpi / fixedDpiFactor;

    /// <summary>The screen diagonal in pixels.</summary>
    public static float DeviceDiagonal => MathF.Sqrt((float)Screen.width * Screen.width + (float)Screen.height * Screen.height);

    /// <summary>True when the physical diagonal reaches <see cref="minTabletDiagonal"/> inches.</summary>
    public static bool IsTablet => DeviceDiagonal / ResolutionDpi >= minTabletDiagonal;

    public static bool IsPhone => !IsTablet;

    protected override void Awake()
    {
        base.Awake();
        Ratio = CurrentRatio();
    }

    protected override void Update()
    {
        float ratio = CurrentRatio();
        if (ratio == Ratio) return;
        Ratio = ratio;
        OnRatioChanged?.Invoke();
    }

    private static float CurrentRatio() => (float)Screen.width / Screen.height;
}
