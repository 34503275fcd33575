using Engine;
using ZendoTools.Audio;

namespace GameAudio;

/// <summary>
/// The sounds of a battle: it listens to the enemies' and the player's events and watches the actors for what no event
/// announces (<see cref="BattleChanges"/>), and plays the battle's loop while the battle lasts. A decided battle fades
/// its loop out for the victory or defeat jingle; the archer's fall fades it out at once. Each battle of the game flow
/// starts afresh. The cards are heard through <see cref="InterfaceSounds"/>.
/// </summary>
public sealed class BattleSounds : Component
{
    private const float EndFade = 1.2f;

    [NonSerialized] private readonly BattleChanges _changes = new();
    [NonSerialized] private bool _decided;
    [NonSerialized] private bool _archerFell;

    // Before the game manager's first update, which may already begin a battle.
    protected override void Awake() => MyGame.GameManager.Event_OnBattleStart += OnBattleStart;

    protected override void Start()
    {
        Enemy.Event_OnKillEnemy += OnKill;
        Enemy.Event_OnLastEnemyDespawn += OnWon;
        Player.Event_OnPlayerDeath += OnLost;
        _changes.Look(baselineOnly: true);
        // On the start screen the menus have their own music; the battle's loop waits for the battle.
        if (!MyGame.GameManager.IsOnMainMenu) AudioManager.Instance?.PlayMusic(GameSounds.BattleMusic);
    }

    private void OnBattleStart(int level)
    {
        _decided = false;
        _archerFell = false;
        _changes.Look(baselineOnly: true);
        AudioManager.Instance?.PlayMusic(GameSounds.BattleMusic);
    }

    protected override void OnDestroy()
    {
        MyGame.GameManager.Event_OnBattleStart -= OnBattleStart;
        Enemy.Event_OnKillEnemy -= OnKill;
        Enemy.Event_OnLastEnemyDespawn -= OnWon;
        Player.Event_OnPlayerDeath -= OnLost;
    }

    // After the actors have run, so this frame's hits, heals and shots are all in.
    protected override void LateUpdate()
    {
        _changes.Look(baselineOnly: _decided);
        if (_decided) return;
        if (_changes.ArrowsLoosed > 0) Play(GameSounds.BowShot);
        if (_changes.EnemyHits > 0) Play(GameSounds.ArrowHit);
        if (_changes.ArcherHits > 0) Play(GameSounds.ArcherHurt);
        if (_changes.BuffStarted) Play(GameSounds.Buff);
        if (_changes.ArcherHeals > 0) Play(GameSounds.Heal);
        if (!_archerFell && Player.Instance is { IsDead: true })
        {
            _archerFell = true;
            AudioManager.Instance?.StopMusic(EndFade);
        }
    }

    private void OnKill() => Play(GameSounds.EnemyDeath);

    // The win heals the archer and clears the field in this frame; those changes are the end's, not the player's.
    private void OnWon() => End(GameSounds.Victory);

    private void OnLost() => End(GameSounds.Defeat);

    private void End(string jingle)
    {
        if (_decided) return;
        _decided = true;
        Play(jingle);
        AudioManager.Instance?.StopMusic(EndFade);
    }

    private static void Play(string sound) => AudioManager.Instance?.PlaySound(sound);
}
