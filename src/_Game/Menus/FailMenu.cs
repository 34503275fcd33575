using Engine;
using Engine.UI;
using MyGame;
using ZendoTools.Menus;

namespace Menus;

/// <summary>The defeat screen, shown when the archer has fallen; confirming it leads to the deck screen and the same level again.</summary>
public partial class FailMenu : Menu<FailMenu>
{
    /// <summary>Which level was lost.</summary>
    private Text? _levelText;

    /// <summary>What would help next time, from the cards owned and the enemies of the level.</summary>
    private Text? _adviceText;

    /// <summary>The advice on show.</summary>
    public string Advice => _adviceText?.text ?? "";

    /// <summary>The lost level, as shown.</summary>
    internal string LevelShown => _levelText?.text ?? "";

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

    // The lists are kept from defeat to defeat.
    private readonly List<ACardEffect> _deck = new(), _collection = new();
    private readonly List<EnemyParams> _enemies = new();

    private string CurrentAdvice()
    {
        Owned(GameManager.Deck, _deck);
        Owned(GameManager.Collection, _collection);
        var levels = ZendoTools.LevelManager.LevelManager.Existing;
        var waves = levels?.GetActiveLevelData<BattleLevelData>()?.EnemyGroups;
        var hurt = levels?.GetActiveLevel<ZendoTools.LevelManager.Example.Level>()?.DamageTaken;
        // Those that hurt the archer most come first; those that hurt it as much, in the order of their waves.
        _enemies.Clear();
        if (waves is not null)
            foreach (var wave in waves)
                if (wave.EnemyType is EnemyParams enemy) InsertByHurt(enemy, hurt);
        return DefeatAdvice.For(_deck, _collection, _enemies);
    }

    private void InsertByHurt(EnemyParams enemy, Dictionary<EnemyParams, float>? hurt)
    {
        float damage = hurt?.GetValueOrDefault(enemy) ?? 0f;
        int at = _enemies.Count;
        while (at > 0 && (hurt?.GetValueOrDefault(_enemies[at - 1]) ?? 0f) < damage) at--;
        _enemies.Insert(at, enemy);
    }

    private static void Owned(CardManager? cards, List<ACardEffect> into)
    {
        into.Clear();
        if (cards is null) return;
        foreach (var card in cards.SavedDeck)
            if (card is not null) into.Add(card);
    }

    protected override void OnHideStart()
    {
        Haptics.Play(HapticPreset.LightImpact);
        base.OnHideStart();
    }
}
