using System.Numerics;
using Engine;
using Visuals;
using ZendoTools.Core.DesignPatterns;

public partial class Enemy
{
    /// <summary>Seconds per world unit of a caster's bolt in flight.</summary>
    private const float BoltSecondsPerUnit = 0.06f;

    // Set by the template: where the body stands and how big it is, for the marks dressed on at configuration.
    private Transform? _feet;
    private float _bodyRadius = 0.5f, _bodyHeight = 1.5f;

    [NonSerialized] private EnemyParams? _type;
    [NonSerialized] private GameObject? _traitMark;
    [NonSerialized] private EnemyParams? _markedFor;
    [NonSerialized] private bool _armourUp, _sprinting;
    [NonSerialized] private Action? _throwHit;

    /// <summary>An enemy of a type with a behaviour (or a boss) came onto the field, configured.</summary>
    public static event Action<Enemy>? Event_OnAppear;

    /// <summary>The type it was configured with, none for one configured by numbers alone.</summary>
    public EnemyParams? Type => _type;

    public EnemyTrait Trait => _type?.Trait ?? EnemyTrait.None;

    public bool IsBoss => _type?.IsBoss ?? false;

    /// <summary>True while an armoured enemy's armour stands.</summary>
    public bool IsArmoured => _armourUp;

    /// <summary>True while a runner has not been slowed yet.</summary>
    public bool IsSprinting => _sprinting;

    /// <summary>Builds now the mark <see cref="SetType"/> gives an enemy of <paramref name="type"/>, for a copy made ahead of its wave.</summary>
    public void PrepareFor(EnemyParams type)
    {
        if (!IsMarked(type) || !IsAlive(_feet)) return;
        _traitMark = TraitMarks.Ring(_feet, type.Trait, _bodyRadius, type.IsBoss);
        _markedFor = type;
    }

    private static bool IsMarked(EnemyParams type) => type.Trait != EnemyTrait.None || type.IsBoss;

    /// <summary>Gives a configured enemy its type's behaviour, and its mark on the field.</summary>
    public void SetType(EnemyParams type)
    {
        _type = type;
        _armourUp = type.Trait == EnemyTrait.Armoured;
        _sprinting = type.Trait == EnemyTrait.Runner;
        if (_sprinting) _runSpeed *= type.Sprint;
        if (IsMarked(type) && IsAlive(_feet))
            _traitMark = ReferenceEquals(_markedFor, type) && IsAlive(_traitMark) ? _traitMark : TraitMarks.Ring(_feet, type.Trait, _bodyRadius, type.IsBoss);
        if (type.IsBoss) StartBoss(type);
        if (IsMarked(type)) Event_OnAppear?.Invoke(this);
    }

    /// <summary>
    /// A card's hit: standing armour lets only a share of a small hit through, and breaks under a heavy hit or any area
    /// damage; a raised shield stops everything. True for the hit that kills.
    /// </summary>
    public bool TakeHit(float damage, bool area)
    {
        if (IsShielded) return Damage(0f);
        if (_armourUp && _type is { } type)
        {
            if (area || damage >= type.ArmourBreak) BreakArmour();
            else damage *= type.ArmourTaken;
        }
        return Damage(damage);
    }

    private void BreakArmour()
    {
        _armourUp = false;
        if (IsAlive(_traitMark)) _traitMark.SetActive(false);
    }

    /// <summary>Multiplies the run speed; slows stack and are never undone. A brute ignores them; a runner's first one also ends its sprint.</summary>
    public void SlowSpeed(float multiplier)
    {
        if (Trait == EnemyTrait.Brute) return;
        if (_sprinting && _type is { } type)
        {
            _sprinting = false;
            _runSpeed /= type.Sprint;
            if (IsAlive(_traitMark)) _traitMark.SetActive(false);
        }
        _runSpeed *= multiplier;
    }

    // A caster stops where it can throw from, and attacks from there.
    private bool StopsShort
        => Trait == EnemyTrait.Caster && _type is { } type && Player.Instance is { IsDead: false } && DistanceToPlayer <= type.AttackRange;

    // A caster's bolt flies to the archer and strikes on arrival; the others strike where they stand.
    private void Strike(Player player)
    {
        if (_type is { } type && LevelManagerLevel() is { } level)
            level.DamageTaken[type] = level.DamageTaken.GetValueOrDefault(type) + _damage;
        if (Trait != EnemyTrait.Caster || _type?.Projectile is not { } template)
        {
            player.Damage(_damage);
            return;
        }
        var from = transform.position + new Vector3(0f, 0.4f, 0f);
        var to = player.transform.position + new Vector3(0f, 0.6f, 0f);
        // Bolts come from the projectiles' pool, as the archer's arrows do.
        var bolt = ObjectPooler.Instantiate(template, from, Rotation.LookRotation(Vector3.Normalize(to - from), Vector3.UnitY), null);
        _throwHit ??= () =>
        {
            if (Player.Instance is { IsDead: false } target) target.Damage(_damage);
        };
        var hit = _throwHit;
        bolt.transform.TweenMove(to, Vector3.Distance(from, to) * BoltSecondsPerUnit).SetTarget(bolt).OnComplete(() =>
        {
            if (!IsAlive(bolt)) return;
            hit();
            ObjectPooler.Release(bolt.gameObject);
        });
    }
}
