using Engine;
using Engine.UI;

namespace ZendoTools.Nadir;

/// <summary>One row of the information tab: a name, its value and a bar under them.</summary>
public sealed class InfoGroupUI : Component
{
    public Text? infoNameText;
    public Text? infoValueText;
    public Image? barImage;
}
