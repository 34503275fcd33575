namespace ZendoTools.Core.Save;

/// <summary>How a file configuration's directory is read.</summary>
public enum DirectoryMode
{
    /// <summary>Relative to the application's persistent data folder.</summary>
    RelativeToPersistentDataPath = 0,
    /// <summary>A full path, used as it is.</summary>
    FullPath = 1,
}
