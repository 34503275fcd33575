using Engine;

namespace ZendoTools.LevelManager.Levels.LevelSequences;

public partial class LevelSequenceByLoopAndStep
{
    /// <summary>A pool of levels picked in a seeded shuffled order that changes every <see cref="LevelCount"/> level numbers.</summary>
    [Serializable]
    public class Step
    {
        private List<LevelData?> m_levels = new();

        public int LevelCount => m_levels.Count;

        internal IReadOnlyList<LevelData?> Levels => m_levels;

        /// <summary>The level at this position of the pool; out-of-range error otherwise.</summary>
        public LevelData? GetLevel(int index) => m_levels[index];

        /// <summary>Element i mod c of the pool shuffled with seed + i / c (c = pool size).</summary>
        public LevelData? GetLevel(int _index, int _seed)
        {
            int count = m_levels.Count;
            if (count == 0) throw new ArgumentOutOfRangeException(nameof(_index), _index, "The step has no levels.");
            return ShuffleOrdered(m_levels, _seed + _index / count)[_index % count];
        }

        internal void Validate(AssetValidation validation, string field)
        {
            if (!validation.Check(m_levels is { Count: > 0 }, $"{field}.m_levels", "a step needs at least one level")) return;
            for (int i = 0; i < m_levels.Count; i++)
                validation.Check(m_levels[i] is not null, $"{field}.m_levels[{i}]", "names no level");
        }
    }
}
