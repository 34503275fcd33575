using Engine;
using Engine.UI;
using ZendoTools.Menus;

namespace Menus;

/// <summary>The start screen's question before the game closes (its Quit button, or Escape): Quit closes it, Stay or Escape goes back.</summary>
public sealed class QuitQuestion : Menu<QuitQuestion>
{
    private Button? _quit, _stay;

    /// <summary>Whether the question is up or coming up; asking never makes one.</summary>
    public static bool IsUp => MenuManager.Existing?.Menus.TryGetValue(nameof(QuitQuestion), out var menu) == true && menu.IsShownOrAlmost;

    /// <summary>Shows the question over the start screen.</summary>
    public static QuitQuestion? Ask()
    {
        var menu = Instance;
        menu?.Show();
        return menu;
    }

    internal void Wire(Button quit, Button stay) => (_quit, _stay) = (quit, stay);

    /// <summary>Goes back to the start screen.</summary>
    public void Stay() => Hide();

    protected override void Awake()
    {
        base.Awake();
        _quit?.onClick.AddListener(Application.Quit);
        _stay?.onClick.AddListener(Stay);
    }

    protected override void OnShowStart() { }

    protected override void OnShowEnd() { }

    protected override void OnHideStart() { }

    protected override void OnHideEnd() { }
}
