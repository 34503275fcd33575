using Engine;
using Engine.UI;
using MyGame;
using ZendoTools.Menus;

namespace Menus;

/// <summary>The title screen, shown at start-up while the level waits behind it; its Play button starts the battle.</summary>
public partial class StartMenu : Menu<StartMenu>
{
    /// <summary>Which level Play starts, so that a returning player sees where they are.</summary>
    private Text? _levelText;
    private CampaignStanding? _standing;

    /// <summary>The level Play starts, as shown.</summary>
    internal string LevelShown => _levelText?.text ?? "";

    /// <summary>The coins and stars strip.</summary>
    internal CampaignStanding? Standing => _standing;

    /// <summary>Whether the start screen is up or coming up; asking never makes one.</summary>
    public static bool IsUp => MenuManager.Existing?.Menus.TryGetValue(nameof(StartMenu), out var menu) == true && menu.IsShownOrAlmost;

    protected override void OnShowStart()
    {
        base.OnShowStart();
        _standing?.Refresh();
        ScreenMusic.Play();
    }

    protected override void OnHideStart()
    {
        Haptics.Play(HapticPreset.LightImpact);
        base.OnHideStart();
    }
}
