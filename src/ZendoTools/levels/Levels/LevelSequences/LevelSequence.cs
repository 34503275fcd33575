using Engine;
using ZendoTools.LevelManager.Levels.Scenes;

namespace ZendoTools.LevelManager.Levels.LevelSequences;

/// <summary>Answers which level description is level number i (0-based, unbounded), and what comes after the last authored level.</summary>
public abstract class LevelSequence : Asset
{
    /// <summary>The description for this level number; out-of-range errors for numbers the sequence cannot answer.</summary>
    public abstract LevelData? GetLevel(int _index);

    /// <summary>Every scene description the sequence uses, in order, duplicates kept (for tooling that lists the scenes a build needs).</summary>
    public abstract List<SceneLevelData> GetSceneLevelsData();
}
