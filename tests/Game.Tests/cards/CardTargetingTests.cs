/*
 * Checks which characters a card picks for a finger position. Each test loads a card definition
 * with chosen fields, spawns characters, steps a frame and calls SetTargets with a screen point.
 * It then reads Targets, the primary slots, and SecondaryTargets, which holds one bounce chain per
 * slot. Marker visibility is read from the "Targeted" part of each character, and Execute or
 * ResetTargets ends the targeting.
 */
using System.Numerics;
using Engine;
using Game.Tests.Battle;

namespace Game.Tests.Cards;

/// <summary>How a damage card fills its target slots around the finger and builds its bounce chains.</summary>
public class CardTargetingTests : BattleTest
{
    /// <summary>
    /// Enemies sharing one depth are scaled alike by the view, so their sideways offsets compare
    /// directly as screen distances.
    /// </summary>
    private const float Depth = 8f;

    private static bool Marked(Character character) => Part(character, "Targeted").gameObject.activeSelf;

    /// <summary>
    /// Registers a shot and an attack that carries the given fields, loads that content, then
    /// fetches the definition by name. The property names of the anonymous object must match the
    /// card's field names.
    /// </summary>
    private CardEffect_SimpleDamage Load(string name, object fields)
    {
        Content.Shot("Shot").Attack(name, fields).Load();
        return BattleContent.Get<CardEffect_SimpleDamage>(name);
    }

    /// <summary>Three standing enemies at horizontal screen distances proportional to 4, 5 and 3 from the finger, in that list order.</summary>
    private (Enemy At4, Enemy At5, Enemy At3, Vector2 Finger) FourFiveThree()
    {
        var at4 = SpawnEnemy(new Vector3(0.4f, 0f, Depth));
        var at5 = SpawnEnemy(new Vector3(-0.5f, 0f, Depth));
        var at3 = SpawnEnemy(new Vector3(0.3f, 0f, Depth));
        Step();
        return (at4, at5, at3, ScreenOf(new Vector3(0f, 0f, Depth)));
    }

    [Fact]
    public void A_later_enemy_displaces_the_first_slot_farther_than_itself()
    {
        // Slots first fill in list order as 4 and 5. The enemy at 3 then replaces the first slot
        // farther than itself, the one at 4, giving 3 and 5 rather than the two nearest, 3 and 4.
        var card = Load("Pair", new { _targetCount = 2 });
        var (_, at5, at3, finger) = FourFiveThree();
        card.SetTargets(finger);
        Assert.Equal(new Character[] { at3, at5 }, card.Targets);
    }

    [Fact]
    public void With_the_same_target_flag_every_slot_takes_the_nearest_enemy()
    {
        var card = Load("Pair", new { _targetCount = 2, _multiTargetSameTarget = true });
        var (_, _, at3, finger) = FourFiveThree();
        card.SetTargets(finger);
        // With the flag on, one enemy may fill several slots, so the list keeps its full length of
        // two.
        Assert.Equal(new Character[] { at3, at3 }, card.Targets);
    }

    [Theory]
    [InlineData(true, "above")]
    [InlineData(false, "beside")]
    public void Horizontal_only_distance_makes_an_enemy_straight_above_the_finger_the_nearest(bool xAxisOnly, string expected)
    {
        var card = Load("One", new { _targetXAxisOnly = xAxisOnly });
        // This enemy shares the finger's x, so its horizontal distance is zero although it stands
        // far up the screen. The other is 0.6 to the side but only half a unit deeper, so it wins
        // once height counts too.
        var above = SpawnEnemy(new Vector3(0f, 0f, 14f));
        var beside = SpawnEnemy(new Vector3(0.6f, 0f, 5.5f));
        Step();
        card.SetTargets(ScreenOf(new Vector3(0f, 0f, 5f)));
        Assert.Same(expected == "above" ? above : beside, Assert.Single(card.Targets!));
    }

    [Theory]
    [InlineData(-1f, "far")]
    [InlineData(0f, "far")]
    [InlineData(8f, "near")]
    public void Range_limit_ignores_enemies_too_far_from_the_player_only_when_positive(float rangeLimit, string expected)
    {
        var card = Load("Ranged", new { _rangeLimit = rangeLimit });
        SpawnPlayer();
        var far = SpawnEnemy(new Vector3(0f, 0f, 12f));
        var near = SpawnEnemy(new Vector3(2f, 0f, 5f));
        Step();
        // The finger rests exactly on the far enemy, so only the range limit can make the card
        // choose the other. A limit of 8 drops the enemy at depth 12 and keeps the one about 5.4
        // from the origin; 0 and -1 switch the limit off.
        card.SetTargets(ScreenOf(far.transform.position));
        Assert.Equal(rangeLimit > 0f, card.HasRangeLimit);
        Assert.Same(expected == "far" ? far : near, Assert.Single(card.Targets!));
    }

    [Fact]
    public void Enemies_off_screen_or_dead_are_never_targeted()
    {
        var card = Load("Pair", new { _targetCount = 2 });
        var behind = SpawnEnemy(new Vector3(0f, 0f, -20f));
        var dead = SpawnEnemy(new Vector3(0f, 0f, 8f), health: 1);
        Step();
        // The finger is aimed at the spot of the dead enemy, which would be the closest pick if
        // death did not rule it out.
        dead.Damage(5f);
        card.SetTargets(ScreenOf(new Vector3(0f, 0f, 8f)));
        Assert.False(behind.IsVisible);
        Assert.False(card.HasTargets);
    }

    [Fact]
    public void A_chain_longer_than_the_other_enemies_stops_and_never_holds_its_own_primary()
    {
        var card = Load("Bouncer", new { _targetCount = 2, _bounce = 2 });
        var left = SpawnEnemy(new Vector3(-1f, 0f, Depth));
        var right = SpawnEnemy(new Vector3(1f, 0f, Depth));
        Step();
        card.SetTargets(ScreenOf(new Vector3(0f, 0f, Depth)));
        Assert.Equal(new Character[] { left, right }, card.Targets);
        // Two bounces are allowed, but after one hop the only enemy left is the chain's own
        // primary, so each chain ends at length one. A chain may still hold the primary of another
        // slot.
        Assert.Equal(new Character[] { right }, card.SecondaryTargets![0]);
        Assert.Equal(new Character[] { left }, card.SecondaryTargets![1]);
    }

    [Fact]
    public void A_chain_hops_to_the_nearest_enemy_of_the_previous_hop()
    {
        var card = Load("Bouncer", new { _bounce = 3 });
        var first = SpawnEnemy(new Vector3(0f, 0f, 6f));
        var farthest = SpawnEnemy(new Vector3(0f, 0f, 12f));
        var second = SpawnEnemy(new Vector3(1f, 0f, 7f));
        var third = SpawnEnemy(new Vector3(1.5f, 0f, 9f));
        Step();
        card.SetTargets(ScreenOf(first.transform.position));
        Assert.Same(first, Assert.Single(card.Targets!));
        // From the first enemy the second is nearest at about 1.4, from there the third at about
        // 2.1 against 5.1 for the farthest, which is left for the last hop. The farthest was
        // spawned before both, so spawn order does not decide.
        Assert.Equal(new Character[] { second, third, farthest }, card.SecondaryTargets![0]);
    }

    [Fact]
    public void The_players_bounce_bonus_adds_hops_to_a_card_without_bounce()
    {
        var card = Load("Plain", new { _targetCount = 1 });
        var player = SpawnPlayer();
        var target = SpawnEnemy(new Vector3(0f, 0f, Depth));
        var other = SpawnEnemy(new Vector3(1f, 0f, Depth));
        var third = SpawnEnemy(new Vector3(2f, 0f, Depth));
        Step();
        var finger = ScreenOf(target.transform.position);
        card.SetTargets(finger);
        // Without bounces the slot still has a chain, an empty one, so the index 0 is valid.
        Assert.Empty(card.SecondaryTargets![0]);

        player.BuffCallback(new CardEffect_Buff.BuffParams { Duration = 5f, BounceBonus = 1 });
        // The bonus is read when targets are picked, so SetTargets must run again after the buff.
        // One extra hop reaches the neighbour 1 unit away and stops before the one at 2.
        card.SetTargets(finger);
        Assert.Equal(new Character[] { other }, card.SecondaryTargets![0]);
        Assert.DoesNotContain(third, card.SecondaryTargets![0]);
    }

    [Fact]
    public void Markers_follow_the_targets_and_playing_the_card_clears_them()
    {
        var card = Load("Bouncer", new { _bounce = 1 });
        var a = SpawnEnemy(new Vector3(-2f, 0f, Depth));
        var b = SpawnEnemy(new Vector3(-1f, 0f, Depth));
        var c = SpawnEnemy(new Vector3(2f, 0f, Depth));
        Step();
        card.SetTargets(ScreenOf(a.transform.position));
        // Aiming at a marks it and its single bounce, b, which is 1 unit away while c is 4 away.
        Assert.Equal((true, true, false), (Marked(a), Marked(b), Marked(c)));

        card.SetTargets(ScreenOf(c.transform.position));
        // From c the nearest other enemy is again b, 3 units away against 4 for a, so b keeps its
        // marker while a loses it.
        Assert.Equal((false, true, true), (Marked(a), Marked(b), Marked(c)));

        // With updateTargets false the new finger position must leave the markers as they were,
        // although it lies on a.
        card.SetTargets(ScreenOf(a.transform.position), updateTargets: false);
        Assert.Equal((false, true, true), (Marked(a), Marked(b), Marked(c)));

        card.SetTargets(ScreenOf(c.transform.position));
        card.Execute();
        Assert.Equal((false, false, false), (Marked(a), Marked(b), Marked(c)));
    }

    [Fact]
    public void Published_records_keep_the_lists_of_their_moment()
    {
        var card = Load("One", new { _targetCount = 1 });
        var a = SpawnEnemy(new Vector3(-2f, 0f, Depth));
        var b = SpawnEnemy(new Vector3(2f, 0f, Depth));
        Step();
        var records = new List<CardEffect_SimpleDamage.SimpleDamageParams>();
        CardEffect_SimpleDamage.Effect_SimpleDamage += records.Add;
        card.SetTargets(ScreenOf(a.transform.position));
        card.Execute();
        // The card picks again after publishing. The record must not share a list that this call
        // changes, or its target would turn from a into b.
        card.SetTargets(ScreenOf(b.transform.position));
        Assert.Same(a, Assert.Single(records[0].Targets));
        Assert.Same(b, Assert.Single(card.Targets!));
    }

    [Fact]
    public void ResetTargets_hides_the_markers_and_empties_the_lists()
    {
        var card = Load("One", new { _targetCount = 1 });
        var a = SpawnEnemy(new Vector3(0f, 0f, Depth));
        Step();
        card.SetTargets(ScreenOf(a.transform.position));
        card.ResetTargets();
        Assert.False(Marked(a));
        Assert.Empty(card.Targets!);
        // The outer list is emptied as well, unlike a card without bounces, which keeps one empty
        // chain per slot.
        Assert.Empty(card.SecondaryTargets!);
    }

    [Fact]
    public void A_buff_targets_the_living_player_only()
    {
        Content.Asset("CardEffect_Buff", "Heal", new { _heal = 3, _type = "HEAL_BUFF" }).Load();
        var buff = BattleContent.Get<CardEffect_Buff>("Heal");
        var player = SpawnPlayer();
        Step();
        // The buff takes the player whatever the finger position, so a zero point will do. The
        // marker is expected even with showTargets false.
        buff.SetTargets(Vector2.Zero, showTargets: false);
        Assert.Same(player, Assert.Single(buff.Targets!));
        Assert.True(Marked(player));

        player.Damage(1000f);
        buff.SetTargets(Vector2.Zero);
        Assert.False(buff.HasTargets);
    }
}
