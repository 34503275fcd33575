using Engine;
using ZendoTools.LevelManager.Levels.Scenes;

namespace ZendoTools.LevelManager.Levels.LevelSequences;

/// <summary>A looping list of levels (see <see cref="LevelSequenceByLoop"/>) plus a hub level answered for every negative number.</summary>
public class LevelSequenceByLoopAndHub : LevelSequence
{
#pragma warning disable CS0649 // editor values, filled by name from asset files
    private LevelData? m_hubData;
    private LevelData[] m_levelsData = Array.Empty<LevelData>();
    private int m_resetIndex;
#pragma warning restore CS0649

    public int NbLevels => m_levelsData.Length;

    public int MaxIndex => m_levelsData.Length - 1;

    public override LevelData? GetLevel(int _index)
        => _index < 0 ? m_hubData : m_levelsData[LoopOrder.PositionOf(_index, m_levelsData.Length, m_resetIndex)];

    /// <summary>The scene levels of the list, then the hub when it is one.</summary>
    public override List<SceneLevelData> GetSceneLevelsData() => LoopOrder.ScenesOf(m_levelsData.Append(m_hubData));

    protected override void Validate(AssetValidation validation)
    {
        validation.Check(m_hubData is not null, nameof(m_hubData), "a hub level is required");
        LoopOrder.Validate(validation, m_levelsData, m_resetIndex, nameof(m_levelsData), nameof(m_resetIndex));
    }
}
