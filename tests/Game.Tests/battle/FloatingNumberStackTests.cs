/*
 * Damages standing enemies and reads the numbers that appear under each one's health canvas,
 * comparing their local positions and scales with the constants and the size function of
 * FloatingNumberStack. Standing spawns an enemy and runs one frame, so damage starts from a
 * settled state. Labels searches the canvas afresh on each call, so a test must call it after the
 * damage or the frames whose effect it wants to see.
 */
using System.Numerics;
using Engine;
using Visuals;

namespace Game.Tests.Battle;

/// <summary>Consecutive numbers on one character stay apart; big hits look bigger.</summary>
public sealed class FloatingNumberStackTests : BattleTest
{
    private static Enemy Standing()
    {
        var enemy = SpawnEnemy(new Vector3(0f, 0f, 8f), health: 100);
        Step();
        return enemy;
    }

    private static Transform[] Labels(Character c)
        => Part(c, "Health Canvas").GetComponentsInChildren<DamageNumber>().Select(n => n.transform).ToArray();

    [Fact]
    public void Hits_landing_together_on_one_enemy_show_their_numbers_in_separate_places()
    {
        var enemy = Standing();
        for (int i = 0; i < 4; i++) enemy.Damage(1f);
        // The first number takes the unshifted spot, so it is the later three that must move out
        // of its way.
        Assert.Equal(Vector3.Zero, Labels(enemy)[0].localPosition);
        AssertApart(Labels(enemy));
        // They rise from their own places, so they stay apart as they go.
        Step(20);
        AssertApart(Labels(enemy));
    }

    private static void AssertApart(Transform[] numbers)
    {
        Assert.Equal(4, numbers.Length);
        // Starting j after i compares each pair once: four numbers give six pairs, and no number
        // is compared with itself.
        for (int i = 0; i < numbers.Length; i++)
            for (int j = i + 1; j < numbers.Length; j++)
                Assert.True(Vector3.Distance(numbers[i].localPosition, numbers[j].localPosition) >= FloatingNumberStack.RiseStep, $"numbers {i} and {j} share a spot");
    }

    [Fact]
    public void A_place_frees_once_its_number_has_risen_clear_and_other_enemies_keep_their_own_places()
    {
        var enemy = Standing();
        var other = SpawnEnemy(new Vector3(2f, 0f, 8f), health: 100);
        Step();
        enemy.Damage(1f);
        other.Damage(1f);
        Assert.Equal(Vector3.Zero, Labels(other).Single().localPosition);
        // Rounding up and adding one frame makes sure the hold time has fully passed; a hold of
        // 30.5 frames would give 32 steps.
        Step((int)MathF.Ceiling(FloatingNumberStack.HoldSeconds / Frame) + 1);
        enemy.Damage(1f);
        // The older number may still be on the canvas, so the newest is taken from the end of the
        // list.
        Assert.Equal(Vector3.Zero, Labels(enemy)[^1].localPosition);
    }

    [Theory]
    [InlineData(1f, 3f)]
    [InlineData(3f, 11f)]
    [InlineData(0.5f, 1f)]
    public void A_bigger_amount_shows_a_bigger_number_within_the_size_limits(float small, float big)
    {
        var enemy = Standing();
        enemy.Damage(small);
        float smallSize = Labels(enemy)[^1].localScale.X;
        enemy.Damage(big);
        float bigSize = Labels(enemy)[^1].localScale.X;
        // The size is checked against SizeFor to three decimals, so the test follows the formula
        // and repeats no scale of its own.
        Assert.Equal(FloatingNumberStack.SizeFor(big), bigSize, 3);
        // Amounts below 1 show at the smallest size, as 1 does.
        if (small >= 1f) Assert.True(bigSize > smallSize);
        else Assert.Equal(smallSize, bigSize);
        Assert.InRange(smallSize, FloatingNumberStack.SmallestSize, FloatingNumberStack.LargestSize);
        Assert.InRange(bigSize, FloatingNumberStack.SmallestSize, FloatingNumberStack.LargestSize);
    }
}
