/*
 * Checks which sounds and loops a battle triggers, and that playing them costs no memory per
 * frame. The constructor installs a recording service and loads the sound recipes. Each test then
 * starts the audio, ties it to a referee with StartBattle and steps the game. TakePlayed returns
 * the names played since its last call, so a test can drop the opening loop before the part it
 * checks.
 */
using System.Numerics;
using Engine;
using Game.Tests.Battle;
using GameAudio;
using Quiver.Testing;

namespace Game.Tests.Audio;

public sealed class BattleSoundsTests : BattleTest
{
    private readonly RecordingAudioService _audio;

    public BattleSoundsTests()
    {
        _audio = RecordingAudioService.Install();
        AudioFixtures.LoadGameSounds(Path.Combine(DataFolder, "audio"));
    }

    // A bare battle without the game flow: the referee judges it from its creation.
    private static BattleReferee Referee() => new GameObject("Referee").AddComponent<BattleReferee>();

    /// <summary>
    /// Reading also clears the log, including entries other than plays, so consecutive calls never
    /// report the same sound twice.
    /// </summary>
    private List<string> TakePlayed()
    {
        var played = _audio.Calls.Where(c => c.StartsWith("play ")).Select(c => c["play ".Length..]).ToList();
        _audio.Calls.Clear();
        return played;
    }

    [Fact]
    public void A_battle_starts_its_loop_and_the_archers_shots_hits_and_kills_are_heard()
    {
        // The damage equals the enemy's health of 5, so a single arrow both hits and kills.
        Content.Shot("Shot").Attack("Arrow", new { _damage = 5f }).Load();
        var player = SpawnPlayer();
        var enemy = SpawnEnemy(new Vector3(0f, 0f, 8f), health: 5);
        AudioFixtures.StartAudio();
        GameAudioSetup.StartBattle(Referee());
        Step();
        Assert.Equal(new[] { GameSounds.BattleMusic }, TakePlayed());

        var arrow = BattleContent.Get<CardEffect_SimpleDamage>("Arrow");
        arrow.SetTargets(ScreenOf(enemy.transform.position), false);
        arrow.Execute();
        Step(120);
        // The kill is announced during the hit; the hit itself is seen at the end of that frame.
        Assert.Equal(new[] { GameSounds.BowShot, GameSounds.EnemyDeath, GameSounds.ArrowHit }, TakePlayed());
        Assert.NotNull(player);
    }

    [Fact]
    public void The_archer_struck_healed_and_buffed_is_heard_once_each()
    {
        var player = SpawnPlayer();
        AudioFixtures.StartAudio();
        GameAudioSetup.StartBattle(Referee());
        Step();
        TakePlayed();

        player.Damage(3f);
        Step();
        player.Heal(1f);
        Step();
        player.BuffCallback(new CardEffect_Buff.BuffParams { Duration = 2f, BounceBonus = 1 });
        Step(3);
        // Healing by zero must stay silent: the expected list holds Heal only once, for the
        // earlier call.
        player.Heal(0f);
        Step();
        Assert.Equal(new[] { GameSounds.ArcherHurt, GameSounds.Heal, GameSounds.Buff }, TakePlayed());
    }

    [Fact]
    public void The_archers_fall_fades_the_loop_out_and_its_announcement_plays_the_defeat()
    {
        var player = SpawnPlayer();
        var manager = AudioFixtures.StartAudio();
        GameAudioSetup.StartBattle(Referee());
        Step(2);
        TakePlayed();

        player.Damage(1000f);
        Step();
        // The current music is cleared within a frame, but its voice may still be fading; the
        // further 240 frames cover the fade and the defeat announcement.
        Assert.Null(manager.CurrentMusic);
        Step(60 * 4);
        Assert.Equal(new[] { GameSounds.ArcherHurt, GameSounds.Defeat }, TakePlayed());
        Assert.Empty(_audio.PlayingVoices(GameSounds.BattleMusic));
    }

    [Fact]
    public void Sounds_in_battle_frames_allocate_nothing()
    {
        GameLoop.RethrowExceptions = false;
        // This service only counts, whereas the recording one keeps a log of calls that would
        // itself allocate.
        var service = new CountingAudioService();
        AudioOutput.service = service;
        var audio = AudioFixtures.StartAudio();
        Content.Shot("Endless", time: 100000f).Load();
        var shot = BattleContent.Get<ProjectileParams>("Endless");
        var player = SpawnPlayer();
        var enemies = Enumerable.Range(0, 20).Select(i => SpawnEnemy(Vector3.Zero, health: 1000, path: i % 2 == 0 ? "Lane" : "Lane2", speed: 0.2f)).ToList();
        GameAudioSetup.StartBattle(Referee());
        Step(2);
        // The very long flight time keeps these ten arrows in the air during the measured frames.
        for (int i = 0; i < 10; i++)
            player.StartRoutine(player.SimpleTrajectory(Vector3.UnitY, enemies[i], shot, i, _ => { }, new List<Character>()));
        Step(120);
        // One play before measuring keeps first-use allocations out of the result.
        audio.PlaySound(GameSounds.ArrowHit);
        Step();

        int plays = service.Plays;
        Allocations.None(() =>
        {
            for (int i = 0; i < 300; i++)
            {
                audio.PlaySound(GameSounds.ArrowHit);
                Step();
            }
        });
        // Exactly one play per request shows that the measured loop really made sound and that
        // nothing else did.
        Assert.Equal(300, service.Plays - plays);
    }
}
