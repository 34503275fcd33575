/*
 * Works out how many screen pixels one canvas unit covers and stores that in the Canvas on the
 * same object. Enabling the component, or changing a setting that calls Refresh, makes the canvas
 * place itself; the canvas then calls back UpdateScale, which runs ComputeScale for the current
 * screen. Storing a new scale makes the canvas place itself once more, and that nested pass ends
 * because the scale now matches.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Sets its canvas's scale from the screen: a constant pixel size, a design resolution, or a physical size.</summary>
public sealed class CanvasScaler : UIBehaviour
{
    public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize, ConstantPhysicalSize }

    public enum ScreenMatchMode { MatchWidthOrHeight, Expand, Shrink }

    public enum Unit { Centimeters, Millimeters, Inches, Points, Picas }

    private ScaleMode _mode = ScaleMode.ScaleWithScreenSize;
    private Vector2 _referenceResolution = new(946f, 2048f);
    private ScreenMatchMode _matchMode = ScreenMatchMode.MatchWidthOrHeight;
    private float _match = 0.75f;
    private float _scaleFactor = 1f;

    public ScaleMode uiScaleMode { get => _mode; set { _mode = value; Refresh(); } }

    /// <summary>The design resolution the interface is laid out for.</summary>
    public Vector2 referenceResolution { get => _referenceResolution; set { _referenceResolution = value; Refresh(); } }

    public ScreenMatchMode screenMatchMode { get => _matchMode; set { _matchMode = value; Refresh(); } }

    /// <summary>Blend between fitting the width (0) and the height (1), on a logarithmic scale.</summary>
    public float matchWidthOrHeight { get => _match; set { _match = Math.Clamp(value, 0f, 1f); Refresh(); } }

    /// <summary>Scale used in constant pixel size mode.</summary>
    public float scaleFactor { get => _scaleFactor; set { _scaleFactor = Math.Max(0.01f, value); Refresh(); } }

    /// <summary>
    /// Setting this or the fallback DPI does not call Refresh; the new value counts from the
    /// canvas's next placement.
    /// </summary>
    public Unit physicalUnit { get; set; } = Unit.Points;
    public float fallbackScreenDPI { get; set; } = 96f;
    public float defaultSpriteDPI { get; set; } = 96f;
    public float referencePixelsPerUnit { get; set; } = 100f;

    /// <summary>The scale for a screen of the given size in pixels.</summary>
    public float ComputeScale(Vector2 screen)
    {
        switch (_mode)
        {
            case ScaleMode.ConstantPixelSize:
                return _scaleFactor;
            case ScaleMode.ConstantPhysicalSize:
                float dpi = Screen.dpi > 0 ? Screen.dpi : fallbackScreenDPI;
                // Pixels per unit: 96 dpi with points gives 96 / 72 = 1.33.
                return dpi / UnitsPerInch(physicalUnit);
        }
        // Guards the divisions and logarithms below against empty sizes.
        if (_referenceResolution.X <= 0 || _referenceResolution.Y <= 0 || screen.X <= 0 || screen.Y <= 0) return 1f;
        float byWidth = screen.X / _referenceResolution.X, byHeight = screen.Y / _referenceResolution.Y;
        // Blending logarithms gives a weighted geometric mean: width ratio 2, height ratio 1 and
        // match 0.75 give 2^0.25, about 1.19.
        return _matchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(byWidth, byHeight),
            ScreenMatchMode.Shrink => MathF.Max(byWidth, byHeight),
            _ => MathF.Pow(2f, (1f - _match) * MathF.Log2(byWidth) + _match * MathF.Log2(byHeight)),
        };
    }

    private static float UnitsPerInch(Unit unit) => unit switch
    {
        Unit.Centimeters => 2.54f,
        Unit.Millimeters => 25.4f,
        Unit.Inches => 1f,
        Unit.Points => 72f,
        _ => 6f,
    };

    protected override void OnEnable() => Refresh();

    internal void UpdateScale(Canvas canvas)
    {
        // When disabled, the canvas keeps the scale it last had.
        if (!isActiveAndEnabled) return;
        float scale = ComputeScale(new Vector2(Screen.width, Screen.height));
        // The canvas setter throws on zero, negative or NaN, so such results are dropped here.
        if (scale > 0 && scale != canvas.scaleFactor) canvas.scaleFactor = scale;
    }

    private void Refresh()
    {
        // Placement returns early for nested and world-space canvases, so their scale stays
        // untouched.
        if (isActiveAndEnabled && GetComponent<Canvas>() is { } canvas) canvas.PlaceOnScreen();
    }
}
