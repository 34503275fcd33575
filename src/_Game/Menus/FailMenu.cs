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

    /// <summary>What would help next time, from the cards owned and the enemies of the level.</summary>
    protected internal Text? _adviceText;

    /// <summary>The advice on show.</summary>
    public string Advice => _adviceText?.text ?? "";

    /// <summary>Raised as the defeat screen begins to come in.</summary>
    public static event Action? Event_OnShowStart;

    static FailMenu() => ZendoTools.Core.WorldReset.Register(() => Event_OnShowStart = null);

    protected override void OnShowStart()
    {
        base.OnShowStart();
        Event_OnShowStart?.Invoke();
        if (_levelText is not null)
        {
            var place = GameManager.CurrentPosition;
            _levelText.text = $"The enemies broke through\nat {(place.Pass > 1 ? place.ToString() : $"level {place.Level}")}.";
        }
        if (_adviceText is not null) _adviceText.text = CurrentAdvice();
    }

    private static string CurrentAdvice()
    {
        var deck = Owned(GameManager.Deck);
        var collection = Owned(GameManager.Collection);
        var levels = ZendoTools.LevelManager.LevelManager.Existing;
        var waves = levels?.GetActiveLevelData<BattleLevelData>()?.EnemyGroups;
        var hurt = levels?.GetActiveLevel<ZendoTools.LevelManager.Example.Level>()?.DamageTaken;
        // Those that hurt the archer most come first.
        var enemies = (waves?.Select(w => w.EnemyType).OfType<EnemyParams>() ?? [])
            .OrderByDescending(e => hurt?.GetValueOrDefault(e) ?? 0f);
        return DefeatAdvice.For(deck, collection, enemies);
    }

    private static List<ACardEffect> Owned(CardManager? cards) => cards?.SavedDeck.OfType<ACardEffect>().ToList() ?? [];

    protected override void OnHideStart()
    {
        Haptics.Play(HapticPreset.LightImpact);
        base.OnHideStart();
    }
}
