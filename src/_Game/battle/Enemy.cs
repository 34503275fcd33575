using System.Numerics;
using Engine;
using ZendoTools.Core.DesignPatterns;
using ZendoTools.LevelManager.Example;

/// <summary>
/// An actor that walks its path of waypoints toward the player, strikes it at a fixed rhythm once arrived, and plays
/// its death and disappears when killed. Live enemies are listed in <see cref="EnemyList"/>; kills are announced
/// through three static events.
/// </summary>
public partial class Enemy : Character
{
    private string _moveTrigger = "";
    private string _attackTrigger = "";
    private string _dieTrigger = "";
    private float _runSpeed = 2.5f;
    private float _damage = 1f;
    private float _attackFrequency = 2f;
    private float _damageDelay = 0.5f;
    private float _deathDelay = 2f;
    private float _waitTime = 1f;
    private Transform? _arrowContainer;

    [NonSerialized] private List<Transform> _waypoints = new();
    [NonSerialized] private Vector3 _previousWaypoint;
    [NonSerialized] private Vector3 _nextWaypoint;
    [NonSerialized] private Vector3 _direction;
    [NonSerialized] private int _waypointIndex;
    [NonSerialized] private bool _reachedTarget;
    [NonSerialized] private GameObject? _path;

    // Whether this enemy is in the list, so that joining needs no walk of it: a wave of N enemies made N² comparisons.
    [NonSerialized] private bool _listed;

    [NonSerialized] private Action? _setModeMove, _setModeAttack, _hitPlayer, _doActionMove, _doActionDespawn;

    static Enemy() => ZendoTools.Core.WorldReset.Register(() =>
    {
        foreach (var enemy in EnemyList) enemy._listed = false;
        EnemyList.Clear();
        Event_OnLastEnemyDespawn = null;
        Event_OnClearWave = null;
        Event_OnKillEnemy = null;
        Event_OnAppear = null;
        Event_OnBossAppear = null;
        Event_OnBossMechanic = null;
    });

    /// <summary>
    /// Every enemy from the moment it is configured (or its first update, for one that never is) until its despawn; dead
    /// ones stay until they despawn. A wave released in a frame thus counts as alive for the rest of that frame.
    /// </summary>
    public static readonly List<Enemy> EnemyList = new();

    /// <summary>The last enemy of the last wave was killed while the player lives: the level is won.</summary>
    public static event Action? Event_OnLastEnemyDespawn;

    /// <summary>After a kill, every listed enemy is dead.</summary>
    public static event Action? Event_OnClearWave;

    /// <summary>An enemy was killed.</summary>
    public static event Action? Event_OnKillEnemy;

    public bool HasReachedTarget => _reachedTarget;
    public Vector3 ToNextWaypoint => _nextWaypoint - transform.position;
    public Vector3 FromPreviousWaypoint => transform.position - _previousWaypoint;
    public Vector3 PreviousToNextWaitpoint => _nextWaypoint - _previousWaypoint;
    public float RemainingToNextWaypoint => PreviousToNextWaitpoint.Length() - FromPreviousWaypoint.Length();

    /// <summary>Straight-line distance from the first to the last waypoint; 99 without waypoints.</summary>
    public float FromOrigin
    {
        get
        {
            if (_waypoints.Count == 0 || !IsAlive(_waypoints[0]) || !IsAlive(_waypoints[^1])) return 99f;
            return Vector3.Distance(_waypoints[0].position, _waypoints[^1].position);
        }
    }

    /// <summary>Distance to the player's character; 0 without a player.</summary>
    public float DistanceToPlayer
        => Player.Instance is { } player ? Vector3.Distance(transform.position, player.transform.position) : 0f;

    /// <summary>Where projectiles that end in this enemy are attached.</summary>
    public Transform? ArrowContainer => _arrowContainer;

    public float RunSpeed => _runSpeed;
    public float AttackDamage => _damage;
    public float AttackFrequency => _attackFrequency;

    protected override void Awake()
    {
        base.Awake();
        _setModeMove = SetModeMove;
        _setModeAttack = SetModeAttack;
        _hitPlayer = HitPlayer;
        _doActionMove = DoActionMove;
        _doActionDespawn = DoActionDespawn;
    }

    /// <summary>Configures a freshly created enemy: its rhythm, health, speed and own copy of a path (absent: it stays where it is).</summary>
    public void SetParams(int health, int damage, float attackFrequency, float speed, GameObject? path)
    {
        _damage = damage;
        _attackFrequency = attackFrequency;
        _maxHealth = _currentHealth = health;
        _runSpeed = speed;
        _path = path;
        Join();
        if (path is null) return;
        for (int i = 0; i < path.transform.childCount; i++) _waypoints.Add(path.transform.GetChild(i));
        if (_waypoints.Count == 0) return;
        transform.position = _waypoints[0].position;
        transform.rotation = Rotation.LookRotation(-Vector3.UnitZ, Vector3.UnitY);
    }

    /// <summary>True when every listed enemy is dead, also when there is none.</summary>
    public static bool AllEnemiesDead()
    {
        foreach (var enemy in EnemyList)
            if (!enemy.IsDead) return false;
        return true;
    }

    /// <summary>Destroys every listed enemy; their destruction hooks empty the list at the end of the frame.</summary>
    public static void DestroyAll()
    {
        foreach (var enemy in EnemyList) enemy.Destroy();
    }

    protected override void Init()
    {
        base.Init();
        Join();
        // One killed before its first update is already despawning.
        if (!IsDead) SetModeWaitCallback(RandomNumbers.Range(0f, _waitTime), _setModeMove, true);
    }

    // Joining at configuration closes a gap: until its first update, a fresh enemy would not count against a wave's
    // end (a kill in the same frame would win the level or release a wave too early) nor be found by DestroyAll.
    private void Join()
    {
        // A destroyed enemy compares equal to every other destroyed one, so only the list can answer for it.
        bool listed = IsDestroyed ? EnemyList.Contains(this) : _listed;
        if (listed) return;
        EnemyList.Add(this);
        _listed = true;
    }

    /// <summary>Heads for the next waypoint, or attacks once the last one is passed.</summary>
    protected virtual void SetModeMove()
    {
        if (!IsAlive(_path))
        {
            SetModeIdle();
            return;
        }
        if (_waypointIndex < _waypoints.Count)
        {
            _actionElapsedTime = 0f;
            _previousWaypoint = transform.position;
            _nextWaypoint = IsAlive(_waypoints[_waypointIndex]) ? _waypoints[_waypointIndex].position : _previousWaypoint;
            var leg = _nextWaypoint - _previousWaypoint;
            _direction = leg == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(leg);
            _waypointIndex++;
            _doAction = _doActionMove;
            SetTrigger(_moveTrigger);
            return;
        }
        if (!_reachedTarget) OnReachTarget();
    }

    // No snapping: a step may overshoot the waypoint, and the next leg starts from there.
    protected virtual void DoActionMove()
    {
        if (StopsShort)
        {
            _waypointIndex = _waypoints.Count;
            OnReachTarget();
            return;
        }
        if (RemainingToNextWaypoint > 0f)
        {
            transform.position += _direction * _runSpeed * Time.deltaTime;
            if (_direction != Vector3.Zero) transform.rotation = Rotation.LookRotation(_direction, Vector3.UnitY);
            return;
        }
        SetModeMove();
    }

    protected virtual void OnReachTarget()
    {
        _reachedTarget = true;
        SetModeAttack();
    }

    /// <summary>The attack trigger, a hit on the player after the damage delay, then a pause; idle for good when there is no living player.</summary>
    protected virtual void SetModeAttack()
    {
        var player = Player.Instance;
        if (!IsAlive(player) || player.IsDead)
        {
            SetModeIdle();
            return;
        }
        _actionElapsedTime = 0f;
        SetTrigger(_attackTrigger);
        SetModeWaitCallback(_damageDelay, _hitPlayer, true);
    }

    private void HitPlayer()
    {
        var player = Player.Instance;
        if (IsAlive(player) && !player.IsDead) Strike(player);
        SetModeWaitCallback(_attackFrequency, _setModeAttack, true);
    }

    // The order matters: despawn mode (which may announce the win), the kill, then the cleared wave.
    protected override void OnDeath()
    {
        SetModeDespawn();
        Event_OnKillEnemy?.Invoke();
        if (AllEnemiesDead()) Event_OnClearWave?.Invoke();
    }

    /// <summary>Announces the win at the moment of the last death of the last wave, then plays the death until the despawn.</summary>
    protected virtual void SetModeDespawn()
    {
        var player = Player.Instance;
        if (AllEnemiesDead() && IsAlive(player) && !player.IsDead && IsLastWaveOut()) Event_OnLastEnemyDespawn?.Invoke();
        _actionElapsedTime = 0f;
        SetTrigger(_dieTrigger);
        _doAction = _doActionDespawn;
    }

    private static bool IsLastWaveOut() => LevelManagerLevel() is { } level && level.IsLastWave;

    private void DoActionDespawn()
    {
        if (_actionElapsedTime > _deathDelay) Despawn();
    }

    /// <summary>Leaves the list and destroys the enemy.</summary>
    protected virtual void Despawn()
    {
        EnemyList.Remove(this);
        _listed = false;
        Destroy();
    }

    /// <summary>Sends the projectiles stuck in the enemy back to their pools, then destroys it.</summary>
    public override void Destroy()
    {
        var holder = IsAlive(_arrowContainer) ? _arrowContainer : transform;
        for (int i = holder.childCount - 1; i >= 0; i--)
        {
            var obj = holder.GetChild(i).gameObject;
            if (obj.GetComponent<Arrow>() is not null && ObjectPooler.Owns(obj)) ObjectPooler.Destroy(obj);
        }
        base.Destroy();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (IsAlive(_path)) Destroy(_path);
        EnemyList.Remove(this);
    }
}
