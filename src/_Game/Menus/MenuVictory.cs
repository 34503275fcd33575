using Engine;
using Engine.UI;
using MyGame;
using ZendoTools.LevelManager;

namespace Menus;

/// <summary>The victory screen: the level cleared and the reward cards about to join the collection, shown as cards.</summary>
public partial class MenuVictory : OneButtonMenu<MenuVictory>
{
    // Editor values: set by the screen's template.
    protected internal Text? _levelText;
    protected internal Text? _rewardsText;
    protected internal List<UICardFace> _rewardFaces = new();

    /// <summary>Space between two reward cards, in canvas units.</summary>
    public const float RewardGap = 16f;

    protected override void OnShowStart()
    {
        if (_button is not null) _button.interactable = true;
        if (_levelText is not null) _levelText.text = $"Level {GameManager.CurrentLevelIndex + 1} cleared";
        var rewards = LevelManager.Existing?.GetActiveLevelData<BattleLevelData>()?.ClearRewards;
        int count = rewards?.Count ?? 0;
        if (_rewardsText is not null)
            _rewardsText.text = count == 0 ? "No new cards this time" : count == 1 ? "A new card for your collection" : $"{count} new cards for your collection";
        int shown = Math.Min(count, _rewardFaces.Count);
        for (int i = 0; i < _rewardFaces.Count; i++)
        {
            var face = _rewardFaces[i];
            face.gameObject.SetActive(i < shown);
            if (i >= shown) continue;
            // The cards shown stand side by side about the centre.
            var rect = face.RectTransform;
            rect.anchoredPosition = rect.anchoredPosition with { X = (i - (shown - 1) / 2f) * (rect.sizeDelta.X + RewardGap) };
            face.IsNew = true;
            face.SetEffect(rewards![i]);
        }
    }

    protected override void OnShowEnd() => ListenToButton();

    protected override void OnHideStart() => Haptics.Play(HapticPreset.LightImpact);
}
