using Engine;
using Visuals;
using ZendoTools.LevelManager.Example;

public partial class Enemy
{
    [NonSerialized] private EnemyParams? _boss;
    [NonSerialized] private bool _mechanicStarted;
    [NonSerialized] private float _untilMechanic, _shieldLeft;
    [NonSerialized] private GameObject? _shieldDome;

    /// <summary>A boss came onto the field (after <see cref="Event_OnAppear"/>).</summary>
    public static event Action<Enemy>? Event_OnBossAppear;

    /// <summary>A boss's mechanic began (helpers called, shield raised, speeding up).</summary>
    public static event Action<Enemy>? Event_OnBossMechanic;

    /// <summary>True while a boss's shield stands: no hit gets through.</summary>
    public bool IsShielded => _shieldLeft > 0f;

    private void StartBoss(EnemyParams type)
    {
        _boss = type;
        if (type.Boss == BossMechanic.ShieldPhase && IsAlive(_feet)) _shieldDome = TraitMarks.ShieldDome(_feet, _bodyRadius * 1.4f, _bodyHeight);
        Event_OnBossAppear?.Invoke(this);
    }

    protected override void Update()
    {
        base.Update();
        if (_boss is not null && !IsDead) StepBoss(_boss);
    }

    // The mechanic waits for its share of health, then comes at once and, for calls and shields, again at its interval.
    private void StepBoss(EnemyParams boss)
    {
        if (_shieldLeft > 0f)
        {
            _shieldLeft -= Time.deltaTime;
            if (_shieldLeft <= 0f && IsAlive(_shieldDome)) _shieldDome.SetActive(false);
        }
        if (!_mechanicStarted)
        {
            if (_currentHealth > _maxHealth * boss.MechanicAt) return;
            _mechanicStarted = true;
            _untilMechanic = 0f;
            if (boss.Boss == BossMechanic.SpeedsUp)
            {
                _runSpeed *= boss.SpeedUp;
                Event_OnBossMechanic?.Invoke(this);
                return;
            }
        }
        if (boss.Boss == BossMechanic.SpeedsUp) return;
        _untilMechanic -= Time.deltaTime;
        if (_untilMechanic > 0f) return;
        _untilMechanic = boss.MechanicEvery;
        if (boss.Boss == BossMechanic.CallsHelpers && boss.Helper is { } helper)
            LevelManagerLevel()?.CallHelpers(helper, boss.HelperCount);
        else if (boss.Boss == BossMechanic.ShieldPhase)
        {
            _shieldLeft = boss.MechanicSeconds;
            if (IsAlive(_shieldDome)) _shieldDome.SetActive(true);
        }
        Event_OnBossMechanic?.Invoke(this);
    }

    private static Level? LevelManagerLevel() => ZendoTools.LevelManager.LevelManager.Existing?.GetActiveLevel<Level>();
}
