using Engine;
using ZendoTools.LevelManager.Levels.Prefabs;

/// <summary>A battle level's description: its waves in order, the time between them, and the pool of cards a victory offers.</summary>
public class BattleLevelData : PrefabLevelData
{
    // Content fields: the asset loader fills them from the asset files.
#pragma warning disable CS0649
    private List<ACardEffect> _clearRewards = new();
    private List<EnemyGroup> _enemyGroups = new();
    private float _spawnFrequency;
#pragma warning restore CS0649

    /// <summary>The reward pool: the victory screen offers a few of these, and the card the player picks joins the collection.</summary>
    public List<ACardEffect> ClearRewards => _clearRewards;

    /// <summary>The waves, in order.</summary>
    public List<EnemyGroup> EnemyGroups => _enemyGroups;

    /// <summary>Seconds from one wave to the next unless the wave is cleared sooner.</summary>
    public float SpawnFrequency => _spawnFrequency;

    protected override void Validate(AssetValidation validation)
    {
        base.Validate(validation);
        validation.Check(m_levelRef is null || m_levelRef is ZendoTools.LevelManager.Example.Level, nameof(m_levelRef),
            "a battle level's template must carry the wave spawner");
        validation.Check(_enemyGroups.Count > 0, nameof(_enemyGroups), "a battle level needs at least one wave, or it can never be won");
        for (int i = 0; i < _enemyGroups.Count; i++)
            validation.Check(_enemyGroups[i] is not null, $"{nameof(_enemyGroups)}[{i}]", "a wave is required");
        for (int i = 0; i < _clearRewards.Count; i++)
            validation.Check(_clearRewards[i] is not null, $"{nameof(_clearRewards)}[{i}]", "a reward card is required");
        validation.Check(_spawnFrequency >= 0f, nameof(_spawnFrequency), $"cannot be negative, got {_spawnFrequency}");
    }
}
