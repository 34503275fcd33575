using Engine;
using ZendoTools.Audio;

namespace GameAudio;

/// <summary>
/// The sounds of a battle, each raised by the event that causes it: hits and heals as the characters announce them,
/// the archer's shots and buffs as it announces them, kills at once, and the victory or defeat jingle when the referee
/// it follows decides the battle. Hits, heals, shots and buffs sound at most once each a frame, once the frame's actors
/// have run; those of the frame that decides the battle are the end's, not the player's, and stay silent. The battle's
/// loop plays while the battle lasts: a decision fades it out for the jingle, the archer's fall at once. Each battle of
/// the game flow starts afresh. The cards are heard through <see cref="InterfaceSounds"/>.
/// </summary>
public sealed class BattleSounds : Component
{
    private const float EndFade = 1.2f;

    private BattleReferee? _referee;

    [NonSerialized] private readonly List<string> _thisFrame = new(8);

    /// <summary>Plays the jingles of the battles <paramref name="referee"/> decides.</summary>
    public void Follow(BattleReferee referee) => _referee = referee;

    // Before the game manager's first update, which may already begin a battle.
    protected override void Awake() => MyGame.GameManager.Event_OnBattleStart += OnBattleStart;

    protected override void Start()
    {
        Enemy.Event_OnKillEnemy += OnKill;
        Character.Event_OnDamaged += OnDamaged;
        Character.Event_OnHealed += OnHealed;
        Player.Event_OnArrowLaunched += OnArrowLaunched;
        Player.Event_OnBuffStart += OnBuffStart;
        Player.Event_OnPlayerFallen += OnArcherFallen;
        if (_referee is not null) _referee.Decided += OnDecided;
        // On the start screen the menus have their own music; the battle's loop waits for the battle.
        if (!MyGame.GameManager.IsOnMainMenu) AudioManager.Existing?.PlayMusic(GameSounds.BattleMusic);
    }

    protected override void OnDestroy()
    {
        MyGame.GameManager.Event_OnBattleStart -= OnBattleStart;
        Enemy.Event_OnKillEnemy -= OnKill;
        Character.Event_OnDamaged -= OnDamaged;
        Character.Event_OnHealed -= OnHealed;
        Player.Event_OnArrowLaunched -= OnArrowLaunched;
        Player.Event_OnBuffStart -= OnBuffStart;
        Player.Event_OnPlayerFallen -= OnArcherFallen;
        if (_referee is not null) _referee.Decided -= OnDecided;
    }

    private void OnBattleStart(int level)
    {
        _thisFrame.Clear();
        AudioManager.Existing?.PlayMusic(GameSounds.BattleMusic);
    }

    private void OnArrowLaunched() => InThisFrame(GameSounds.BowShot);

    private void OnBuffStart() => InThisFrame(GameSounds.Buff);

    private void OnDamaged(Character character, float lost)
    {
        if (lost <= 0f) return;
        InThisFrame(character is Player ? GameSounds.ArcherHurt : GameSounds.ArrowHit);
    }

    private static void OnArcherFallen() => AudioManager.Existing?.StopMusic(EndFade);

    private void OnHealed(Character character, float gained)
    {
        if (character is Player && gained > 0f) InThisFrame(GameSounds.Heal);
    }

    private void OnKill() => Play(GameSounds.EnemyDeath);

    private void OnDecided(BattleOutcome outcome)
    {
        Play(outcome == BattleOutcome.PlayerWon ? GameSounds.Victory : GameSounds.Defeat);
        AudioManager.Existing?.StopMusic(EndFade);
    }

    // After the actors have run, so this frame's hits, heals and shots are all in.
    protected override void LateUpdate()
    {
        bool decided = _referee is { Outcome: not BattleOutcome.Playing };
        if (!decided)
            foreach (var sound in _thisFrame) Play(sound);
        _thisFrame.Clear();
    }

    private void InThisFrame(string sound)
    {
        if (!_thisFrame.Contains(sound)) _thisFrame.Add(sound);
    }

    private static void Play(string sound) => AudioManager.Existing?.PlaySound(sound);
}
