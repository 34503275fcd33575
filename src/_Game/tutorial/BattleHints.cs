using System.Numerics;
using Engine;
using Menus;
using MyGame;

/// <summary>
/// The coaching that goes on after the first lesson, without freezing anything: the first time each card kind comes
/// into the hand, and the first time each kind of enemy with a behaviour (or a boss) appears, a short caption over the
/// hand says what it is good for or how to answer it (once ever: the save keeps what was explained); and a card that
/// has been ready for a while pulses.
/// </summary>
public sealed class BattleHints : Component
{
    /// <summary>Seconds a card rests ready in the hand before it pulses; the pulse's size and beat.</summary>
    public const float PulseAfter = 5f;
    private const float PulseSize = 0.08f, PulseBeat = 6f;

    // Room for a hand's cards and a deck's kinds, so that the first hand makes no garbage for them.
    [NonSerialized] private readonly Dictionary<AUICard, float> _readySince = new(16);
    [NonSerialized] private readonly List<AUICard> _gone = new(16);
    [NonSerialized] private readonly HashSet<ACardEffect> _looked = new(16);
    [NonSerialized] private bool _subscribed;

    static BattleHints() => ZendoTools.Core.WorldReset.Register(() => Event_OnHint = null);

    /// <summary>A hint was given, under its key ("card:Split Shot", "enemy:Knight").</summary>
    public static event Action<string>? Event_OnHint;

    protected override void OnEnable()
    {
        if (_subscribed) return;
        Enemy.Event_OnAppear += OnEnemyAppear;
        _subscribed = true;
    }

    protected override void OnDisable()
    {
        if (!_subscribed) return;
        Enemy.Event_OnAppear -= OnEnemyAppear;
        _subscribed = false;
        foreach (var card in _readySince.Keys) Rest(card);
        _readySince.Clear();
    }

    protected override void Update()
    {
        if (HandManager.Existing is not { } hand) return;
        float now = Time.time;
        var cards = hand.Cards;
        for (int i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            if (card is UICardCooldown || !card.HasEffect) continue;
            if (card.CardEffect is { } effect && _looked.Add(effect)) ExplainCard(effect);
            bool ready = card.IsTargetable && card.IsHoldable && !FTUEManager.ActiveFTUE;
            if (!ready)
            {
                if (_readySince.Remove(card)) Rest(card);
                continue;
            }
            if (!_readySince.TryGetValue(card, out float since)) _readySince[card] = since = now;
            if (now - since >= PulseAfter && card.ReadyGlow is { } glow)
            {
                float s = 1f + PulseSize * (0.5f + 0.5f * MathF.Sin((now - since) * PulseBeat));
                glow.transform.localScale = new Vector3(s, s, 1f);
            }
        }
        // Cards played or gone from the hand stop pulsing.
        _gone.Clear();
        foreach (var card in _readySince.Keys)
            if (!IsAlive(card) || !InHand(cards, card)) _gone.Add(card);
        foreach (var card in _gone)
        {
            _readySince.Remove(card);
            if (IsAlive(card)) Rest(card);
        }
    }

    private static bool InHand(IReadOnlyList<AUICard> cards, AUICard card)
    {
        for (int i = 0; i < cards.Count; i++)
            if (ReferenceEquals(cards[i], card)) return true;
        return false;
    }

    private static void Rest(AUICard card)
    {
        if (card.ReadyGlow is { } glow && IsAlive(glow)) glow.transform.localScale = Vector3.One;
    }

    // A card held back by the first lesson is looked at again once the lesson is over.
    private void ExplainCard(ACardEffect card)
    {
        if (!FTUEManager.HasUsedCard || FTUEManager.ActiveFTUE) _looked.Remove(card);
        else Explain("card:" + card.Name, card.Name, CardHint(card));
    }

    private void OnEnemyAppear(Enemy enemy)
    {
        if (enemy.Type is not { } type) return;
        Explain("enemy:" + type.name, type.IsBoss ? type.Title : type.name, type.Hint);
    }

    // Only once the first lesson is done, once ever a key; the save keeps it at once.
    private static void Explain(string key, string title, string text)
    {
        if (!FTUEManager.HasUsedCard || FTUEManager.ActiveFTUE || text.Length == 0) return;
        if (GameManager.Existing?.SaveData is not { } save || save.hintsSeen.Contains(key)) return;
        // Kept with the next save: a battle writes nothing of its own.
        save.hintsSeen.Add(key);
        BattleMenu.Instance?.Hint?.Show(title, text);
        Event_OnHint?.Invoke(key);
    }

    private const string PlainShot = "Shoots an arrow at the enemy nearest";

    /// <summary>What a card is good for, in one line: what it does and the enemies it answers.</summary>
    public static string CardHint(ACardEffect card)
    {
        var details = CardDetails.Of(card);
        // The plain shot's sentence says nothing a player needs once the card does more; two sentences at most.
        var sentences = details.Summary.Split(". ", StringSplitOptions.RemoveEmptyEntries).Select(t => t.TrimEnd('.') + ".").ToList();
        if (sentences.Count > 1 && sentences[0].StartsWith(PlainShot, StringComparison.Ordinal)) sentences.RemoveAt(0);
        string what = string.Join(" ", sentences.Take(2));
        var good = details.Figures.FirstOrDefault(f => f.Label == "Good against").Value;
        return good is null ? what : $"{what} Good against: {good}.";
    }
}
