/*
 * Plays cards at a player facing two standing enemies and counts the frames until projectiles
 * leave, which shows how queued actions wait for one another. Time is measured in steps of Frame,
 * so 0.1 s of wind-up is about 6 frames and 0.5 s of recovery about 30. Play puts a card in the
 * queue and ShotFrames then runs the frames and notes the launches. The auto-attack tests swap the
 * constructor's player for one of their own.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Battle;

/// <summary>The player's action queue: wind-up, recovery, cards dropped and cancelled, the auto-attack and the tutorial gate.</summary>
public class PlayerActionTests : BattleTest
{
    private readonly Player _player;
    private readonly Enemy _near, _far;

    public PlayerActionTests()
    {
        Content.Shot("Shot", time: 0.3f).Attack("Slow", new { _recoveryTime = 0.5f }).Attack("Quick", new { _recoveryTime = 0f }).Load();
        _player = SpawnPlayer();
        _near = SpawnEnemy(new Vector3(-1f, 0f, 6f), health: 100);
        _far = SpawnEnemy(new Vector3(1f, 0f, 9f), health: 100);
        Step();
    }

    private static CardEffect_SimpleDamage Card(string name) => BattleContent.Get<CardEffect_SimpleDamage>(name);

    /// <summary>
    /// Targets are picked from the screen point at the moment of playing, before the card waits its
    /// turn, so a target can die while its card is queued.
    /// </summary>
    private void Play(string card, Enemy target)
    {
        Card(card).SetTargets(ScreenOf(target.transform.position));
        Card(card).Execute();
    }

    /// <summary>The frames (counted from now) in which projectiles left.</summary>
    private List<int> ShotFrames(int frames)
    {
        var shots = new List<int>();
        int count = _player.Arrows.Count;
        for (int frame = 1; frame <= frames; frame++)
        {
            Step();
            if (_player.Arrows.Count > count) shots.Add(frame);
            // The count is refreshed in each frame, also when it falls, so a projectile that has
            // landed does not hide a later launch.
            count = _player.Arrows.Count;
        }
        return shots;
    }

    [Fact]
    public void Two_cards_played_in_one_frame_run_one_after_the_other()
    {
        Play("Slow", _near);
        Play("Slow", _far);
        // Both cards are in the queue as soon as they are played, before any frame has run.
        Assert.Equal(2, _player.QueuedActionCount);
        var shots = ShotFrames(120);
        Assert.Equal(2, shots.Count);
        Assert.InRange(shots[0], 7, 8);
        // Recovery 0.5 s, one idle frame, wind-up 0.1 s.
        Assert.InRange(shots[1] - shots[0], 37, 40);
    }

    [Fact]
    public void A_card_whose_only_target_died_before_its_turn_fires_nothing_and_costs_no_recovery()
    {
        Play("Slow", _near);
        Play("Slow", _far);
        Play("Quick", _near);
        _far.Damage(1000f);
        var shots = ShotFrames(120);
        Assert.Equal(2, shots.Count);
        // About 30 frames of recovery and 6 of wind-up, plus a few for passing over the dropped
        // card. Had that card cost its own recovery, the gap would be some 30 frames longer.
        Assert.InRange(shots[1] - shots[0], 38, 42);
        Assert.Equal(0, _player.QueuedActionCount);
    }

    [Fact]
    public void Clearing_a_wave_drops_the_queue_and_cancels_the_wind_up()
    {
        Play("Slow", _near);
        Play("Slow", _far);
        // Three frames fall inside the wind-up of about six, so the first card is under way but
        // has not fired.
        Step(3);
        _player.OnClearWave();
        Assert.Equal(0, _player.QueuedActionCount);
        Assert.Empty(ShotFrames(120));
    }

    [Fact]
    public void Clearing_a_wave_ends_a_recovery_wait_at_once()
    {
        Play("Slow", _near);
        // Eight frames are enough for the first shot to leave, which puts the player in the
        // 30-frame recovery.
        ShotFrames(8);
        Play("Quick", _far);
        _player.OnClearWave();
        Play("Quick", _far);
        var shots = ShotFrames(30);
        // A single shot shows that the Quick card queued before the clearing was dropped, and its
        // early frame shows that the rest of the recovery was not waited out.
        Assert.InRange(Assert.Single(shots), 7, 9);
    }

    [Fact]
    public void The_auto_attack_fires_once_the_player_has_been_idle_longer_than_its_frequency()
    {
        var (player, _) = AutoAttacker(hasUsedCard: true);
        var shots = new List<int>();
        for (int frame = 1; frame <= 200; frame++)
        {
            int before = player.Arrows.Count;
            Step();
            if (player.Arrows.Count > before) shots.Add(frame);
        }
        // The later bounds are built on this frame count. Between shots, 12 frames of recovery and
        // 6 of wind-up come on top of it, hence 18, with 4 frames of leeway.
        int idle = (int)MathF.Round(Player.AutoAttackInterval / Frame);
        Assert.InRange(shots[0], idle + 2, idle + 10);
        // Recovery 0.2 s, then the whole interval idle again, then the wind-up.
        Assert.InRange(shots[1] - shots[0], idle + 18, idle + 22);
    }

    [Fact]
    public void In_a_first_battle_the_auto_attack_hands_over_to_the_card_lesson_instead_of_shooting()
    {
        var (player, _) = AutoAttacker(hasUsedCard: false);
        Step(240);
        Assert.Empty(player.Arrows);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(FTUEManager.ActiveFTUE, "without a drawn attack card there is nothing to point at");
    }

    private (Player Player, Enemy Target) AutoAttacker(bool hasUsedCard)
    {
        FTUEManager.Load(hasUsedCard, false, false);
        Content.Attack("Auto", new { _recoveryTime = 0.2f }).Load();
        // The old player is destroyed and a frame run before the new one spawns, so only one
        // player is there to shoot. The Auto card must be loaded by then, as the spawn names it.
        EngineObject.Destroy(_player.gameObject);
        Step();
        var player = SpawnPlayer("Auto");
        return (player, _near);
    }

    [Fact]
    public void The_death_is_announced_strictly_after_3_seconds_and_the_player_is_gone()
    {
        int announced = 0;
        Player.Event_OnPlayerDeath += () => announced++;
        _player.Damage(1000f);
        // 180 frames are exactly 3 s, at which nothing may have been announced yet; the
        // announcement has to come within the next three frames.
        Step(180);
        Assert.Equal(0, announced);
        Step(3);
        Assert.Equal(1, announced);
        Assert.Null(Player.Instance);
    }

    [Fact]
    public void A_dying_player_takes_no_more_cards()
    {
        _player.Damage(1000f);
        Play("Quick", _near);
        Assert.Equal(0, _player.QueuedActionCount);
    }

    [Fact]
    public void A_new_player_replaces_the_old_one_and_the_old_ones_end_does_not_clear_it()
    {
        var second = SpawnPlayer();
        Step();
        // The old player goes away while the new one is already registered, so its removal must
        // leave Instance alone.
        Assert.Same(second, Player.Instance);
        Assert.False(EngineObject.IsAlive(_player));
    }
}
