using Engine;

/// <summary>
/// An enemy type: its template, rhythm, damage and speed, its one behaviour (with the numbers it needs and the words that
/// explain it the first time it appears) and, for a boss, its mechanic. Its health comes from its wave.
/// </summary>
public class EnemyParams : Asset
{
    // Content fields: the asset loader fills them from the asset files.
#pragma warning disable CS0649
    private int _damage;
    private float _attackFrequency;
    private float _speed;
    private int _life;
    private Enemy? _enemy;
    private EnemyTrait _trait;
    private string _hint = "";
    private float _attackRange;
    private Arrow? _projectile;
    private float _armourTaken = 1f;
    private float _armourBreak;
    private float _sprint = 1f;
    private BossMechanic _boss;
    private string _title = "";
    private float _mechanicAt = 0.5f;
    private EnemyParams? _helper;
    private int _helperCount;
    private float _mechanicEvery;
    private float _mechanicSeconds;
    private float _speedUp = 1f;
#pragma warning restore CS0649

    /// <summary>Damage of one hit on the player.</summary>
    public int Damage => _damage;

    /// <summary>Seconds of pause after each hit before the next attack.</summary>
    public float AttackFrequency => _attackFrequency;

    /// <summary>World units per second.</summary>
    public float Speed => _speed;

    /// <summary>Not read by the game: a wave shares out its own health.</summary>
    public int Life => _life;

    /// <summary>The enemy template.</summary>
    public Enemy? Enemy => _enemy;

    public EnemyTrait Trait => _trait;

    /// <summary>The caption that explains the type the first time it comes onto the field.</summary>
    public string Hint => _hint;

    /// <summary>A caster stops this far from the archer (world units) and throws from there.</summary>
    public float AttackRange => _attackRange;

    /// <summary>What a caster throws.</summary>
    public Arrow? Projectile => _projectile;

    /// <summary>Share of a small hit's damage that gets through standing armour.</summary>
    public float ArmourTaken => _armourTaken;

    /// <summary>Damage of one hit that breaks the armour (area damage always does).</summary>
    public float ArmourBreak => _armourBreak;

    /// <summary>A runner's speed is multiplied by this until the first slow.</summary>
    public float Sprint => _sprint;

    public BossMechanic Boss => _boss;

    public bool IsBoss => _boss != BossMechanic.None;

    /// <summary>The boss's name on its banner and its health bar.</summary>
    public string Title => _title;

    /// <summary>Share of its health at which a boss's mechanic starts.</summary>
    public float MechanicAt => _mechanicAt;

    /// <summary>The type a boss calls, and how many each time.</summary>
    public EnemyParams? Helper => _helper;
    public int HelperCount => _helperCount;

    /// <summary>Seconds between two calls or two shields.</summary>
    public float MechanicEvery => _mechanicEvery;

    /// <summary>Seconds a shield stands.</summary>
    public float MechanicSeconds => _mechanicSeconds;

    /// <summary>A boss that speeds up multiplies its run speed by this.</summary>
    public float SpeedUp => _speedUp;

    /// <summary>
    /// True when <paramref name="card"/> answers this type's behaviour: many targets or a blast for a swarm, a slow for a
    /// runner, a blast or a hit as heavy as the armour needs for armour, full reach and a real hit for a caster, a heavy
    /// blow for a brute.
    /// </summary>
    public bool IsAnsweredBy(CardEffect_SimpleDamage card)
    {
        int arrows = Math.Max(card.TargetCount, 1);
        float onOne = card.MultiTargetSameTarget ? card.Damage * arrows : card.Damage;
        return _trait switch
        {
            EnemyTrait.Swarm => card.EffectRadius > 0f || card.Bounce >= 2 || (arrows > 1 && !card.MultiTargetSameTarget),
            EnemyTrait.Runner => card.SlowOnHit > 0f,
            EnemyTrait.Armoured => card.EffectRadius > 0f || card.Damage >= _armourBreak,
            EnemyTrait.Caster => !card.HasRangeLimit && onOne >= HeavyHit * 0.75f,
            EnemyTrait.Brute => onOne >= HeavyHit,
            _ => false,
        };
    }

    /// <summary>The damage of one blow that counts as heavy.</summary>
    private const float HeavyHit = 8f;

    protected override void Validate(AssetValidation validation)
    {
        validation.Check(_enemy is not null, nameof(_enemy), "an enemy template is required");
        validation.Check(_damage >= 0, nameof(_damage), $"cannot be negative, got {_damage}");
        validation.Check(_attackFrequency >= 0f, nameof(_attackFrequency), $"cannot be negative, got {_attackFrequency}");
        validation.Check(_speed > 0f, nameof(_speed), $"must be above 0, got {_speed}");
        validation.Check((_trait == EnemyTrait.None && !IsBoss) || _hint.Length > 0, nameof(_hint), $"a {(IsBoss ? "boss" : _trait.ToString())} needs the words that explain it");
        switch (_trait)
        {
            case EnemyTrait.Caster:
                validation.Check(_attackRange > 0f, nameof(_attackRange), $"a caster throws from a range above 0, got {_attackRange}");
                validation.Check(_projectile is not null, nameof(_projectile), "a caster needs a projectile template to throw");
                break;
            case EnemyTrait.Armoured:
                validation.Check(_armourTaken is >= 0f and < 1f, nameof(_armourTaken), $"armour lets a share of 0..1 (less than all) through, got {_armourTaken}");
                validation.Check(_armourBreak > 0f, nameof(_armourBreak), $"a hit of more than 0 must break the armour, got {_armourBreak}");
                break;
            case EnemyTrait.Runner:
                validation.Check(_sprint > 1f, nameof(_sprint), $"a runner's sprint multiplies its speed by more than 1, got {_sprint}");
                break;
        }
        if (!IsBoss) return;
        validation.Check(_title.Length > 0, nameof(_title), "a boss needs a title for its banner and bar");
        validation.Check(_mechanicAt is > 0f and <= 1f, nameof(_mechanicAt), $"must be a share of health within 0..1, got {_mechanicAt}");
        switch (_boss)
        {
            case BossMechanic.CallsHelpers:
                validation.Check(_helper is { IsBoss: false }, nameof(_helper), "a boss that calls helpers needs a helper type that is not a boss");
                validation.Check(_helperCount >= 1, nameof(_helperCount), $"calls at least one helper, got {_helperCount}");
                validation.Check(_mechanicEvery > 0f, nameof(_mechanicEvery), $"seconds between calls must be above 0, got {_mechanicEvery}");
                break;
            case BossMechanic.ShieldPhase:
                validation.Check(_mechanicSeconds > 0f, nameof(_mechanicSeconds), $"a shield stands more than 0 s, got {_mechanicSeconds}");
                validation.Check(_mechanicEvery > _mechanicSeconds, nameof(_mechanicEvery), $"shields come apart, every more than {_mechanicSeconds} s, got {_mechanicEvery}");
                break;
            case BossMechanic.SpeedsUp:
                validation.Check(_speedUp > 1f, nameof(_speedUp), $"speeds up by more than 1, got {_speedUp}");
                break;
        }
    }
}
