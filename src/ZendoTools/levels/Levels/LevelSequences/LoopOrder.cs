using Engine;
using ZendoTools.LevelManager.Levels.Scenes;

namespace ZendoTools.LevelManager.Levels.LevelSequences;

/// <summary>The rule shared by the looping sequences: play the list once, then replay from the reset point for ever.</summary>
internal static class LoopOrder
{
    /// <summary>The position that level number <paramref name="index"/> plays; out of range for a negative number or a reset point outside the list.</summary>
    public static int PositionOf(int index, int count, int resetIndex)
    {
        if (index < 0) throw new ArgumentOutOfRangeException(nameof(index), index, "Level numbers start at 0.");
        if (index < count) return index;
        int span = count - resetIndex;
        int position = span > 0 ? resetIndex + (index - count) % span : -1;
        if (position < 0 || position >= count)
            throw new ArgumentOutOfRangeException(nameof(resetIndex), resetIndex, $"The reset index does not fall inside the {count} levels.");
        return position;
    }

    /// <summary>Reports an empty list, an empty entry or a reset point outside the list.</summary>
    public static void Validate(AssetValidation validation, LevelData?[]? levels, int resetIndex, string levelsField, string resetField)
    {
        int count = levels?.Length ?? 0;
        if (!validation.Check(count > 0, levelsField, "at least one level is required")) return;
        for (int i = 0; i < count; i++)
            validation.Check(levels![i] is not null, $"{levelsField}[{i}]", "names no level");
        validation.Check(resetIndex >= 0 && resetIndex < count, resetField, $"must be a position in the {count} levels, 0 to {count - 1} (got {resetIndex})");
    }

    public static List<SceneLevelData> ScenesOf(IEnumerable<LevelData?> levels) => levels.OfType<SceneLevelData>().ToList();
}
