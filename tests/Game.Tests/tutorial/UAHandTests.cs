/*
 * Drives a UAHand with scripted finger presses and checks where it stands and whether it shows
 * pressed. WorldTest's constructor resets the world before this class's constructor places the
 * hand, so each test starts with a new one. Position and pressed state are read after Step has run
 * frames, because a scripted press does nothing by itself. Two tests reach the hand's settings
 * through Nadir, which must be scanned before its minions can be searched.
 */
using System.Numerics;
using Engine;
using Quiver.Testing;
using ZendoTools.Nadir;

namespace Game.Tests.Tutorial;

/// <summary>The hand that follows the player's own finger: where it goes, when it shows pressed, and its settings in the developer console.</summary>
public sealed class UAHandTests : WorldTest
{
    private readonly UAHand _hand;

    public UAHandTests() => _hand = UAHand.Place();

    private Vector2 At => new(_hand.self!.position.X, _hand.self.position.Y);

    private bool Down => _hand.anim!.GetBool(UAHand.DownParameter);

    [Fact]
    public void A_new_touch_moves_the_hand_at_once_a_held_one_draws_it_along_and_pressed_shows_until_the_finger_lifts()
    {
        Step();
        ScriptedFingers.Press(0, new Vector2(100f, 200f));
        Step();
        Assert.Equal(new Vector2(100f, 200f), At);
        Assert.True(Down);

        ScriptedFingers.Move(0, new Vector2(300f, 200f));
        Step();
        // A tenth of a second's share at speed 10: a sixth of the way in one frame of 1/60 s.
        Assert.Equal(100f + 200f * (10f / 60f), At.X, 3);
        Assert.Equal(new Vector3(_hand.size), _hand.self!.localScale);
        // At a sixth per frame, the 167 units still left after the first frame shrink far below
        // the one unit allowed.
        Step(120);
        Assert.True(Vector2.Distance(new Vector2(300f, 200f), At) < 1f);

        ScriptedFingers.Release(0);
        Step();
        Assert.False(Down);
    }

    [Fact]
    public void Switched_off_it_never_moves_nor_shows_pressed()
    {
        Nadir.Scan(Nadir.monos);
        var minion = Nadir.minions.Single(m => ReferenceEquals(m.mono, _hand));
        minion.fields.Single(f => f.field == nameof(UAHand.active)).SetValue(_hand, false);
        var before = At;

        ScriptedFingers.Press(0, new Vector2(50f, 60f));
        Step(3);
        Assert.False(Down);
        Assert.Equal(before, At);
    }

    [Fact]
    public void The_console_offers_its_settings_and_steps_through_the_pictures_both_ways_round()
    {
        Nadir.Scan(Nadir.monos);
        var minion = Nadir.minions.Single(m => ReferenceEquals(m.mono, _hand));
        Assert.Equal(new[] { "active", "circle", "speed", "size" }, minion.fields.Select(f => f.field));
        Assert.Equal(new[] { "Next", "Previous" }, minion.methods.Select(m => m.info.Name).Order());
        Assert.Equal((true, true, 10f, 5f), (_hand.active, _hand.circle, _hand.speed, _hand.size));

        Assert.Equal(2, _hand.assets.Length);
        // With two pictures, stepping back from index 0 wraps to 1, and stepping on from 1 wraps
        // to 0.
        _hand.Previous();
        Assert.Equal(1, _hand.Index);
        Assert.Same(_hand.assets[1].sprite, _hand.handImage!.sprite);
        _hand.Next();
        Assert.Equal(0, _hand.Index);
        // Index 7 is out of range and ignored; wrapping it would have given 1.
        _hand.Hand(7);
        Assert.Equal(0, _hand.Index);

        // Setting the field through the console hides the circle at once, with no frame in
        // between.
        minion.fields.Single(f => f.field == nameof(UAHand.circle)).SetValue(_hand, false);
        Assert.False(_hand.circleRT!.gameObject.activeSelf);
    }
}
