/*
 * Builds the picker's objects under the window, assigns them to the public fields of the
 * ColorPicker and returns it hidden. No listeners are attached here: the picker does that itself
 * when first opened, so the fields must be filled by then. Positions are fixed offsets from the
 * top-left of an 820 by 760 panel.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using static ZendoTools.Nadir.ConsoleStyle;

namespace ZendoTools.Nadir;

/// <summary>The colour picker: a centred panel with a swatch, a hexadecimal field, four channel sliders and the two answers.</summary>
public static class ColorPickerBuilder
{
    public static ColorPicker Build(RectTransform window)
    {
        var panel = UIFactory.CreateImage("Color Picker", window, Panel, UIFactory.Rounded, new Vector2(820f, 760f));
        var picker = panel.gameObject.AddComponent<ColorPicker>();
        picker.swatch = UIFactory.CreateImage("Swatch", panel.transform, Color.white, UIFactory.Rounded);
        PlaceTop(picker.swatch, 30f, 30f, 240f, 140f);
        picker.hex = UIFactory.CreateInputField("Hex", panel.transform, new Vector2(480f, 90f), "#RRGGBBAA");
        foreach (var text in picker.hex.GetComponentsInChildren<Text>()) text.fontSize = LabelSize;
        PlaceTop(picker.hex, 300f, 55f, 490f, 90f);
        string[] channels = { "R", "G", "B", "A" };
        var sliders = new Slider[4];
        for (int i = 0; i < 4; i++)
        {
            // Rows are 110 apart: channel B (i = 2) has its label at 200 + 220 = 420. The slider
            // starts 23 lower, which centres its 44 units on the label's 90.
            PlaceTop(Label(panel.transform, channels[i], channels[i], TitleSize), 30f, 200f + i * 110f, 60f, 90f);
            sliders[i] = UIFactory.CreateSlider(channels[i] + " Slider", panel.transform, new Vector2(680f, 44f));
            PlaceTop(sliders[i], 100f, 223f + i * 110f, 680f, 44f);
        }
        (picker.red, picker.green, picker.blue, picker.alpha) = (sliders[0], sliders[1], sliders[2], sliders[3]);
        picker.confirm = Button(panel.transform, "OK", "OK", new Vector2(300f, 90f), Front);
        // PlaceTop overrides the 300 width given above; 470 + 320 = 790 leaves a margin of 30 at
        // the right, matching Cancel's at the left.
        PlaceTop(picker.confirm, 470f, 650f, 320f, 90f);
        picker.cancel = Button(panel.transform, "Cancel", "Cancel", new Vector2(300f, 90f), Dark);
        PlaceTop(picker.cancel, 30f, 650f, 320f, 90f);
        panel.gameObject.SetActive(false);
        return picker;
    }
}
