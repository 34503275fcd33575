/*
 * Exercises the battle card lesson, which needs drawn attack cards and a finished deal, and stops
 * game time until a card is played. Each test loads the progress flags, arranges the hand, calls
 * SetupBattleCardFTUE and reads ActiveFTUE and Time.timeScale. A call that comes too early changes
 * neither and can be repeated later.
 */
using Engine;

namespace Game.Tests.Hand;

public sealed class BattleCardLessonTests : HandTest
{
    [Fact]
    public void The_lesson_freezes_the_game_on_the_drawn_attack_cards_until_one_is_played()
    {
        SpawnPlayer();
        var enemy = SpawnEnemy(new System.Numerics.Vector3(0f, 0f, 8f));
        FTUEManager.Load(hasUsedCard: false, hasUsedBuff: false, hasMerged: false);
        DealHand();

        FTUEManager.SetupBattleCardFTUE();
        Assert.True(FTUEManager.ActiveFTUE);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(HandManager.NonBuffsDrawn, FTUEManager.UsableCards);
        Assert.DoesNotContain(FTUEManager.UsableCards!, c => c.CardEffect is CardEffect_Buff);

        // Letting the card go over the enemy plays it, which ends the lesson and sets time running
        // again.
        DragCard(RealCards[0], ScreenOf(enemy.transform.position));
        Release();
        Assert.True(FTUEManager.HasUsedCard);
        Assert.False(FTUEManager.ActiveFTUE);
        Assert.False(FTUEManager.LimitCardUsage);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_lesson_waits_until_the_opening_deal_has_landed_so_no_card_freezes_in_mid_flight()
    {
        SpawnPlayer();
        SpawnEnemy(new System.Numerics.Vector3(0f, 0f, 8f));
        FTUEManager.Load(hasUsedCard: false, hasUsedBuff: false, hasMerged: false);
        StartHand();
        // Long enough for cards to be drawn but not for the deal to end, so the refusal below is
        // due to the deal and not to an empty hand.
        Seconds(0.3f);
        Assert.NotEmpty(HandManager.NonBuffsDrawn);
        Assert.True(HandManager.IsDealing);

        FTUEManager.SetupBattleCardFTUE();
        Assert.False(FTUEManager.ActiveFTUE);
        Assert.Equal(1f, Time.timeScale);

        Seconds(DealSeconds + 1f);
        Assert.False(HandManager.IsDealing);
        FTUEManager.SetupBattleCardFTUE();
        Assert.True(FTUEManager.ActiveFTUE);
    }

    [Fact]
    public void Without_drawn_attack_cards_the_lesson_does_not_start()
    {
        FTUEManager.Load(false, false, false);
        FTUEManager.SetupBattleCardFTUE();
        Assert.False(FTUEManager.ActiveFTUE);
        Assert.Equal(1f, Time.timeScale);
    }
}
