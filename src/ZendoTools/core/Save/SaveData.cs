using System.Globalization;
using Engine;

namespace ZendoTools.Core.Save;

/// <summary>Base of every persisted record: an asset that saves itself to, loads itself from and deletes its file, with hooks around each step.</summary>
public abstract class SaveData<T> : Asset where T : SaveData<T>
{
    public const string DEFAULT_EXTENSION = "save";
    public const string DEFAULT_SUBFOLDER = "";

    /// <summary>The file used by Save, Load and DeleteFile; not part of the saved text.</summary>
    [NonSerialized]
    public FileConfiguration? saveFileConfig;

    /// <summary>A new record whose file is <paramref name="saveName"/>.save in the data folder.</summary>
    public static T Create(string saveName)
    {
        var record = CreateInstance<T>();
        record.saveFileConfig = new FileConfiguration(DirectoryMode.RelativeToPersistentDataPath, DEFAULT_SUBFOLDER, saveName, DEFAULT_EXTENSION);
        return record;
    }

    public virtual void ResetData() { }
    public virtual void OnBeforeSave() { }
    public virtual void OnAfterSave() { }
    public virtual void OnBeforeLoad() { }
    public virtual void OnAfterLoad() { }

    /// <summary>Writes the record to its file, replacing it. A write that fails (a full disk) is logged and leaves the previous file intact.</summary>
    public void Save()
    {
        OnBeforeSave();
        if (FilePath() is not { } path) return;
        SaveManager<T>.Save(this, path, SerializationManager.ExistingFileResolveMode.Replace);
        OnAfterSave();
    }

    /// <summary>
    /// Overwrites the record from its file; a missing or unreadable file resets the record and gives false. An unreadable
    /// file is moved aside (kept as "name.broken") so that the next save does not replace it, and one error line says why.
    /// </summary>
    public bool Load()
    {
        OnBeforeLoad();
        bool ok = FilePath() is { } path && LoadFrom(path);
        if (!ok) ResetData();
        OnAfterLoad();
        return ok;
    }

    private bool LoadFrom(string path)
    {
        // Loading is where a run starts with its files: what a killed write left behind goes first.
        AtomicFile.RemoveStale(path);
        var losses = new List<string>();
        var result = SerializationManager.ReadJson(this, path, losses);
        switch (result.Status)
        {
            case FileReadStatus.Missing:
                // No file yet is a first launch, not a fault.
                Log.Message(string.Format(CultureInfo.InvariantCulture, "[Save] No save file at {0} yet: a new game starts", path));
                return false;
            case FileReadStatus.Refused:
                Log.Error(SerializationManager.RefusedText(path, result.Reason, BrokenFile.KeepAside(path)));
                return false;
            default:
                if (losses.Count > 0) Log.Warning(LossText(path, losses, BrokenFile.KeepCopy(path)));
                return true;
        }
    }

    // One line for the whole file, however many entries it lost.
    private static string LossText(string path, List<string> losses, string kept)
    {
        const int Named = 6;
        var named = string.Join(", ", losses.Take(Named)) + (losses.Count > Named ? $" and {losses.Count - Named} more" : "");
        return string.Format(CultureInfo.InvariantCulture, "[Save] Warning, {0} loaded with {1}; the file as it was is {2}", path, named, kept);
    }

    /// <summary>Deletes the file of the last save or load, if it exists.</summary>
    public void DeleteFile()
    {
        if (FilePath() is { } path) SaveManager<T>.DeleteSaveFile(path);
    }

    private string? FilePath()
    {
        if (saveFileConfig is not null) return saveFileConfig.GetFilePath();
        Log.Error("[Save] Error, no file configuration set for " + name);
        return null;
    }
}
