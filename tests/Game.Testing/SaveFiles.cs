namespace Game.Tests.Flow;

/// <summary>Save files as a player's earlier runs leave them, written into a test's data folder.</summary>
public static class SaveFiles
{
    public const string FileName = "mySave.save";

    /// <summary>A player at level index <paramref name="level"/> with these lists (asset names) and lesson flags.</summary>
    public static void Write(string dataFolder, int level, string[] deck, string[] collection, bool usedCard = true, bool usedBuff = false, bool merged = true)
    {
        static string List(string[] cards) => "[" + string.Join(",", cards.Select(c => $"\"{c}\"")) + "]";
        static string Bool(bool value) => value ? "true" : "false";
        File.WriteAllText(Path.Combine(dataFolder, FileName),
            $$"""{"currentLevel":{{level}},"currentDeck":{{List(deck)}},"currentCollection":{{List(collection)}},"ftueHasUsedCard":{{Bool(usedCard)}},"ftueHasUsedBuff":{{Bool(usedBuff)}},"ftueHasMerged":{{Bool(merged)}}}""");
    }

    /// <summary>A player who has done both lessons and kept the default deck (an empty deck in the file means the default one).</summary>
    public static void LessonsDone(string dataFolder) => Write(dataFolder, 0, Array.Empty<string>(), Array.Empty<string>());
}
