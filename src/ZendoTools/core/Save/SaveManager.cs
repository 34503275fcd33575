using Engine;

namespace ZendoTools.Core.Save;

/// <summary>Binds a record class to the serializer: JSON save, load and delete by file path.</summary>
public static class SaveManager<T> where T : SaveData<T>
{
    public static bool Save(SaveData<T> data, string filePath, SerializationManager.ExistingFileResolveMode fileResolveMode = SerializationManager.ExistingFileResolveMode.Replace)
        => SerializationManager.SaveToJson(data, filePath, fileResolveMode);

    public static bool LoadTo(SaveData<T> data, string filePath) => SerializationManager.OverwriteFromJson(data, filePath);

    /// <summary>A new record read from the file, or none.</summary>
    public static T? Load(string filePath) => SerializationManager.LoadFromJson<T>(filePath);

    /// <summary>Deletes the file if it exists; a failure is logged, never thrown.</summary>
    public static void DeleteSaveFile(string filePath)
    {
        try
        {
            if (File.Exists(filePath)) File.Delete(filePath);
        }
        catch (Exception)
        {
            Log.Error("[Save] Error deleting the file at " + filePath);
        }
    }
}
