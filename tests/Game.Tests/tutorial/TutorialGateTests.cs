/*
 * Checks when a card can be picked up. IsHoldable depends on the card itself, which must be active
 * and show an effect, and on the static state of FTUEManager. Load opens the gate and clears the
 * limits, LockCards closes it, and LimitCardUsage narrows it to UsableCards.
 */
using Engine;
using Quiver.Testing;

namespace Game.Tests.Tutorial;

public sealed class TutorialGateTests : WorldTest
{
    /// <summary>
    /// A fresh GUID as the name keeps the registered cards of one test from sharing a name.
    /// </summary>
    private static TestWidget Widget(ACardEffect? effect = null)
        => new GameObject("card").AddComponent<TestWidget>().Showing(effect ?? TestCard.Registered(Guid.NewGuid().ToString()));

    [Fact]
    public void Before_Load_no_card_is_holdable()
    {
        // Relies on static state that no earlier Load has touched.
        Assert.False(FTUEManager.CardsUnlocked);
        Assert.False(Widget().IsHoldable);
    }

    [Fact]
    public void After_a_first_Load_cards_with_a_definition_are_holdable_until_they_are_locked()
    {
        var card = Widget();
        var empty = new GameObject("slot").AddComponent<TestWidget>();
        FTUEManager.Load(false, false, false);

        Assert.True(card.IsHoldable);
        Assert.False(empty.IsHoldable);
        FTUEManager.LockCards();
        Assert.False(card.IsHoldable);
    }

    [Fact]
    public void A_switched_off_card_is_not_holdable()
    {
        var card = Widget();
        FTUEManager.Load(true, false, true);
        card.gameObject.SetActive(false);
        Assert.False(card.IsHoldable);
    }

    [Fact]
    public void A_limited_lesson_allows_only_its_usable_cards()
    {
        var allowed = Widget();
        var other = Widget();
        FTUEManager.Load(false, false, false);
        FTUEManager.LimitCardUsage = true;
        // With the limit on, an empty list allows no card, and neither does a null one further
        // down; neither means unlimited.
        FTUEManager.UsableCards = new List<AUICard>();
        Assert.False(allowed.IsHoldable);

        FTUEManager.UsableCards.Add(allowed);
        Assert.True(allowed.IsHoldable);
        Assert.False(other.IsHoldable);
        FTUEManager.UsableCards = null;
        Assert.False(allowed.IsHoldable);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Load_takes_the_lesson_flags_resets_the_locks_and_ignores_the_buff_flag(bool hasUsedCard, bool hasMerged)
    {
        // Both locks are set against what Load must leave behind, so the check proves a reset.
        FTUEManager.LockCards();
        FTUEManager.LimitCardUsage = true;
        FTUEManager.Load(hasUsedCard, true, hasMerged);
        var withBuff = (FTUEManager.HasUsedCard, FTUEManager.HasMerged, FTUEManager.CardsUnlocked, FTUEManager.LimitCardUsage);
        // The same call with only the buff flag changed; equal results show that it has no effect.
        FTUEManager.Load(hasUsedCard, false, hasMerged);

        Assert.Equal((hasUsedCard, hasMerged, true, false), withBuff);
        Assert.Equal(withBuff, (FTUEManager.HasUsedCard, FTUEManager.HasMerged, FTUEManager.CardsUnlocked, FTUEManager.LimitCardUsage));
    }

    [Fact]
    public void The_tutorial_controller_is_a_default_policy_singleton()
    {
        var controller = FTUEManager.Instance!;
        Assert.Equal("FTUEManager", controller.name);
        // Objects in this scene survive scene changes, so the controller outlasts a level load.
        Assert.Equal("DontDestroyOnLoad", controller.gameObject.scene!.name);
    }
}
