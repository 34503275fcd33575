using Engine;

namespace ZendoTools.LevelManager.Levels.LevelSequences;

public partial class LevelSequenceByLoopAndStep
{
    /// <summary>A range of level numbers starting at <see cref="LevelMin"/> that cycles through its steps.</summary>
    [Serializable]
    public class Loop
    {
#pragma warning disable CS0649 // editor values, filled by name from asset files
        private int m_levelMin;
        private List<Step> m_steps = new();
#pragma warning restore CS0649

        public int LevelMin => m_levelMin;

        public int NumberOfStep => m_steps.Count;

        internal IReadOnlyList<Step> Steps => m_steps;

        /// <summary>The step at this position; out-of-range error otherwise.</summary>
        public Step GetStep(int index) => m_steps[index];

        /// <summary>Level number <paramref name="_index"/> is answered by step (index − LevelMin) mod steps.</summary>
        public LevelData? GetLevel(int _index, int _seed)
        {
            if (m_steps.Count == 0) throw new ArgumentOutOfRangeException(nameof(_index), _index, "The loop has no steps.");
            return m_steps[(_index - m_levelMin) % m_steps.Count].GetLevel(_index, _seed);
        }

        internal void Validate(AssetValidation validation, string field)
        {
            if (!validation.Check(m_steps is { Count: > 0 }, $"{field}.m_steps", "a loop needs at least one step")) return;
            for (int i = 0; i < m_steps.Count; i++)
            {
                var stepField = $"{field}.m_steps[{i}]";
                if (validation.Check(m_steps[i] is not null, stepField, "names no step")) m_steps[i].Validate(validation, stepField);
            }
        }
    }
}
