using Engine;
using Engine.UI;
using ZendoTools.Core.DesignPatterns;

namespace Menus;

/// <summary>The battle overlay; shows the level's kill progress.</summary>
public class BattleMenu : Singleton<BattleMenu>
{
    private Image? _progressBar;

    /// <summary>The bar's fill, 0..1; none without an overlay or a bar (asking never creates the overlay).</summary>
    public static float? Progress => Existing is { } menu && IsAlive(menu._progressBar) ? menu._progressBar.fillAmount : null;

    /// <summary>Sets the progress bar's fill; the overlay is found or created first when there is none.</summary>
    public static void UpdateProgress(float value)
    {
        var menu = Instance;
        if (menu is not null && IsAlive(menu._progressBar)) menu._progressBar.fillAmount = value;
    }

    /// <summary>Gives the overlay its bar (the overlay's builder calls it).</summary>
    public void SetProgressBar(Image bar) => _progressBar = bar;
}
