using ZendoTools.Core.Save;

/// <summary>The game's progress record: level index, deck, collection and the tutorial flags, kept in one JSON file.</summary>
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
