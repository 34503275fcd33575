/*
 * Holds the render and scaling values for a canvas as an asset whose fields are filled from asset
 * files. Default looks the shipped asset up by name and loads its folder only when the lookup
 * finds nothing. ApplyTo then copies the values onto a canvas and its scaler, while Validate sets
 * the ranges they must keep.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace ZendoTools.Menus.Utils;

/// <summary>
/// The canvas-scaling settings a newly built menu's canvas receives. The framework ships its default as a file next to
/// the program (<see cref="DefaultSettingsPath"/>), read the first time a menu template is built.
/// </summary>
public sealed class NewCanvasSettings : Asset
{
    /// <summary>Where the default settings file lives, relative to the program's folder.</summary>
    public const string DefaultSettingsPath = "ZendoTools/MenuManager/Templates/Settings/DefaultSettings.json";

    /// <summary>The asset name of the default settings.</summary>
    public const string DefaultSettingsName = "MenuDefaultCanvasSettings";

#pragma warning disable CS0649 // editor values, filled by name from asset files
    /// <summary>
    /// Asset files address these fields by name, so renaming one means changing the files that set
    /// it.
    /// </summary>
    private RenderMode renderMode = RenderMode.ScreenSpaceOverlay;
    private CanvasScaler.ScaleMode scaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
    private float scaleFactor = 1f;
    private Vector2 referenceResolution = new(946f, 2048f);
    private CanvasScaler.ScreenMatchMode screenMatchMode = CanvasScaler.ScreenMatchMode.MatchWidthOrHeight;
    /// <summary>
    /// 0 follows the width and 1 the height, so 0.75 leans towards the height.
    /// </summary>
    private float matchWidthOrHeight = 0.75f;
    private CanvasScaler.Unit physicalUnit = CanvasScaler.Unit.Points;
    private float fallbackScreenDPI = 96f;
    private float defaultSpriteDPI = 96f;
    private float referencePixelsPerUnit = 100f;
#pragma warning restore CS0649

    public RenderMode RenderMode => renderMode;
    public CanvasScaler.ScaleMode ScaleMode => scaleMode;
    public float ScaleFactor => scaleFactor;
    public Vector2 ReferenceResolution => referenceResolution;
    public CanvasScaler.ScreenMatchMode ScreenMatchMode => screenMatchMode;
    public float MatchWidthOrHeight => matchWidthOrHeight;
    public CanvasScaler.Unit PhysicalUnit => physicalUnit;
    public float FallbackScreenDPI => fallbackScreenDPI;
    public float DefaultSpriteDPI => defaultSpriteDPI;
    public float ReferencePixelsPerUnit => referencePixelsPerUnit;

    /// <summary>The shipped default settings, read from <see cref="DefaultSettingsPath"/> on first use; a missing or broken file throws <see cref="AssetLoadException"/>.</summary>
    public static NewCanvasSettings Default
    {
        get
        {
            // An asset already loaded under this name wins, and the disk is not touched. The
            // result is not kept here, so each access repeats the lookup.
            if (AssetDatabase.Find<NewCanvasSettings>(DefaultSettingsName) is { } loaded) return loaded;
            // Loading works on the whole folder, so the file name in the path serves only the
            // error message below; the asset itself is found by DefaultSettingsName.
            var folder = Path.GetDirectoryName(Path.Combine(AppContext.BaseDirectory, DefaultSettingsPath))!;
            try
            {
                AssetLoader.LoadFolder(folder);
            }
            catch (AssetLoadException e)
            {
                // Puts the folder in front of each problem, so the message shows which directory
                // was being read.
                throw new AssetLoadException(e.Errors.Select(problem => $"{folder}/{problem}").ToArray());
            }
            // A folder can load without errors and still hold no asset of this type and name, so
            // the second lookup throws rather than returning null.
            return AssetDatabase.Find<NewCanvasSettings>(DefaultSettingsName)
                ?? throw new AssetLoadException(new[] { $"{DefaultSettingsPath}: no {nameof(NewCanvasSettings)} asset named '{DefaultSettingsName}'" });
        }
    }

    /// <summary>Gives a canvas and its scaler these settings.</summary>
    public void ApplyTo(Canvas canvas, CanvasScaler scaler)
    {
        canvas.renderMode = renderMode;
        // The scaler gets the same value below, so the two agree.
        canvas.referencePixelsPerUnit = referencePixelsPerUnit;
        scaler.uiScaleMode = scaleMode;
        scaler.scaleFactor = scaleFactor;
        scaler.referenceResolution = referenceResolution;
        scaler.screenMatchMode = screenMatchMode;
        scaler.matchWidthOrHeight = matchWidthOrHeight;
        scaler.physicalUnit = physicalUnit;
        scaler.fallbackScreenDPI = fallbackScreenDPI;
        scaler.defaultSpriteDPI = defaultSpriteDPI;
        scaler.referencePixelsPerUnit = referencePixelsPerUnit;
    }

    protected override void Validate(AssetValidation validation)
    {
        // These checks apply whatever scaleMode is chosen, so a value must be in range even if the
        // mode makes no use of it. NaN fails them all, since every comparison with it is false.
        validation.Check(scaleFactor > 0f, nameof(scaleFactor), "must be positive");
        validation.Check(referenceResolution.X > 0f && referenceResolution.Y > 0f, nameof(referenceResolution), "both sides must be positive");
        validation.Check(matchWidthOrHeight is >= 0f and <= 1f, nameof(matchWidthOrHeight), "must lie between 0 (width) and 1 (height)");
        validation.Check(fallbackScreenDPI > 0f, nameof(fallbackScreenDPI), "must be positive");
        validation.Check(defaultSpriteDPI > 0f, nameof(defaultSpriteDPI), "must be positive");
        validation.Check(referencePixelsPerUnit > 0f, nameof(referencePixelsPerUnit), "must be positive");
    }
}
