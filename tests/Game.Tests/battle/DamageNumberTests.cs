/*
 * Follows floating numbers through their shared static pool. An idle number is inactive, listed in
 * DamageNumbers and parented to the root-level IdleParent; a playing one is off the list and hangs
 * below the Health Canvas of the character that was hit. The tests hit an enemy, step 60 frames to
 * let the numbers finish, and compare the pool before and after.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Battle;

/// <summary>The pool of floating numbers.</summary>
public class DamageNumberTests : BattleTest
{
    [Fact]
    public void Two_hits_in_one_frame_make_two_numbers_that_both_return_to_the_pool()
    {
        var enemy = SpawnEnemy(new Vector3(0f, 0f, 8f));
        Step(60);
        int before = DamageNumber.DamageNumbers.Count;
        enemy.Damage(1f);
        enemy.Damage(1f);
        // The count can stay unchanged only if the hits took nothing from the pool, so both
        // numbers are new and join it when they end.
        Assert.Equal(before, DamageNumber.DamageNumbers.Count);
        Step(60);
        Assert.Equal(Math.Max(before, 2), DamageNumber.DamageNumbers.Count);
        Assert.All(DamageNumber.DamageNumbers, n => Assert.False(n.gameObject.activeSelf));
        Assert.All(DamageNumber.DamageNumbers, n => Assert.Same(DamageNumber.IdleParent, n.transform.parent));
        Assert.Null(DamageNumber.IdleParent.parent);
    }

    [Fact]
    public void Get_leaves_the_number_in_the_pool_until_it_plays()
    {
        var enemy = SpawnEnemy(new Vector3(0f, 0f, 8f));
        Step();
        Assert.Null(DamageNumber.Get());
        enemy.Damage(1f);
        Step(60);
        var idle = DamageNumber.Get();
        Assert.NotNull(idle);
        // Get only peeks: a second call returns the same number, and it is playing that takes it
        // off the list.
        Assert.Same(idle, DamageNumber.Get());
        int count = DamageNumber.DamageNumbers.Count;
        enemy.Damage(1f);
        Assert.DoesNotContain(idle, DamageNumber.DamageNumbers);
        Assert.Equal(count - 1, DamageNumber.DamageNumbers.Count);
        Assert.Same(Part(enemy, "Health Canvas"), idle!.transform.parent);
    }

    [Fact]
    public void The_pool_grows_to_the_most_numbers_shown_at_once_and_is_reused()
    {
        var enemy = SpawnEnemy(new Vector3(0f, 0f, 8f));
        Step(60);
        for (int i = 0; i < 3; i++) enemy.Damage(1f);
        Step(60);
        int pooled = DamageNumber.DamageNumbers.Count;
        // Idle numbers are inactive, so they must be included for a needlessly created one to show
        // up in the count.
        int objects = EngineObject.FindObjectsOfType<DamageNumber>(includeInactive: true).Length;
        enemy.Damage(1f);
        Step(60);
        Assert.Equal(pooled, DamageNumber.DamageNumbers.Count);
        Assert.Equal(objects, EngineObject.FindObjectsOfType<DamageNumber>(includeInactive: true).Length);
    }

    [Fact]
    public void A_number_ending_twice_goes_back_to_the_pool_once_and_a_played_one_leaves_it()
    {
        var enemy = SpawnEnemy(new Vector3(0f, 0f, 8f));
        Step();
        enemy.Damage(1f);
        Step(60);
        var number = DamageNumber.Get()!;
        int pooled = DamageNumber.DamageNumbers.Count;
        enemy.Damage(1f);
        Assert.DoesNotContain(number, DamageNumber.DamageNumbers);
        // The number is ended by hand in mid-play, then again. The 60 frames below also run past
        // its normal end, which must not add it a second time.
        number.OnEnd();
        number.OnEnd();
        Assert.Equal(pooled, DamageNumber.DamageNumbers.Count);
        Assert.Single(DamageNumber.DamageNumbers, n => ReferenceEquals(n, number));
        Step(60);
        Assert.Equal(pooled, DamageNumber.DamageNumbers.Count);
    }
}
