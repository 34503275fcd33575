/*
 * Builds the information tab under the body and gives its Infos component a row template to work
 * from. The panel's column takes row heights from the layout element set on the template root,
 * while the parts inside a row are placed by fixed bands.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using static ZendoTools.Nadir.ConsoleStyle;

namespace ZendoTools.Nadir;

/// <summary>The information tab: a column of rows, each a name, a value and a thin bar.</summary>
public static class InfosPanelBuilder
{
    private const float RowHeight = 96f;

    public static Infos Build(RectTransform body)
    {
        var panel = UIFactory.CreateStretched("Infos", body);
        Column(panel, new RectOffset(24, 24, 8, 8), 4f);
        var infos = panel.gameObject.AddComponent<Infos>();
        infos.template = RowTemplate();
        return infos;
    }

    private static InfoGroupUI RowTemplate()
    {
        var root = TemplateRoot("Info Row", new Vector2(900f, RowHeight));
        Height(root, RowHeight);
        var row = root.gameObject.AddComponent<InfoGroupUI>();
        // The bands stack without overlap in the row's 96 units: name 4 to 40, value 40 to 84, bar
        // 92 to 94.
        row.infoNameText = Band(Label(root, "Name", "Name", 24, color: Muted), 4f, 36f, 0f);
        row.infoValueText = Band(Label(root, "Value", "Value", 30), 40f, 44f, 0f);
        row.infoValueText.horizontalOverflow = HorizontalWrapMode.Overflow;
        row.barImage = UIFactory.CreateImage("Bar", root, Dark);
        Band(row.barImage, RowHeight - 4f, 2f, 0f);
        return row;
    }
}
