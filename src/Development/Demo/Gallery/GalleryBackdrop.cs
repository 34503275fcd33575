/*
 * Builds a canvas that sorts far below the menus and hands back a holder for the three parts that
 * change later: the caption text and the two edge strips. The tiles and the caption plate are made
 * once and not kept. The strips start hidden, and ShowInsets later sizes, shows or hides them
 * through Size.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Quiver.Demo.Gallery;

/// <summary>What lies under the gallery's menus: coloured tiles (so that fades and masks show), a caption, and the pretend notch and banner.</summary>
public sealed class GalleryBackdrop
{
    private GalleryBackdrop(Text caption, GameObject notch, GameObject banner)
    {
        Caption = caption;
        Notch = notch;
        Banner = banner;
    }

    public Text Caption { get; }

    /// <summary>A dark strip over the top of the screen where the pretend notch is.</summary>
    public GameObject Notch { get; }

    /// <summary>A strip over the bottom of the screen where the pretend advertisement banner is.</summary>
    public GameObject Banner { get; }

    public static GalleryBackdrop Build()
    {
        var canvas = UIFactory.CreateCanvas("Gallery Backdrop", sortingOrder: -100);
        Color[] palette =
        {
            new(0.93f, 0.42f, 0.35f), new(0.98f, 0.72f, 0.3f), new(0.52f, 0.8f, 0.45f),
            new(0.3f, 0.7f, 0.85f), new(0.5f, 0.5f, 0.9f), new(0.85f, 0.5f, 0.8f),
        };
        const int columns = 6, rows = 12;
        // The grid divides an area of 946 by 2048 canvas units, so each tile is about 157.7 wide
        // and 170.7 high.
        var tile = new Vector2(946f / columns, 2048f / rows);
        for (int row = 0; row < rows; row++)
            for (int column = 0; column < columns; column++)
            {
                // Tiles on one diagonal share a colour. As the palette has six entries, an even
                // number, a colour's index and the row-column sum are both even or both odd:
                // entries 0, 2 and 4 appear at full strength and 1, 3 and 5 at 0.8. Alpha is set
                // back to 1 below, so the shading can't make a tile see-through.
                var color = palette[(column + row) % palette.Length] * ((row + column) % 2 == 0 ? 1f : 0.8f);
                var image = UIFactory.CreateImage($"Tile {row},{column}", canvas.transform, color with { a = 1f }, size: tile);
                var rt = image.rectTransform;
                // Anchored to the canvas's bottom left corner, so the half-tile offsets below
                // place tile centres: tile 0,0 sits at about 78.8, 85.3.
                rt.anchorMin = rt.anchorMax = Vector2.Zero;
                rt.anchoredPosition = new Vector2((column + 0.5f) * tile.X, (row + 0.5f) * tile.Y);
                image.raycastTarget = false;
            }
        var plate = UIFactory.CreateImage("Caption Plate", canvas.transform, new Color(0f, 0f, 0f, 0.6f), size: new Vector2(946f, 120f));
        plate.rectTransform.anchoredPosition = new Vector2(0f, -640f);
        var caption = UIFactory.CreateText("Caption", plate.transform, "", 40);
        caption.rectTransform.Stretch();
        caption.color = Color.white;
        caption.fontStyle = FontStyle.Bold;
        var notch = Strip(canvas.transform, "Notch", top: true, new Color(0.05f, 0.05f, 0.07f, 1f), "notch");
        var banner = Strip(canvas.transform, "Banner", top: false, new Color(0.35f, 0.35f, 0.38f, 1f), "advertisement banner");
        return new GalleryBackdrop(caption, notch, banner);
    }

    /// <summary>Sizes the pretend notch and banner (screen pixels) and shows them, or hides them with zero heights.</summary>
    public void ShowInsets(float notchPixels, float bannerPixels, float canvasScale)
    {
        // Pixels become canvas units by division, so the scale must not be zero. At a scale of
        // 0.5, a notch of 61 pixels is 122 units high.
        Size(Notch, notchPixels / canvasScale);
        Size(Banner, bannerPixels / canvasScale);
    }

    private static void Size(GameObject strip, float height)
    {
        strip.SetActive(height > 0f);
        ((RectTransform)strip.transform).sizeDelta = new Vector2(0f, height);
    }

    private static GameObject Strip(Transform parent, string name, bool top, Color color, string text)
    {
        var image = UIFactory.CreateImage(name, parent, color);
        var rt = image.rectTransform;
        // Anchors and pivot share one screen edge, so the strip spans the full width and grows
        // inward from that edge when Size sets its height.
        rt.anchorMin = new Vector2(0f, top ? 1f : 0f);
        rt.anchorMax = new Vector2(1f, top ? 1f : 0f);
        rt.pivot = new Vector2(0.5f, top ? 1f : 0f);
        rt.anchoredPosition = Vector2.Zero;
        var label = UIFactory.CreateText("Label", image.transform, text, 30);
        label.rectTransform.Stretch();
        label.color = new Color(0.8f, 0.8f, 0.85f, 1f);
        image.gameObject.SetActive(false);
        return image.gameObject;
    }
}
