/*
 * Checks the positions and tilts that CreateCardPositions computes for a number of cards. Slots
 * builds a hand from layout values and returns its slots from right to left, and each test varies
 * one input against the default layout.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Hand;

public sealed class HandSlotTests : HandTest
{
    private HandManager.CardPositionParams[] Slots(int count, float width = 200, float spreadX = 20, float spreadY = -10, float offsetY = 0, float rotation = 5)
    {
        var layout = new HandManager.HandLayout { CardWidth = width, SpreadX = spreadX, SpreadY = spreadY, OffsetY = offsetY, Rotation = rotation };
        var hand = CardWidgetTemplates.BuildHand(Canvas, layout);
        hand.CreateCardPositions(count);
        return hand.CardParams.ToArray();
    }

    private static float Tilt(HandManager.CardPositionParams slot)
    {
        // Maps an angle of 0 to 360 onto -180 to 180, so a tilt read as 350 compares as -10.
        float z = Rotation.ToEuler(slot.Rotation).Z;
        return z > 180f ? z - 360f : z;
    }

    [Fact]
    public void Four_slots_come_out_as_the_worked_example_from_right_to_left()
    {
        var slots = Slots(4);
        // X falls by 226.67 from slot to slot, mirrored around zero. Height is -10 for the inner
        // pair and -20 for the outer.
        var expected = new[] { (340f, -20f, 10f), (113.33f, -10f, 3.33f), (-113.33f, -10f, -3.33f), (-340f, -20f, -10f) };
        Assert.Equal(4, slots.Length);
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(expected[i].Item1, slots[i].Position.X, 2);
            Assert.Equal(expected[i].Item2, slots[i].Position.Y, 4);
            Assert.Equal(expected[i].Item3, Tilt(slots[i]), 2);
        }
    }

    [Fact]
    public void An_odd_count_leaves_the_last_slot_on_the_right_without_a_partner_and_none_centred()
    {
        var slots = Slots(3);
        // These are the first three of the four slots above: an odd count is laid out like the
        // next even one.
        Assert.Equal(new[] { 340f, 113.33f, -113.33f }, slots.Select(s => MathF.Round(s.Position.X, 2)));
        Assert.DoesNotContain(slots, s => s.Position.X == 0f);
    }

    [Fact]
    public void The_vertical_offset_lifts_every_slot()
    {
        var slots = Slots(2, offsetY: 50);
        // Two slots form only the inner pair at -10, and the offset of 50 lifts them to 40.
        Assert.All(slots, s => Assert.Equal(40f, s.Position.Y, 4));
        Assert.Empty(Slots(0));
    }
}
