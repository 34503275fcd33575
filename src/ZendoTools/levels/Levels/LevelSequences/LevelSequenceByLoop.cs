using Engine;
using ZendoTools.LevelManager.Levels.Scenes;

namespace ZendoTools.LevelManager.Levels.LevelSequences;

/// <summary>A list of levels played once, then replayed from <c>m_resetIndex</c> to the end for ever.</summary>
public class LevelSequenceByLoop : LevelSequence
{
#pragma warning disable CS0649 // editor values, filled by name from asset files
    private LevelData[] m_levelsData = Array.Empty<LevelData>();
    /// <summary>
    /// With 5 levels and 2 here, number 5 wraps to position 2, and so does number 8.
    /// </summary>
    private int m_resetIndex;
#pragma warning restore CS0649

    public int NbLevels => m_levelsData.Length;

    /// <summary>
    /// Last list position, not the highest level number; -1 for an empty list.
    /// </summary>
    public int MaxIndex => m_levelsData.Length - 1;

    /// <summary>The position the sequence goes back to after its last level.</summary>
    public int ResetIndex => m_resetIndex;

    public override LevelData? GetLevel(int _index) => m_levelsData[LoopOrder.PositionOf(_index, m_levelsData.Length, m_resetIndex)];

    public override List<SceneLevelData> GetSceneLevelsData() => LoopOrder.ScenesOf(m_levelsData);

    protected override void Validate(AssetValidation validation)
        => LoopOrder.Validate(validation, m_levelsData, m_resetIndex, nameof(m_levelsData), nameof(m_resetIndex));
}
