using Engine;
using Engine.UI;
using MyGame;
using ZendoTools.Menus;

namespace Menus;

/// <summary>The defeat screen, shown when the archer has fallen; confirming it leads to the deck screen and the same level again.</summary>
public partial class FailMenu : Menu<FailMenu>
{
    /// <summary>Which level was lost.</summary>
    protected internal Text? _levelText;

    /// <summary>Raised as the defeat screen begins to come in.</summary>
    public static event Action? Event_OnShowStart;

    static FailMenu() => ZendoTools.Core.WorldReset.Register(() => Event_OnShowStart = null);

    protected override void OnShowStart()
    {
        base.OnShowStart();
        Event_OnShowStart?.Invoke();
        if (_levelText is not null) _levelText.text = $"The enemies broke through\nat level {GameManager.CurrentLevelIndex + 1}.";
    }

    protected override void OnHideStart()
    {
        Haptics.Play(HapticPreset.LightImpact);
        base.OnHideStart();
    }
}
