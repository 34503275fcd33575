using Engine.UI;
using ZendoTools.Menus;

namespace Quiver.Demo.Gallery;

/// <summary>The gallery's main screen: a card in the middle of the screen that says which transition brings it in and out.</summary>
public sealed class GalleryCard : Menu
{
    private Text? _line;

    /// <summary>The card's second line.</summary>
    public string Line
    {
        get => _line?.text ?? "";
        set { if (_line is not null) _line.text = value; }
    }

    internal void Wire(Text line) => _line = line;
}
