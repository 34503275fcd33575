using System.Globalization;
using Engine;

namespace ZendoTools.Core.Save;

/// <summary>Where a record's file lives: a folder (relative to the data folder or full), a file name and an extension.</summary>
[Serializable]
public class FileConfiguration
{
    public DirectoryMode directoryMode = DirectoryMode.RelativeToPersistentDataPath;
    public string directory = "";
    public string fileName = "mySave";
    public string fileExtension = "save";

    public FileConfiguration() { }

    public FileConfiguration(DirectoryMode directoryMode, string directory, string fileName, string fileExtension)
    {
        this.directoryMode = directoryMode;
        this.directory = directory;
        this.fileName = fileName;
        this.fileExtension = fileExtension;
    }

    /// <summary>The folder of the file: the data folder joined with <see cref="directory"/>, or <see cref="directory"/> itself in full-path mode.</summary>
    public string fileDirectory => directoryMode == DirectoryMode.RelativeToPersistentDataPath
        ? Path.Combine(Application.persistentDataPath, directory)
        : directory;

    public string GetFilePath() => Path.Combine(fileDirectory, fileName + "." + fileExtension);

    /// <summary>The name of a numbered copy: unchanged below 2, else suffixed "_0002", "_0012"...</summary>
    public static string GetFileIterationName(string fileName, int iteration)
        => iteration < 2 ? fileName : fileName + iteration.ToString("_0000", CultureInfo.InvariantCulture);

    /// <summary>A full-path configuration of a numbered copy; with −1, the first copy whose file does not exist yet.</summary>
    public static FileConfiguration CreateIterationFrom(FileConfiguration fileConfig, int iterationIndex = -1)
    {
        if (iterationIndex == -1)
        {
            iterationIndex = 0;
            while (File.Exists(IterationOf(fileConfig, iterationIndex).GetFilePath())) iterationIndex++;
        }
        return IterationOf(fileConfig, iterationIndex);
    }

    private static FileConfiguration IterationOf(FileConfiguration source, int iteration)
        => new(DirectoryMode.FullPath, source.fileDirectory, GetFileIterationName(source.fileName, iteration), source.fileExtension);
}
