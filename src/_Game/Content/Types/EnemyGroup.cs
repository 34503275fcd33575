using Engine;

/// <summary>A wave: how many enemies of which type, on which paths, sharing how much health.</summary>
public class EnemyGroup : Asset
{
    // Content fields: the asset loader fills them from the asset files.
#pragma warning disable CS0649
    private EnemyParams? _enemyType;
    private List<GameObject?> _enemyPaths = new();
    private int _enemyCount;
    private int _groupHealth;
    private bool _changeThisToForceChanges;
#pragma warning restore CS0649

    public EnemyParams? EnemyType => _enemyType;

    /// <summary>Number of enemies in the wave.</summary>
    public int EnemyCount => _enemyCount;

    /// <summary>Total health of the wave, shared out evenly (whole numbers, rounded down).</summary>
    public int GroupHealth => _groupHealth;

    /// <summary>Path templates: enemy i walks entry i modulo the count; an empty entry leaves the enemy standing.</summary>
    public List<GameObject?> EnemyPaths => _enemyPaths;

    /// <summary>The path template enemy <paramref name="index"/> of the wave walks; none when the wave has no paths.</summary>
    public GameObject? PathFor(int index) => _enemyPaths.Count > 0 ? _enemyPaths[index % _enemyPaths.Count] : null;

    /// <summary>An editor convenience, never read while the game runs.</summary>
    public bool ChangeThisToForceChanges => _changeThisToForceChanges;

    protected override void Validate(AssetValidation validation)
    {
        validation.Check(_enemyType is not null, nameof(_enemyType), "an enemy type is required");
        // An empty last wave would be released with nobody to kill, and the level could never be won.
        validation.Check(_enemyCount >= 1, nameof(_enemyCount), $"a wave needs at least one enemy, or the battle can never end, got {_enemyCount}");
        // Integer sharing must leave every enemy at least 1 health, or it would walk in unkillable-looking and die at the first touch.
        validation.Check(_enemyCount <= 0 || _groupHealth >= _enemyCount, nameof(_groupHealth),
            $"{_groupHealth} shared by {_enemyCount} enemies leaves some with no health");
        if (!validation.Check(_enemyPaths.Count > 0, nameof(_enemyPaths), "a wave needs at least one path entry")) return;
        for (int i = 0; i < _enemyPaths.Count; i++)
        {
            var path = _enemyPaths[i];
            if (path is null) continue;
            var field = $"{nameof(_enemyPaths)}[{i}]";
            if (validation.Check(path.GetComponent<EnemyPath>() is not null, field, $"template '{path.name}' has no EnemyPath"))
                validation.Check(path.transform.childCount > 0, field, $"path '{path.name}' has no waypoint");
        }
    }
}
