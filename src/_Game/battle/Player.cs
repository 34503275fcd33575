using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The player's archer. It turns played cards into actions carried out one at a time from a first-in first-out
/// queue (wind-up, effect, recovery), shoots on its own while idle, heals and plays its win when the level is won,
/// and announces its death 3 s after dying.
/// </summary>
public partial class Player : Character
{
    private string _shootTrigger = "";
    private string _buffTrigger = "";
    private string _deathTrigger = "";
    private string _winTrigger = "";
    private float _actionTime = 0.1f;
    private CardEffect_SimpleDamage? _autoAttack;
    private float _autoAttackFreqency = 1f;
    private GameObject? _buffTimer;
    private Image? _buffTimerImage;
    private Text? _buffTimerText;
    private GameObject? _activeBuffAura;
    private GameObject? _handArrow;
    private Transform? _arrowOrigin;

    // Played cards waiting for the archer, oldest first; values, so that queuing a card makes no closure.
    private readonly record struct QueuedCard(CardEffect_SimpleDamage.SimpleDamageParams? Attack, CardEffect_Buff.BuffParams? Buff);

    [NonSerialized] private List<QueuedCard> _actionQueue = new();
    [NonSerialized] private List<GameObject> _arrows = new();
    [NonSerialized] private int _bonusBounces;
    [NonSerialized] private bool _isBuffed;
    [NonSerialized] private float _buffElapsedTime;
    [NonSerialized] private Sequence? _buffAnimationSequence;
    [NonSerialized] private Action? _setModeIdle, _despawn;
    [NonSerialized] private Action<CardEffect_SimpleDamage.SimpleDamageParams>? _simpleDamageCallback;
    [NonSerialized] private Action<CardEffect_Buff.BuffParams>? _buffCallback;

    private const float DeathWait = 3f;

    static Player() => ZendoTools.Core.WorldReset.Register(() =>
    {
        _instance = null;
        Event_OnPlayerDeath = null;
        Event_OnArrowLaunched = null;
        Event_OnBuffStart = null;
        Event_OnPlayerFallen = null;
        NoBounces.Clear();
    });

    private static Player? _instance;

    /// <summary>The current player; none when there is none.</summary>
    public static Player? Instance
    {
        get => IsAlive(_instance) ? _instance : null;
        private set => _instance = value;
    }

    /// <summary>Raised 3 s after the player's death, just before its object is destroyed.</summary>
    public static event Action? Event_OnPlayerDeath;

    /// <summary>Raised when the player looses a projectile (its own shot or a played card's).</summary>
    public static event Action? Event_OnArrowLaunched;

    /// <summary>Raised when a timed buff begins (a buff refreshed while running does not begin again).</summary>
    public static event Action? Event_OnBuffStart;

    /// <summary>The archer has just fallen: the battle is lost, though its announcement (<see cref="Event_OnPlayerDeath"/>) comes after the death wait.</summary>
    public static event Action? Event_OnPlayerFallen;

    /// <summary>Extra bounces the running buff grants, 0 without a player.</summary>
    public static int BounceBuff => Instance?._bonusBounces ?? 0;

    /// <summary>Card actions waiting their turn; the oldest is the one running.</summary>
    public int QueuedActionCount => _actionQueue.Count;

    /// <summary>Projectiles launched and not finished yet.</summary>
    public IReadOnlyList<GameObject> Arrows => _arrows;

    public bool IsBuffed => _isBuffed;

    protected override void Awake()
    {
        base.Awake();
        _setModeIdle = SetModeIdle;
        _despawn = Despawn;
        if (Instance is { } other && !ReferenceEquals(other, this)) Destroy(other.gameObject);
        Instance = this;
        HideBuffVisuals();
    }

    protected override void Init()
    {
        base.Init();
        RegisterEvents();
    }

    /// <summary>Back to idle; the game manager calls it on every level load.</summary>
    public void Restart() => SetModeIdle();

    public override void SetModeIdle()
    {
        base.SetModeIdle();
        if (IsAlive(_handArrow)) _handArrow.SetActive(true);
    }

    // Queued cards first; otherwise, after a while idle and with a target in sight, the built-in attack card.
    protected override void DoActionIdle()
    {
        if (_actionQueue.Count > 0)
        {
            var next = _actionQueue[0];
            if (next.Attack is { } attack) SetModeSimpleDamage(attack);
            else if (next.Buff is { } buff) SetModeBuff(buff);
            return;
        }
        if (_actionElapsedTime <= _autoAttackFreqency || Enemy.AllEnemiesDead() || !IsAlive(_autoAttack)) return;
        _autoAttack.SetTargets(GetDefaultShootPosition(), false);
        if (!_autoAttack.HasTargets) return;
        if (!FTUEManager.HasUsedCard && !FTUEManager.ActiveFTUE)
        {
            FTUEManager.SetupBattleCardFTUE();
            return;
        }
        if (!FTUEManager.ActiveFTUE) _autoAttack.Execute();
    }

    /// <summary>Queues a played attack card.</summary>
    public void QueueSimpleDamage(CardEffect_SimpleDamage.SimpleDamageParams effect)
    {
        _actionQueue.Add(new QueuedCard(effect, null));
    }

    /// <summary>Queues a played buff card.</summary>
    public void QueueBuff(CardEffect_Buff.BuffParams effect)
    {
        _actionQueue.Add(new QueuedCard(null, effect));
    }

    /// <summary>The wind-up of an attack; a card whose targets are all gone is spent at once without a shot.</summary>
    public void SetModeSimpleDamage(CardEffect_SimpleDamage.SimpleDamageParams effect)
    {
        if (!effect.HasValidTargets)
        {
            UnqueueOldest(0f);
            return;
        }
        _actionElapsedTime = 0f;
        SetTrigger(_shootTrigger);
        SetModeWaitCallback(_actionTime, _simpleDamageCallback ??= SimpleDamageCallback, effect);
    }

    // The chain of a projectile that bounces nowhere; the flight only reads it.
    private static readonly List<Character> NoBounces = new();

    /// <summary>Launches one projectile per target that still exists, all in this frame, then recovers.</summary>
    public void SimpleDamageCallback(CardEffect_SimpleDamage.SimpleDamageParams effect)
    {
        var origin = IsAlive(_arrowOrigin) ? _arrowOrigin.position : transform.position;
        var visuals = effect.VisualParams;
        for (int i = 0; i < effect.Targets.Count; i++)
        {
            if (effect.Targets[i] is not Enemy enemy || !IsAlive(enemy) || visuals is null) continue;
            var chain = i < effect.SecondaryTargets.Count && effect.SecondaryTargets[i] is { } list ? list : NoBounces;
            RunRoutine(SimpleTrajectory(origin, enemy, visuals, i, effect.EffectCallback, chain));
        }
        if (IsAlive(_handArrow)) _handArrow.SetActive(false);
        UnqueueOldest(effect.RecoveryTime);
    }

    /// <summary>Ends the running action: it leaves the queue, and idle comes after the recovery wait.</summary>
    public void UnqueueOldest(float waitDuration = 0f)
    {
        if (_actionQueue.Count > 0) _actionQueue.RemoveAt(0);
        SetModeWaitCallback(waitDuration, _setModeIdle, false);
    }

    /// <summary>The bottom centre of the screen, in pixels.</summary>
    public Vector2 GetDefaultShootPosition()
    {
        var camera = Camera.main;
        if (camera is null) return new Vector2(Screen.width * 0.5f, 0f);
        var point = camera.ViewportToScreenPoint(new Vector3(0.5f, 0f, 0f));
        return new Vector2(point.X, point.Y);
    }

    /// <summary>The end of a won level: no action, hand arrow hidden, the win animation.</summary>
    public void SetModeEnd()
    {
        SetModeVoid();
        if (IsAlive(_handArrow)) _handArrow.SetActive(false);
        SetTrigger(_winTrigger);
    }

    /// <summary>A wave was cleared: pending cards are dropped and the player is idle at once.</summary>
    public void OnClearWave()
    {
        _actionQueue.Clear();
        SetModeIdle();
    }

    /// <summary>The level was won: flights and the buff stop, full heal, projectiles gone, the win animation.</summary>
    public void OnClearLevel()
    {
        StopAllRoutines();
        Heal(_maxHealth);
        EndBuff();
        _buffAnimationSequence = null;
        DestroyArrows();
        SetModeEnd();
    }

    public void RegisterEvents()
    {
        Enemy.Event_OnLastEnemyDespawn += OnClearLevel;
        Enemy.Event_OnClearWave += OnClearWave;
        CardEffect_SimpleDamage.Effect_SimpleDamage += QueueSimpleDamage;
        CardEffect_Buff.Effect_Buff += QueueBuff;
    }

    public void UnregisterEvents()
    {
        Enemy.Event_OnLastEnemyDespawn -= OnClearLevel;
        Enemy.Event_OnClearWave -= OnClearWave;
        CardEffect_SimpleDamage.Effect_SimpleDamage -= QueueSimpleDamage;
        CardEffect_Buff.Effect_Buff -= QueueBuff;
    }

    protected override void OnDeath() => SetModeDespawn();

    /// <summary>Dying: no more events, queue and buff dropped, the death animation, and the announcement 3 s later.</summary>
    protected virtual void SetModeDespawn()
    {
        UnregisterEvents();
        _actionElapsedTime = 0f;
        SetTrigger(_deathTrigger);
        // A fallen archer is not ready to shoot.
        if (IsAlive(_handArrow)) _handArrow.SetActive(false);
        _actionQueue.Clear();
        EndBuff();
        _buffAnimationSequence = null;
        SetModeWaitCallback(DeathWait, _despawn, false);
        Event_OnPlayerFallen?.Invoke();
    }

    /// <summary>Announces the death, then destroys the player.</summary>
    public void Despawn()
    {
        Event_OnPlayerDeath?.Invoke();
        Destroy();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        UnregisterEvents();
        DestroyArrows();
        // A newer player may already have taken the place of this one.
        if (ReferenceEquals(_instance, this)) Instance = null;
    }

    private void DestroyArrows()
    {
        foreach (var arrow in _arrows)
            if (IsAlive(arrow)) Destroy(arrow);
        _arrows.Clear();
    }
}
