using System.Numerics;
using Engine;
using ZendoTools.Menus;

namespace Menus;

public abstract partial class OneButtonMenu<T>
{
    /// <summary>A template with <paramref name="title"/> over the veiled field and the one button, <paramref name="button"/>, below it.</summary>
    protected static MenuTemplate<T> BuildTemplate(string title, Color titleColour, Color veil, string button)
    {
        var template = MenuTemplate<T>.Create(GameScreens.ResultOrder);
        var panel = ResultScreens.Frame(template.Body.transform, template.Content, veil);
        ScreenKit.Label("Title", panel, title, 130, titleColour, new Vector2(0f, 200f), new Vector2(840f, 170f));
        template.Menu._button = ScreenKit.Button(button, panel, button, new Vector2(0f, -300f), new Vector2(560f, 170f));
        return template;
    }
}
