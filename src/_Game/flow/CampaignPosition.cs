using ZendoTools.LevelManager.Levels.LevelSequences;

namespace MyGame;

/// <summary>
/// Where a level index stands in the campaign as the player reads it: the pass (1 for the first time through) and the
/// level's number in the sequence. A looping sequence's first pass plays every level; each later pass replays the levels
/// from its reset point to the end.
/// </summary>
public readonly record struct CampaignPosition(int Pass, int Level)
{
    /// <summary>The position of level index <paramref name="index"/> (0 the first) in <paramref name="sequence"/>; without a looping sequence, the first pass.</summary>
    public static CampaignPosition Of(int index, LevelSequence? sequence)
    {
        index = Math.Max(index, 0);
        if (sequence is not LevelSequenceByLoop loop || loop.NbLevels == 0 || index < loop.NbLevels) return new CampaignPosition(1, index + 1);
        int replayed = loop.NbLevels - loop.ResetIndex;
        if (replayed <= 0) return new CampaignPosition(1, index + 1);
        int after = index - loop.NbLevels;
        return new CampaignPosition(2 + after / replayed, loop.ResetIndex + after % replayed + 1);
    }

    /// <summary>"Level 7" in the first pass, "Pass 2 · Level 7" after it.</summary>
    public override string ToString() => Pass <= 1 ? $"Level {Level}" : $"Pass {Pass} · Level {Level}";

    public static bool operator <(CampaignPosition a, CampaignPosition b) => a.Pass < b.Pass || (a.Pass == b.Pass && a.Level < b.Level);

    public static bool operator >(CampaignPosition a, CampaignPosition b) => b < a;
}
