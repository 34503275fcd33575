using System.Numerics;
using Engine;
using Engine.UI;
using MyGame;
using Visuals;

namespace Menus;

/// <summary>
/// The victory screen: the level cleared, its stars revealed one by one, the coins they earn flying to the counter, and
/// the cards on offer turned over one after the other; the player picks one (or pays coins for a new offer) and
/// Collect, which works once a card is picked, takes it.
/// </summary>
public partial class MenuVictory : OneButtonMenu<MenuVictory>
{
    // Editor values: set by the screen's template.
    private Text? _levelText;
    private Text? _rewardsText;
    private Text? _coinsText;
    private Image? _coinsIcon;
    private List<Image> _stars = new();
    private List<UIBurst> _starBursts = new();
    private List<VictoryChoice> _choices = new();
    private Button? _rerollButton;
    private Text? _rerollText;
    private Confetti? _confetti;

    /// <summary>The cards on offer, as shown.</summary>
    public IReadOnlyList<VictoryChoice> Choices => _choices;

    /// <summary>The button that pays for a new offer.</summary>
    public Button? RerollButton => _rerollButton;

    /// <summary>The Collect button.</summary>
    public Button? CollectButton => _button;

    /// <summary>The cleared level, the rewards and the coins won, as shown.</summary>
    internal string LevelShown => _levelText?.text ?? "";
    internal string RewardsShown => _rewardsText?.text ?? "";
    internal string CoinsShown => _coinsText?.text ?? "";

    /// <summary>The stars earned, left to right.</summary>
    internal IReadOnlyList<Image> Stars => _stars;

    protected override void OnShowStart()
    {
        var reward = GameManager.Victory;
        if (_levelText is not null) _levelText.text = $"{GameManager.CurrentPosition} cleared";
        if (_coinsText is not null) _coinsText.text = reward is null ? "" : $"+{reward.EarnedCoins}";
        foreach (var star in _stars) star.rectTransform.localScale = Vector3.Zero;
        if (_coinsIcon is not null) _coinsIcon.gameObject.SetActive(false);
        if (_coinsText is not null) _coinsText.gameObject.SetActive(false);
        ShowOffer(reward, hidden: true);
        SetButtons(reward, revealed: false);
        if (MenuCurrencyInfo.Instance is { } counter)
        {
            counter.Show();
            counter.SetInstantly(reward is null ? GameManager.Coins : reward.Coins - reward.EarnedCoins);
        }
        _confetti?.Play();
        StartCeremony();
    }

    protected override void OnShowEnd() => ListenToButton();

    protected override void OnHideStart()
    {
        Haptics.Play(HapticPreset.LightImpact);
        MenuCurrencyInfo.Instance?.Hide();
    }

    /// <summary>Picks the card at <paramref name="index"/> of the offer; only once the offer is turned over.</summary>
    public void Choose(int index)
    {
        if (!IsRevealed || GameManager.Victory is not { } reward || !reward.Offer.Choose(index)) return;
        for (int i = 0; i < _choices.Count; i++) _choices[i].Mark(picked: i == index, another: i != index);
        var card = reward.Offer.Chosen!;
        int coins = reward.CoinsInsteadOf(card, GameManager.OwnedCards());
        if (_rewardsText is not null)
            _rewardsText.text = coins > 0 ? $"You own {card.Name} at its top level: it becomes {coins} coins" : $"{card.Name} joins your collection";
        SetButtons(reward, revealed: true);
    }

    /// <summary>Pays for a new offer and turns it over; only once the offer is shown and the coins pay for it.</summary>
    public void Reroll()
    {
        if (!IsRevealed || GameManager.Victory is not { } reward || !reward.Reroll()) return;
        MenuCurrencyInfo.Instance?.Refresh(reward.Coins);
        ShowOffer(reward, hidden: true);
        SetButtons(reward, revealed: false);
        RevealOfferAgain();
    }

    private void ShowOffer(VictoryReward? reward, bool hidden)
    {
        var cards = reward?.Offer.Cards ?? Array.Empty<ACardEffect>();
        var owned = GameManager.OwnedCards().ToList();
        int shown = Math.Min(cards.Count, _choices.Count);
        for (int i = 0; i < _choices.Count; i++)
        {
            var choice = _choices[i];
            choice.gameObject.SetActive(i < shown);
            if (i >= shown) continue;
            // The cards shown stand side by side about the centre.
            var rect = (RectTransform)choice.transform;
            rect.anchoredPosition = rect.anchoredPosition with { X = (i - (shown - 1) / 2f) * (rect.sizeDelta.X + ChoiceGap) };
            int coins = reward!.CoinsInsteadOf(cards[i], owned);
            choice.Show(cards[i], coins > 0 ? $"= {coins} coins" : "");
            if (hidden) rect.localScale = new Vector3(0f, 1f, 1f);
        }
        if (_rewardsText is not null)
            _rewardsText.text = shown == 0 ? "No new cards this time" : "";
    }

    private void SetButtons(VictoryReward? reward, bool revealed)
    {
        if (_button is not null) _button.interactable = reward is null || reward.Offer.Chosen is not null || reward.Offer.Cards.Count == 0;
        foreach (var choice in _choices)
            if (choice.Button is { } button) button.interactable = revealed;
        if (_rerollButton is not null)
        {
            _rerollButton.gameObject.SetActive(reward is not null && reward.Offer.CanReroll);
            _rerollButton.interactable = revealed && reward is not null && reward.CanReroll;
        }
        if (_rerollText is not null && reward is not null) _rerollText.text = $"New offer  {reward.RerollPrice}";
        if (revealed && reward is not null && reward.Offer.Chosen is null && _rewardsText is not null && reward.Offer.Cards.Count > 0)
            _rewardsText.text = "Pick a card for your collection";
    }
}
