using Engine;

namespace ZendoTools.Nadir;

/// <summary>The information tab: rows of facts about the device and the build.</summary>
public sealed class Infos : Component
{
    /// <summary>The row template.</summary>
    public InfoGroupUI? template;
    public Font? font;
    public List<InfoGroupUI> groups = new();

    public void Clear()
    {
        foreach (var group in groups)
            if (IsAlive(group)) Destroy(group.gameObject);
        groups.Clear();
    }

    /// <summary>Adds a row under the tab with the tab's font on both texts.</summary>
    public InfoGroupUI? Create(string name, string text)
    {
        if (template is null) return null;
        var row = Instantiate(template, transform);
        row.gameObject.SetActive(true);
        if (row.infoNameText is not null)
        {
            row.infoNameText.text = name;
            row.infoNameText.font = font;
        }
        if (row.infoValueText is not null)
        {
            row.infoValueText.text = text;
            row.infoValueText.font = font;
        }
        groups.Add(row);
        return row;
    }
}
