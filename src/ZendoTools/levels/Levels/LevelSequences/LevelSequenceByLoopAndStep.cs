using Engine;
using ZendoTools.LevelManager.Levels.Scenes;

namespace ZendoTools.LevelManager.Levels.LevelSequences;

/// <summary>
/// Ranges of level numbers (loops, in ascending order of their first number), each cycling through its steps one
/// number after another; a step picks from its pool in a seeded shuffled order. Answers are cached for the life of the
/// asset, so a number always gets the same level. Numbers below the first loop are raised into it by whole turns of its steps.
/// </summary>
public partial class LevelSequenceByLoopAndStep : LevelSequence
{
#pragma warning disable CS0649 // editor values, filled by name from asset files
    private LevelData? m_defaultlevel;
    private int m_seed;
    private List<Loop> m_loops = new();
#pragma warning restore CS0649

    // Run-time state: answers given so far, by level number.
    [NonSerialized] private Dictionary<int, LevelData?> m_cachedLevels = new();
    [NonSerialized] private LevelData? m_cachedLevel;

    /// <summary>The last answer that was worked out (not one read from the cache).</summary>
    public LevelData? CachedLevel => m_cachedLevel;

    /// <summary>The answers given so far, by level number (the raised number for numbers below the first loop).</summary>
    public IReadOnlyDictionary<int, LevelData?> CachedLevels => m_cachedLevels;

    public override LevelData? GetLevel(int _index)
    {
        if (m_cachedLevels.TryGetValue(_index, out var cached)) return cached;

        for (int i = m_loops.Count - 1; i >= 0; i--)
        {
            if (m_loops[i].LevelMin > _index) continue;
            return Remember(_index, m_loops[i].GetLevel(_index, m_seed));
        }

        if (m_loops.Count == 0) return m_defaultlevel;

        var first = m_loops[0];
        int raised = RaiseInto(first, _index);
        var answer = first.GetLevel(raised, m_seed);
        return Remember(raised, answer);
    }

    /// <summary>
    /// Reorders a list deterministically: one draw a from a generator seeded with <paramref name="seed"/>, then the first
    /// element, then repeatedly the element at a mod (remaining count). The first element always stays first.
    /// </summary>
    public static List<T> ShuffleOrdered<T>(IReadOnlyList<T> list, int seed)
    {
        var working = new List<T>(list);
        var result = new List<T>(working.Count);
        if (working.Count == 0) return result;
        int draw = new RandomGenerator(seed).Next();
        int position = 0;
        while (working.Count > 0)
        {
            result.Add(working[position]);
            working.RemoveAt(position);
            if (working.Count > 0) position = draw % working.Count;
        }
        return result;
    }

    public override List<SceneLevelData> GetSceneLevelsData()
        => m_loops.SelectMany(loop => loop.Steps).SelectMany(step => step.Levels).OfType<SceneLevelData>().ToList();

    private LevelData? Remember(int key, LevelData? answer)
    {
        m_cachedLevel = answer;
        m_cachedLevels.TryAdd(key, answer);
        return answer;
    }

    // The smallest index + k·steps (k ≥ 1) that reaches the loop's first number.
    private static int RaiseInto(Loop loop, int index)
    {
        int steps = loop.NumberOfStep;
        if (steps == 0) throw new ArgumentOutOfRangeException(nameof(index), index, "The first loop has no steps to raise the level number by.");
        long gap = (long)loop.LevelMin - index;
        long turns = Math.Max(1, (gap + steps - 1) / steps);
        return (int)(index + turns * steps);
    }

    protected override void Validate(AssetValidation validation)
    {
        if (m_loops is null || m_loops.Count == 0)
        {
            validation.Check(m_defaultlevel is not null, nameof(m_defaultlevel), "a default level is required when there are no loops");
            return;
        }
        for (int i = 0; i < m_loops.Count; i++)
        {
            var field = $"{nameof(m_loops)}[{i}]";
            var loop = m_loops[i];
            if (!validation.Check(loop is not null, field, "names no loop")) continue;
            validation.Check(loop!.LevelMin >= 0, $"{field}.m_levelMin", $"must not be negative (got {loop.LevelMin})");
            if (i > 0 && m_loops[i - 1] is { } previous)
                validation.Check(loop.LevelMin > previous.LevelMin, $"{field}.m_levelMin",
                    $"loops must start in ascending order (got {loop.LevelMin} after {previous.LevelMin})");
            loop.Validate(validation, field);
        }
    }
}
