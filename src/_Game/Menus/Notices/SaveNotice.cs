using System.Numerics;
using Engine;
using Engine.UI;
using ZendoTools.Core.Save;

namespace Menus;

/// <summary>
/// A small plate at the foot of the picture, over every screen, saying "Progress can't be saved: why" for as long as
/// the game's writes fail; it goes the moment one goes through.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string Prefix = "Progress can't be saved: ";

    /// <summary>Above every screen and the screen transitioner: the player must see it wherever they are.</summary>
    public const int SortingOrder = 500;

    public Image? plate;
    public Text? label;

    /// <summary>What the plate says, or none while it is hidden.</summary>
    public string? Shown => plate is { } p && p.gameObject.activeSelf ? label?.text : null;

    /// <summary>A canvas of its own with the plate, hidden until a save fails.</summary>
    public static SaveNotice Place()
    {
        var canvas = UIFactory.CreateCanvas("Save Notice", SortingOrder);
        var strip = ScreenKit.Strip("Strip", canvas.transform, top: false, height: 120f, inset: 24f);
        var plate = ScreenKit.Panel("Plate", strip, ScreenPalette.Panel, Vector2.Zero, new Vector2(880f, 96f));
        plate.sprite = ScreenKit.Pill;
        var label = ScreenKit.Label("Text", plate.transform, "", 28, ScreenPalette.Text, new Vector2(18f, 0f), new Vector2(800f, 90f));
        var marker = ScreenKit.Panel("Marker", plate.transform, ScreenPalette.Bad, new Vector2(-408f, 0f), new Vector2(22f, 22f));
        marker.sprite = ScreenKit.Pill;
        var notice = canvas.gameObject.AddComponent<SaveNotice>();
        notice.plate = plate;
        notice.label = label;
        notice.Refresh();
        return notice;
    }

    protected override void OnEnable() => SaveHealth.Changed += Refresh;

    protected override void OnDisable() => SaveHealth.Changed -= Refresh;

    private void Refresh()
    {
        if (plate is null || label is null) return;
        var failure = SaveHealth.Failure;
        if (failure is not null) label.text = Prefix + failure;
        plate.gameObject.SetActive(failure is not null);
    }
}
