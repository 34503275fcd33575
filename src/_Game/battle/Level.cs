using Engine;
using Menus;
using MyGame;
using ZendoTools.LevelManager.Levels.Prefabs;

namespace ZendoTools.LevelManager.Example;

/// <summary>
/// The wave spawner on a battle level's root: releases the level's waves one after the other (on a timer, or at once
/// when the previous ones are wiped out), shares out each wave's health (more enemies with more health in each pass after the first), gives every enemy its own path copy, and
/// reports kill progress. Tearing the level down destroys every enemy.
/// </summary>
public partial class Level : PrefabLevel
{
    [NonSerialized] private BattleLevelData? _data;
    [NonSerialized] private int _waveIndex;
    [NonSerialized] private float _elapsedTime;
    [NonSerialized] private int _totalEnemyCount;
    [NonSerialized] private int _currentEnemyCount;
    [NonSerialized] private bool _subscribed;
    [NonSerialized] private int _pass = 1;
    [NonSerialized] private WaveReserve _reserve = new();

    static Level() => ZendoTools.Core.WorldReset.Register(() => Event_OnWaveStart = null);

    /// <summary>A wave was released: its number (1 is the first) and its description.</summary>
    public static event Action<int, EnemyGroup>? Event_OnWaveStart;

    /// <summary>The damage each enemy type dealt the archer in this battle, for the defeat screen's advice.</summary>
    public Dictionary<EnemyParams, float> DamageTaken { get; } = new();

    /// <summary>True once the last wave has been released.</summary>
    public bool IsLastWave => _data is not null && _waveIndex >= _data.EnemyGroups.Count;

    /// <summary>Index of the next wave to release.</summary>
    public int WaveIndex => _waveIndex;

    /// <summary>Enemies of the whole level not killed yet.</summary>
    public int CurrentEnemyCount => _currentEnemyCount;

    /// <summary>Enemies of the whole level, killed or not.</summary>
    public int TotalEnemyCount => _totalEnemyCount;

    /// <summary>Waves of the level; 0 before the level has read its description.</summary>
    public int WaveCount => _data?.EnemyGroups.Count ?? 0;

    protected override void Start()
    {
        _data = LevelManager.Existing?.GetActiveLevelData<BattleLevelData>();
        _pass = GameManager.CurrentPosition.Pass;
        Enemy.Event_OnClearWave += SpawnNextWave;
        Enemy.Event_OnKillEnemy += UpdateEnemyCount;
        _subscribed = true;
        _totalEnemyCount = _currentEnemyCount = 0;
        if (_data is null) return;
        foreach (var group in _data.EnemyGroups) _totalEnemyCount += EnemyCount(group);
        _currentEnemyCount = _totalEnemyCount;
        Reserve(_data);
    }

    // Every wave's enemies and paths are copied now, switched off, and the pools the battle draws from are filled, so
    // that a wave's release, a shot or a hit in the battle copies nothing.
    private void Reserve(BattleLevelData data)
    {
        var waves = new List<(EnemyParams, int)>();
        foreach (var group in data.EnemyGroups)
        {
            if (group.EnemyType is not { Enemy: { } enemy } type) continue;
            int count = EnemyCount(group);
            for (int i = 0; i < count; i++)
            {
                var pathTemplate = group.PathFor(i);
                if (IsAlive(pathTemplate)) _reserve.Add(pathTemplate);
                _reserve.Add(type, enemy);
            }
            waves.Add((type, count));
        }
        BattlePools.Prepare(waves, GameManager.Deck?.Deck ?? new List<ACardEffect?>());
    }

    // The first wave comes on the first frame off the start screen; later ones on the interval.
    protected override void Update()
    {
        if (_data is null) return;
        _elapsedTime += Time.deltaTime;
        if (!GameManager.IsOnMainMenu && (_elapsedTime >= _data.SpawnFrequency || _waveIndex == 0)) SpawnNextWave();
    }

    /// <summary>Releases the next wave, all its enemies in this frame; nothing once every wave is out.</summary>
    public void SpawnNextWave()
    {
        if (_data is null || _waveIndex >= _data.EnemyGroups.Count) return;
        var group = _data.EnemyGroups[_waveIndex];
        var type = group.EnemyType;
        int count = EnemyCount(group);
        int health = GameManager.Passes?.EnemyHealth(group.GroupHealth, group.EnemyCount, _pass) ?? group.GroupHealth / group.EnemyCount;
        for (int i = 0; i < count && type?.Enemy is not null; i++)
        {
            var pathTemplate = group.PathFor(i);
            var path = IsAlive(pathTemplate) ? _reserve.Take(pathTemplate) : null;
            var enemy = _reserve.Take(type, type.Enemy);
            enemy.SetParams(health, type.Damage, type.AttackFrequency, type.Speed, path);
            enemy.SetType(type);
        }
        _waveIndex++;
        _elapsedTime = 0f;
        Event_OnWaveStart?.Invoke(_waveIndex, group);
    }

    /// <summary>A boss's call: <paramref name="count"/> enemies of <paramref name="type"/> on the paths of the wave last released, each with the type's own health.</summary>
    public void CallHelpers(EnemyParams type, int count)
    {
        if (_data is null || _waveIndex == 0 || type.Enemy is null) return;
        var paths = _data.EnemyGroups[_waveIndex - 1].EnemyPaths;
        for (int i = 0; i < count; i++)
        {
            var pathTemplate = paths.Count > 0 ? paths[RandomNumbers.Range(0, paths.Count)] : null;
            var path = IsAlive(pathTemplate) ? Instantiate(pathTemplate) : null;
            InstantiateEnemy(type.Enemy, Math.Max(type.Life, 1), type.Damage, type.AttackFrequency, type.Speed, path).SetType(type);
        }
        _totalEnemyCount += count;
        _currentEnemyCount += count;
    }

    /// <summary>Creates an enemy from its template at the scene root, where the template stands, and configures it.</summary>
    public Enemy InstantiateEnemy(Enemy template, int health, int damage, float attackFrequency, float speed, GameObject? path)
    {
        var enemy = Instantiate(template);
        enemy.SetParams(health, damage, attackFrequency, speed, path);
        return enemy;
    }

    // Each pass after the first brings more enemies with more health; the first pass plays the waves as written.
    private int EnemyCount(EnemyGroup group) => GameManager.Passes?.EnemyCount(group.EnemyCount, _pass) ?? group.EnemyCount;

    /// <summary>One kill: the progress over the whole level goes from 0 to 1.</summary>
    public void UpdateEnemyCount()
    {
        _currentEnemyCount--;
        float remaining = _totalEnemyCount > 0 ? (float)_currentEnemyCount / _totalEnemyCount : 0f;
        BattleMenu.UpdateProgress(1f - Math.Max(remaining, 0f));
    }

    protected override void OnDestroy()
    {
        Enemy.DestroyAll();
        _reserve.Clear();
        if (!_subscribed) return;
        Enemy.Event_OnClearWave -= SpawnNextWave;
        Enemy.Event_OnKillEnemy -= UpdateEnemyCount;
    }
}
