/*
 * Applies buffs to a spawned player and reads the result both from the game state and from the
 * timer and aura objects under the player. Most tests call BuffCallback directly, which takes
 * effect at once; one plays a real card and so goes through the action queue. The bonus is read
 * from the static Player.BounceBuff, while IsBuffed and the display belong to the player instance.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.Battle;

/// <summary>Buff cards: the heal, the timed bounce bonus and its timer.</summary>
public class PlayerBuffTests : BattleTest
{
    private readonly Player _player;

    public PlayerBuffTests()
    {
        _player = SpawnPlayer();
        Step();
    }

    private string TimerText => Part(_player, "Buff Timer").Find("Seconds")!.GetComponent<Text>()!.text;
    private float TimerFill => Part(_player, "Buff Timer").Find("Ring")!.GetComponent<Image>()!.fillAmount;
    private bool TimerShown => Part(_player, "Buff Timer").gameObject.activeSelf;
    private bool AuraShown => Part(_player, "Buff Aura").gameObject.activeSelf;

    private static CardEffect_Buff.BuffParams Buff(float duration, int bonus, int heal = 0)
        => new() { Duration = duration, BounceBonus = bonus, Heal = heal, RecoveryTime = 0f };

    /// <summary>
    /// The remaining time is cut down to whole seconds: 5 - 0.9 = 4.1 shows 4, and 5 - 1.01 = 3.99
    /// shows 3. Past the end, as at 5.02, it stays at 0 and does not go negative.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f / 60f, "4")]
    [InlineData(5f, 0.9f, "4")]
    [InlineData(5f, 1.01f, "3")]
    [InlineData(5f, 4.2f, "0")]
    [InlineData(5f, 4.99f, "0")]
    [InlineData(5f, 5.02f, "0")]
    [InlineData(2.5f, 0.2f, "2")]
    public void The_timer_shows_the_whole_seconds_left(float duration, float elapsed, string shown)
        => Assert.Equal(shown, Player.RemainingSecondsText(duration, elapsed));

    [Fact]
    public void A_buff_counts_down_and_a_second_one_restarts_the_clock_but_keeps_the_first_length()
    {
        _player.BuffCallback(Buff(5f, 2));
        Assert.Equal("4", TimerText);
        Assert.True(TimerShown && AuraShown);
        Assert.Equal(2, Player.BounceBuff);

        Step(120);
        _player.BuffCallback(Buff(3f, 1));
        Step();
        Assert.Equal("4", TimerText);
        Assert.Equal(1, Player.BounceBuff);
        // One frame after the restart the ring is nearly full again: 1/60 s of 5 s is about 0.3
        // percent.
        Assert.True(TimerFill > 0.98f);

        // With the frame above, this is 251 frames or about 4.2 s since the restart: past the
        // second buff's 3 s but short of the first one's 5 s.
        Step(4 * 60 + 10);
        Assert.Equal("0", TimerText);
        Assert.True(_player.IsBuffed, "still 5 s long, not 3");
        Step(60);
        Assert.False(_player.IsBuffed);
        Assert.Equal(0, Player.BounceBuff);
        // The timer and aura may outlast the buff itself, so they get 20 more frames to disappear.
        Step(20);
        Assert.False(TimerShown || AuraShown);
    }

    [Fact]
    public void A_heal_only_buff_heals_and_leaves_a_running_bonus_untouched()
    {
        _player.BuffCallback(Buff(5f, 2));
        Step(60);
        _player.Damage(10f);
        _player.BuffCallback(Buff(0f, 0, heal: 4));
        Assert.Equal(_player.MaxHealth - 6f, _player.CurrentHealth);
        Assert.Equal(2, Player.BounceBuff);
        // The clock has run on from the first buff; a restart would show 4 again.
        Assert.Equal("3", TimerText);
    }

    [Fact]
    public void A_played_buff_card_is_queued_wound_up_and_applied()
    {
        Content.Asset("CardEffect_Buff", "Bounce", new { _duration = 4f, _bounceBonus = 1, _type = "BOUNCE_BUFF" }).Load();
        var card = BattleContent.Get<CardEffect_Buff>("Bounce");
        card.SetTargets(Vector2.Zero);
        card.Execute();
        Assert.Equal(1, _player.QueuedActionCount);
        // Eight frames cover the wind-up, after which the buff must be in force.
        Step(8);
        Assert.True(_player.IsBuffed);
        Assert.Equal(1, Player.BounceBuff);
    }

    [Fact]
    public void Winning_ends_the_buff_at_once()
    {
        _player.BuffCallback(Buff(5f, 2));
        _player.OnClearLevel();
        Assert.Equal(0, Player.BounceBuff);
        // No frame runs after the win, so the bonus, the timer and the aura must all be gone when
        // OnClearLevel returns.
        Assert.False(_player.IsBuffed || TimerShown || AuraShown);
    }
}
