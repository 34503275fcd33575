using ZendoTools.Core.Save;

/// <summary>
/// The game's progress record: level index, deck, collection, the tutorial flags, then the campaign's earnings (stars by
/// level index, coins) and the furthest place reached, kept in one JSON file. The earnings come after the older fields,
/// and a file written before them loads with none.
/// </summary>
public sealed class ScriptableSaveData : SaveData<ScriptableSaveData>
{
    /// <summary>Where this record's file lives, set on the asset; written into the file as well, but never taken from it.</summary>
    [NotLoaded]
    public FileConfiguration saveConfig = new();
    [AlwaysInFile]
    public int currentLevel;
    /// <summary>The deck in order, without empty slots; written as the definitions' asset names.</summary>
    [AlwaysInFile]
    public List<ACardEffect> currentDeck = new();
    [AlwaysInFile]
    public List<ACardEffect> currentCollection = new();
    [AlwaysInFile]
    public bool ftueHasUsedCard;
    /// <summary>Persisted and handed to the tutorial; nothing in the game sets it.</summary>
    [AlwaysInFile]
    public bool ftueHasUsedBuff;
    [AlwaysInFile]
    public bool ftueHasMerged;
    /// <summary>The light hints already given ("card:Split Shot", "enemy:Knight"), so that each comes once.</summary>
    public List<string> hintsSeen = new();
    /// <summary>The best stars won at each level index, 0 for a level not won yet.</summary>
    public List<int> levelStars = new();
    public int coins;
    /// <summary>The furthest pass and level in it that the player has reached (0 before the first win is written).</summary>
    public int bestPass;
    public int bestLevel;

    public override void ResetData()
    {
        base.ResetData();
        currentLevel = 0;
        currentDeck = new List<ACardEffect>();
        currentCollection = new List<ACardEffect>();
        ftueHasUsedCard = false;
        ftueHasUsedBuff = false;
        ftueHasMerged = false;
        hintsSeen = new List<string>();
        levelStars = new List<int>();
        coins = 0;
        bestPass = 0;
        bestLevel = 0;
    }

    public override void OnBeforeSave()
    {
        base.OnBeforeSave();
        saveFileConfig = saveConfig;
    }

    public override void OnBeforeLoad()
    {
        base.OnBeforeLoad();
        saveFileConfig = saveConfig;
    }
}
