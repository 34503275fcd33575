using System.Numerics;
using Engine;
using ZendoTools.LevelManager;
using ZendoTools.LevelManager.Example;

namespace Visuals;

/// <summary>
/// On a battle level's root: when the level starts, draws a lane on the ground along every path its waves use (each
/// path once), all faint; when a wave comes, its own lanes show clearly for <see cref="ShownSeconds"/> of game time,
/// then fade back to a faint mark.
/// </summary>
public sealed class LaneDrawer : Component
{
    public const float ShownSeconds = 2f, FadeInSeconds = 0.25f, FadeOutSeconds = 0.6f;

    public BattlePalette palette = BattlePalette.Default;

    [NonSerialized] private readonly Dictionary<GameObject, Lane> _byPath = new();
    [NonSerialized] private readonly List<Lane> _lanes = new();
    [NonSerialized] private readonly List<float> _shownFor = new();

    /// <summary>The lanes in the order of their paths' first use.</summary>
    public IReadOnlyList<Lane> Lanes => _lanes;

    protected override void Start()
    {
        var data = LevelManager.Existing?.GetActiveLevelData<BattleLevelData>();
        if (data is null) return;
        var paths = new List<GameObject>();
        foreach (var group in data.EnemyGroups)
        {
            if (group is null) continue;
            foreach (var path in group.EnemyPaths)
                if (IsAlive(path) && !paths.Contains(path)) paths.Add(path);
        }
        var built = Visuals.Lanes.Build(transform, paths.Select(Waypoints).ToList(), palette);
        for (int i = 0; i < paths.Count; i++)
        {
            _byPath[paths[i]] = built[i];
            _lanes.Add(built[i]);
            _shownFor.Add(-1f);
        }
        Level.Event_OnWaveStart += ShowWave;
    }

    protected override void OnDestroy() => Level.Event_OnWaveStart -= ShowWave;

    private void ShowWave(int number, EnemyGroup group)
    {
        foreach (var path in group.EnemyPaths)
            if (IsAlive(path) && _byPath.TryGetValue(path, out var lane)) _shownFor[_lanes.IndexOf(lane)] = 0f;
    }

    protected override void Update()
    {
        for (int i = 0; i < _lanes.Count; i++)
        {
            float t = _shownFor[i];
            if (t < 0f) continue;
            t += Time.deltaTime;
            _shownFor[i] = t > ShownSeconds ? -1f : t;
            _lanes[i].Show(Strength(t));
        }
    }

    /// <summary>How clearly a lane shows <paramref name="seconds"/> after its wave came: up quickly, held, then down to rest.</summary>
    public static float Strength(float seconds)
    {
        if (seconds < 0f || seconds >= ShownSeconds) return 0f;
        if (seconds < FadeInSeconds) return seconds / FadeInSeconds;
        float left = ShownSeconds - seconds;
        return left < FadeOutSeconds ? left / FadeOutSeconds : 1f;
    }

    private static IReadOnlyList<Vector3> Waypoints(GameObject path)
    {
        var points = new List<Vector3>(path.transform.childCount);
        for (int i = 0; i < path.transform.childCount; i++) points.Add(path.transform.GetChild(i).position);
        return points;
    }
}
