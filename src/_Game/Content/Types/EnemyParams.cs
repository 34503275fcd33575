using Engine;

/// <summary>An enemy type: its template and its rhythm, damage and speed. Its health comes from its wave.</summary>
public class EnemyParams : Asset
{
    // Content fields: the asset loader fills them from the asset files.
#pragma warning disable CS0649
    private int _damage;
    private float _attackFrequency;
    private float _speed;
    private int _life;
    private Enemy? _enemy;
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

    protected override void Validate(AssetValidation validation)
    {
        validation.Check(_enemy is not null, nameof(_enemy), "an enemy template is required");
        validation.Check(_damage >= 0, nameof(_damage), $"cannot be negative, got {_damage}");
        validation.Check(_attackFrequency >= 0f, nameof(_attackFrequency), $"cannot be negative, got {_attackFrequency}");
        validation.Check(_speed > 0f, nameof(_speed), $"must be above 0, got {_speed}");
    }
}
