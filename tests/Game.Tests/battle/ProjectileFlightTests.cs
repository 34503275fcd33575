/*
 * Fires projectiles from a real player and follows them frame by frame until they hit, stick,
 * return to their pool or are destroyed. Each test loads a shot and an attack card, spawns
 * enemies, then calls Play and UntilLaunched, so that frame counts begin at the launch and leave
 * out the wind-up. Player.Arrows is the list of projectiles in flight: it fills at launch and is
 * empty again once they have ended. Flight times turn into frames at 60 to the second.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Battle;

/// <summary>One projectile's flight: per-target curve entries, homing, bounce legs, and where it ends.</summary>
public class ProjectileFlightTests : BattleTest
{
    private readonly Player _player;

    public ProjectileFlightTests()
    {
        _player = SpawnPlayer();
    }

    private static CardEffect_SimpleDamage Card(string name) => BattleContent.Get<CardEffect_SimpleDamage>(name);

    private void Play(string card, Vector3 at)
    {
        Card(card).SetTargets(ScreenOf(at));
        Card(card).Execute();
    }

    /// <summary>Steps until the wind-up is over and the projectiles have left.</summary>
    private void UntilLaunched()
    {
        // The limit of 20 frames keeps a card that never fires from looping forever; the check
        // below then fails the test.
        for (int i = 0; i < 20 && _player.Arrows.Count == 0; i++) Step();
        Assert.NotEmpty(_player.Arrows);
    }

    /// <summary>One standing enemy and one 0.4 s projectile on its way to it.</summary>
    private (Enemy Target, GameObject Arrow) LaunchOne()
    {
        // A flight of 0.4 s is 24 frames.
        Content.Shot("Shot", time: 0.4f).Attack("One").Load();
        var target = SpawnEnemy(new Vector3(0f, 0f, 8f));
        Step();
        Play("One", target.transform.position);
        UntilLaunched();
        return (target, _player.Arrows.Single());
    }

    /// <summary>
    /// Stops in the very frame the health drops, so a test can go on from the moment of impact.
    /// Without a hit within the limit it returns -1, which falls outside the ranges the tests
    /// expect.
    /// </summary>
    private static int FramesUntilHit(Enemy enemy, int limit = 200)
    {
        float health = enemy.CurrentHealth;
        for (int frame = 1; frame <= limit; frame++)
        {
            Step();
            if (enemy.CurrentHealth < health) return frame;
        }
        return -1;
    }

    [Fact]
    public void Simultaneous_projectiles_take_entries_0_1_2_of_every_list_cycling_each_by_its_length()
    {
        // Each list is indexed by the projectile's number modulo that list's own length.
        // Projectile 2 thus takes projectile entry 2 % 2 = 0, the wood arrow, but time entry 2,
        // which is 0.8 s.
        Content.Asset("ProjectileParams", "Triple", new
        {
            _projectiles = new[] { WoodArrow, FrostArrow },
            _lerpTimes = new[] { 0.2f, 0.5f, 0.8f },
            _lerpCurves = new[] { BattleContent.Straight },
            _xOffsetCurves = new[] { BattleContent.Flat },
            _yOffsetCurves = new[] { BattleContent.Flat },
            _zOffsetCurves = new[] { BattleContent.Flat },
            _xAxisScales = new[] { 0 }, _yAxisScales = new[] { 0 }, _zAxisScales = new[] { 0 },
            _mainAccelerateBasedOnDistance = false,
        }).Attack("Volley", new { _targetCount = 3, _visualParams = "Triple" }).Load();
        var enemies = new[] { SpawnEnemy(new Vector3(-1.5f, 0f, 8f)), SpawnEnemy(new Vector3(0f, 0f, 8f)), SpawnEnemy(new Vector3(1.5f, 0f, 8f)) };
        Step();
        Play("Volley", new Vector3(0f, 0f, 8f));
        UntilLaunched();
        Assert.Equal(new[] { WoodArrow + "(Clone)", FrostArrow + "(Clone)", WoodArrow + "(Clone)" }, _player.Arrows.Select(a => a.name));

        // The card decides which enemy gets which projectile, so the hit order is checked against
        // its own target list and not against the spawn order.
        var slots = Card("Volley").Targets!.Cast<Enemy>().ToList();
        var hitFrames = new Dictionary<Enemy, int>();
        for (int frame = 1; frame <= 80; frame++)
        {
            Step();
            foreach (var enemy in slots)
                if (!hitFrames.ContainsKey(enemy) && enemy.CurrentHealth < enemy.MaxHealth) hitFrames[enemy] = frame;
        }
        Assert.Equal(3, hitFrames.Count);
        // 0.2, 0.5 and 0.8 s are 12, 30 and 48 frames, each with a little room on either side.
        Assert.InRange(hitFrames[slots[0]], 11, 14);
        Assert.InRange(hitFrames[slots[1]], 29, 32);
        Assert.InRange(hitFrames[slots[2]], 47, 50);
    }

    [Fact]
    public void A_bounce_past_a_destroyed_middle_target_flies_from_the_first_straight_to_the_third()
    {
        Content.Shot("Shot", time: 0.3f).Attack("Chain", new { _bounce = 2 }).Load();
        var first = SpawnEnemy(new Vector3(0f, 0f, 6f));
        var second = SpawnEnemy(new Vector3(1f, 0f, 7f));
        var third = SpawnEnemy(new Vector3(2f, 0f, 9f));
        Step();
        Play("Chain", first.transform.position);
        Assert.Equal(new Character[] { second, third }, Card("Chain").SecondaryTargets![0]);
        UntilLaunched();
        // The middle target is removed after the bounce chain was fixed and before the first hit,
        // so the projectile has to skip it in flight.
        second.Destroy();
        // A leg of 0.3 s is 18 frames.
        Assert.InRange(FramesUntilHit(first), 17, 19);

        var arrow = _player.Arrows.Single().transform;
        Step(5);
        var fromFirst = arrow.position - first.transform.position;
        var toThird = third.transform.position - first.transform.position;
        // The cross product of two parallel vectors is zero, so a tiny length means the projectile
        // has not swerved towards the missing second target.
        Assert.True(Vector3.Cross(fromFirst, toThird).Length() < 1e-3f, "on the line from the first to the third target");
        // Five of the second leg's 18 frames have already run, which leaves 13.
        Assert.InRange(FramesUntilHit(third), 12, 14);
        Step();
        Assert.Empty(_player.Arrows);
        Assert.Same(third.ArrowContainer, arrow.parent);
    }

    [Fact]
    public void A_projectile_homes_on_a_moving_target_and_sticks_in_it_with_its_trail_stopped()
    {
        var (target, arrow) = LaunchOne();
        target.transform.position = new Vector3(2f, 0f, 10f);
        // The target moved farther away, yet the hit still comes after about 24 frames: the flight
        // keeps its duration and covers more ground.
        Assert.InRange(FramesUntilHit(target), 23, 25);
        Step();
        Assert.Same(target.ArrowContainer, arrow.transform.parent);
        Assert.InRange(Vector3.Distance(arrow.transform.position, target.ArrowContainer!.position), 0.4f, 0.65f);
        Assert.False(arrow.GetComponent<TrailRenderer>()!.emitting);
    }

    [Fact]
    public void A_projectile_stuck_in_an_enemy_goes_back_to_its_pool_with_it_and_flies_again_with_its_trail()
    {
        var (target, arrow) = LaunchOne();
        FramesUntilHit(target);
        Step();
        Assert.Same(target.ArrowContainer, arrow.transform.parent);
        target.Destroy();
        Step();
        // The projectile was a child of the destroyed enemy but must survive it, switched off and
        // ready for reuse.
        Assert.True(EngineObject.IsAlive(arrow));
        Assert.False(arrow.activeSelf);

        var next = SpawnEnemy(new Vector3(0f, 0f, 8f));
        Step(120);
        Play("One", next.transform.position);
        UntilLaunched();
        // The same object flies again, and its trail, stopped when it stuck, has to be switched
        // back on.
        Assert.Same(arrow, _player.Arrows.Single());
        Assert.True(arrow.GetComponent<TrailRenderer>()!.emitting);
    }

    [Fact]
    public void A_projectile_whose_target_vanished_flies_to_where_it_was_last_seen_and_goes_back_to_its_pool()
    {
        var (target, arrow) = LaunchOne();
        Step(5);
        var lastSeen = target.transform.position;
        // The way still to go after 5 of 24 frames. About 19 steps remain, so at an even pace one
        // step is a nineteenth of it, inside the tenth allowed at the end.
        var headed = lastSeen - arrow.transform.position;
        target.Destroy();
        var lastPosition = arrow.transform.position;
        for (int i = 0; i < 40 && arrow.activeInHierarchy; i++)
        {
            // The position is saved before each step, because once the projectile is back in its
            // pool its position need not tell where the flight ended.
            lastPosition = arrow.transform.position;
            Step();
        }
        Assert.False(arrow.activeInHierarchy);
        Assert.False(ZendoTools.Core.DesignPatterns.ObjectPooler.Owns(arrow));
        Assert.Empty(_player.Arrows);
        // The last step of a flight stops one frame short of the end point.
        Assert.True(Vector3.Distance(lastPosition, lastSeen) < headed.Length() / 10f);
    }

    [Fact]
    public void Distance_scaling_makes_shots_at_near_enemies_quicker()
    {
        Content.Shot("Scaled", time: 0.5f, accelerate: true).Attack("One", new { _visualParams = "Scaled" }).Load();
        var near = SpawnEnemy(new Vector3(0f, 0f, 20f), path: "Lane", speed: 10f);
        // Gives the enemy time to walk the whole path, 12 units at speed 10, so it stands near the
        // player when the shot leaves.
        Step(200);
        Assert.True(near.HasReachedTarget);
        Play("One", near.transform.position);
        UntilLaunched();
        // Distance from the arrow origin to the path's end is about a fifth of the path's 12 units.
        Assert.InRange(FramesUntilHit(near), 4, 9);
    }

    [Fact]
    public void Winning_stops_every_flight_destroys_the_projectiles_and_heals_fully()
    {
        Content.Shot("Shot", time: 1f).Attack("One").Load();
        var target = SpawnEnemy(new Vector3(0f, 0f, 8f));
        Step();
        // Without a wound first, the check for full health would pass even if winning healed
        // nothing.
        _player.Damage(10f);
        Play("One", target.transform.position);
        UntilLaunched();
        var arrow = _player.Arrows.Single();
        _player.OnClearLevel();
        // Destroyed objects are gone only after a frame has run.
        Step();
        Assert.False(EngineObject.IsAlive(arrow));
        Assert.Equal(_player.MaxHealth, _player.CurrentHealth);
        // 90 frames are longer than the whole 60-frame flight, so a flight still running would
        // have hurt the target by now.
        Step(90);
        Assert.Equal(target.MaxHealth, target.CurrentHealth);
    }
}
