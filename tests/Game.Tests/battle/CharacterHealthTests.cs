/*
 * Checks how a character's health changes and how its bar, emission flash, scale bounce and
 * floating numbers follow. Most tests take an enemy from Standing, which has already had its first
 * update, then hit or heal it and step a chosen number of frames to look before and after an
 * animation ends. The small helpers at the top read the visible parts from the character's
 * hierarchy.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.Battle;

/// <summary>Damage, healing and death of a character, with its bar, flash and floating numbers.</summary>
public class CharacterHealthTests : BattleTest
{
    private static GameObject BarContainer(Character c) => Part(c, "Health Bar").gameObject;

    /// <summary>
    /// A number hangs below the character's canvas only while it plays, which is what makes this
    /// count the playing ones.
    /// </summary>
    private static List<DamageNumber> PlayingNumbers(Character c)
        => Part(c, "Health Canvas").GetComponentsInChildren<DamageNumber>().ToList();

    private static Color Emission(Character c) => c.GetComponentInChildren<SkinnedMeshRenderer>()!.material.EmissionColor;

    private static Enemy Standing(int health = 10)
    {
        var enemy = SpawnEnemy(new Vector3(0f, 0f, 8f), health);
        // The first update starts a bounce and a flash of its own, so it is run before the test
        // acts.
        Step();
        return enemy;
    }

    [Fact]
    public void A_hit_for_more_than_the_health_left_kills_exactly_once()
    {
        var enemy = Standing();
        int kills = 0;
        Enemy.Event_OnKillEnemy += () => kills++;
        Assert.True(enemy.Damage(15f));
        Assert.Equal(0f, enemy.CurrentHealth);
        Assert.True(enemy.IsDead);
        // Counted after the killing blow, so that a number shown for the refused second hit would
        // be noticed.
        int numbers = PlayingNumbers(enemy).Count;

        Assert.False(enemy.Damage(1f));
        Assert.Equal(1, kills);
        Assert.Equal(numbers, PlayingNumbers(enemy).Count);
    }

    [Fact]
    public void A_heal_at_full_health_still_shows_the_amount_asked_for_in_green_and_plays_the_heal_effect()
    {
        var player = SpawnPlayer();
        Step();
        // The number shows the 5 asked for although no health is gained; the heal event reports
        // the amount gained instead.
        Assert.True(player.Heal(5f));
        var number = Assert.Single(PlayingNumbers(player));
        var text = number.GetComponent<Text>()!;
        Assert.Equal("5", text.text);
        Assert.Equal((0f, 1f, 0f), (text.color.r, text.color.g, text.color.b));
        Assert.True(Part(player, "Heal Sparks").GetComponent<ParticleSystem>()!.isPlaying);
    }

    [Theory]
    [InlineData(3f, "3")]
    [InlineData(2.5f, "2.5")]
    [InlineData(0.125f, "0.125")]
    public void Numbers_show_the_amount_in_its_general_text_form(float damage, string shown)
    {
        var enemy = Standing();
        enemy.Damage(damage);
        Assert.Equal(shown, PlayingNumbers(enemy)[0].GetComponent<Text>()!.text);
    }

    [Fact]
    public void The_bar_shows_while_damaged_and_hides_after_the_bounce_once_back_at_full_health()
    {
        var enemy = Standing();
        Assert.False(BarContainer(enemy).activeSelf);
        enemy.Damage(3f);
        Step(24);
        Assert.True(BarContainer(enemy).activeSelf);
        Assert.Equal(0.7f, Part(enemy, "Health Bar").Find("Fill")!.GetComponent<Image>()!.fillAmount, 3);

        enemy.Heal(3f);
        // 18 frames are 0.3 s, still inside the bounce; the 6 below bring it to 0.4 s, just past
        // it.
        Step(18);
        Assert.True(BarContainer(enemy).activeSelf, "shown during the 0.35 s bounce");
        Step(6);
        Assert.False(BarContainer(enemy).activeSelf);
    }

    [Fact]
    public void The_bar_is_hidden_at_zero()
    {
        var enemy = Standing();
        enemy.Damage(10f);
        Step(30);
        Assert.False(BarContainer(enemy).activeSelf);
    }

    [Theory]
    [InlineData(0f, 2)]
    [InlineData(Frame, 3)]
    [InlineData(1.5f * Frame, 3)]
    [InlineData(2f * Frame, 4)]
    public void A_wait_fires_once_its_timer_is_strictly_above_its_duration(float duration, int firingFrame)
    {
        // The expected frames fit a timer that reads (n - 1) frames on frame n: a wait of one
        // frame sees 0, then 1, which is not above 1, and fires on frame 3 at 2.
        var enemy = Standing();
        int fired = 0, frame = 0;
        enemy.SetModeWaitCallback(duration, () => { fired = frame; enemy.SetModeVoid(); }, idle: false);
        while (fired == 0 && frame < 10)
        {
            frame++;
            Step();
        }
        Assert.Equal(firingFrame, fired);
    }

    [Fact]
    public void A_flash_starts_at_half_strength_through_the_sRGB_transfer_and_overlapping_flashes_restore_the_rest_colour()
    {
        var enemy = Standing();
        // The flash of the first update must fade first, or a lit colour would be taken for the
        // rest colour.
        Step(20);
        var rest = Emission(enemy);
        enemy.Damage(1f);
        float expected = Color.LinearToGammaSpace(0.5f);
        Assert.Equal(expected, Emission(enemy).r, 4);
        Assert.Equal(expected, Emission(enemy).a, 4);
        Assert.Equal(0.7354f, expected, 3);

        // The second flash starts while the first still runs. It must end at the colour from
        // before both, not at the lit colour it found; 12 frames on it still glows, and 22 frames
        // on it is over.
        Step(6);
        enemy.Damage(1f);
        Step(12);
        Assert.NotEqual(rest, Emission(enemy));
        Step(10);
        Assert.Equal(rest, Emission(enemy));
    }

    [Fact]
    public void The_first_update_bounces_and_flashes_with_the_bar_hidden()
    {
        var enemy = SpawnEnemy(new Vector3(0f, 0f, 8f));
        Step();
        Assert.NotEqual(Color.black, Emission(enemy));
        Step(6);
        Assert.True(enemy.transform.localScale.X > 1.05f);
        Assert.False(BarContainer(enemy).activeSelf);
        Step(30);
        Assert.Equal(Vector3.One, enemy.transform.localScale);
        Assert.Equal(Color.black, Emission(enemy));
    }

    [Fact]
    public void A_dead_character_ignores_heals()
    {
        var enemy = Standing();
        enemy.Damage(10f);
        Assert.False(enemy.Heal(5f));
        Assert.Equal(0f, enemy.CurrentHealth);
    }
}
