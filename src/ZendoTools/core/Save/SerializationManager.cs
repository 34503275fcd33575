using System.Globalization;
using Engine;

namespace ZendoTools.Core.Save;

/// <summary>Writes and reads record files as compact JSON or in a binary form, and settles what happens when the target file exists.</summary>
public static class SerializationManager
{
    /// <summary>What a write does when its file exists: overwrite it, write a numbered copy beside it, or refuse.</summary>
    public enum ExistingFileResolveMode
    {
        Replace = 0,
        Increment = 1,
        Ignore = 2,
    }

    private const int MaxIncrementCandidates = 1000;

    /// <summary>Creates the file's folder if needed, then settles the existing-file conflict; true means the caller may write to <paramref name="newFilePath"/>.</summary>
    public static bool ResolvePathConflict(string filePath, out string newFilePath, ExistingFileResolveMode fileResolveMode = ExistingFileResolveMode.Replace)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(filePath));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        return ResolveExistingFile(fileResolveMode, filePath, out newFilePath);
    }

    /// <summary>Replace keeps the path; Ignore (and any unknown mode) refuses; Increment finds the next free numbered name.</summary>
    public static bool ResolveExistingFile(ExistingFileResolveMode mode, string fullPath, out string newFullPath)
    {
        newFullPath = fullPath;
        switch (mode)
        {
            case ExistingFileResolveMode.Replace:
                return true;
            case ExistingFileResolveMode.Increment:
                newFullPath = FreeIncrement(fullPath);
                return true;
            default:
                return false;
        }
    }

    private static string FreeIncrement(string fullPath)
    {
        var candidate = fullPath;
        if (!File.Exists(candidate)) return candidate;
        int made = 0;
        do
        {
            candidate = NextCandidate(candidate, Path.GetExtension(fullPath));
            made++;
        } while (File.Exists(candidate) && made < MaxIncrementCandidates);
        if (made >= MaxIncrementCandidates) Log.Message("count OUT, more than 1000 file with same user name");
        return candidate;
    }

    // "name_0007" becomes "name_0008"; any other name gets "_0001" appended.
    private static string NextCandidate(string candidate, string extension)
    {
        var folder = Path.GetDirectoryName(candidate) ?? "";
        var name = Path.GetFileNameWithoutExtension(candidate);
        int underscore = name.LastIndexOf('_');
        if (underscore >= 0 && name.Length - underscore - 1 >= 4
            && int.TryParse(name.AsSpan(underscore + 1, 4), NumberStyles.None, CultureInfo.InvariantCulture, out int n))
            return Path.Combine(folder, name[..(underscore + 1)] + (n + 1).ToString("0000", CultureInfo.InvariantCulture) + extension);
        return Path.Combine(folder, name + "_0001" + extension);
    }

    /// <summary>Writes the object as compact UTF-8 JSON; false (and an error) when the conflict mode refuses or the write fails, which leaves the previous file intact. Never throws.</summary>
    public static bool SaveToJson(object dataToSave, string filePath, ExistingFileResolveMode fileResolveMode = ExistingFileResolveMode.Replace)
        => Write(filePath, fileResolveMode, stream => RecordJson.Write(stream, dataToSave));

    /// <summary>The same contract as <see cref="SaveToJson"/> in the binary form.</summary>
    public static bool SaveToBinary(object dataToSave, string filePath, ExistingFileResolveMode fileResolveMode = ExistingFileResolveMode.Replace)
        => Write(filePath, fileResolveMode, stream => BinaryRecord.Write(stream, dataToSave));

    // The save layer never throws to the game: a write that fails (a full disk, a folder in the way) is logged with its reason.
    private static bool Write(string filePath, ExistingFileResolveMode mode, Action<Stream> write)
    {
        var target = filePath;
        try
        {
            if (!ResolvePathConflict(filePath, out target, mode))
            {
                Log.Error("[Save] Error, can not solve conflict with file path name ");
                return false;
            }
            if (Directory.Exists(target)) throw new IOException("a directory is in the way");
            AtomicFile.Write(target, write);
            SaveHealth.Succeeded();
            return true;
        }
        catch (Exception e)
        {
            SaveHealth.Failed(e);
            Log.Error($"[Save] Error, can not write file at {target}: {e.Message}; the previous file is kept");
            return false;
        }
    }

    /// <summary>Overwrites the object's fields named in the file; false with a warning when the file is missing, with an error and the reason when it cannot be read, and then the object is unchanged.</summary>
    public static bool OverwriteFromJson(object dataToOverwrite, string filePath)
    {
        var result = ReadJson(dataToOverwrite, filePath);
        if (result.Status == FileReadStatus.Missing) Log.Warning(Format("[Save] Error, can not load from path {0}, file does not exist", filePath));
        if (result.Status == FileReadStatus.Refused) LogRefused(filePath, result.Reason);
        return result.Status == FileReadStatus.Read;
    }

    /// <summary>Reads the file into the object without logging: the object changes only when the whole file fits it.</summary>
    internal static FileReadResult ReadJson(object dataToOverwrite, string filePath, List<string>? losses = null)
        => Read(filePath, bytes => RecordJson.Overwrite(dataToOverwrite, bytes, losses));

    /// <summary>A new object of class T read from the file, or none (warning when missing, error when unreadable).</summary>
    public static T? LoadFromJson<T>(string filePath) where T : class => LoadFromJson(filePath, typeof(T)) as T;

    public static object? LoadFromJson(string filePath, Type type)
    {
        object? record = null;
        var result = Read(filePath, bytes =>
        {
            var created = RecordReader.Create(type);
            RecordJson.Overwrite(created, bytes);
            record = created;
        });
        if (result.Status == FileReadStatus.Missing) Log.Warning(Format("[Save] Error, can not load from path {0}", filePath));
        if (result.Status == FileReadStatus.Refused) LogRefused(filePath, result.Reason);
        return result.Status == FileReadStatus.Read ? record : null;
    }

    /// <summary>The save record read from a file written by <see cref="SaveToBinary"/>, or none (an error when missing or unreadable). The file may only name a save record class.</summary>
    public static object? LoadFromBinary(string filePath) => LoadFromBinary(filePath, typeof(object));

    /// <summary>The same, taking only a record of class T.</summary>
    public static T? LoadFromBinary<T>(string filePath) where T : class => LoadFromBinary(filePath, typeof(T)) as T;

    private static object? LoadFromBinary(string filePath, Type expected)
    {
        object? record = null;
        var result = Read(filePath, bytes =>
        {
            using var stream = new MemoryStream(bytes, writable: false);
            record = BinaryRecord.Read(stream, expected);
        });
        if (result.Status == FileReadStatus.Missing) Log.Error(Format("[Save] Error, can not load from path {0}", filePath));
        if (result.Status == FileReadStatus.Refused) LogRefused(filePath, result.Reason);
        return result.Status == FileReadStatus.Read ? record : null;
    }

    // Whatever a file holds, reading it ends in a result, never in an exception for the game.
    private static FileReadResult Read(string filePath, Action<byte[]> read)
    {
        var file = SaveFileBytes.TryRead(filePath, out var bytes);
        if (file.Status != FileReadStatus.Read) return file;
        try
        {
            read(bytes);
            return FileReadResult.Read;
        }
        catch (Exception e)
        {
            return FileReadResult.Refused(ReadFault.Describe(e));
        }
    }

    /// <summary>"[Save] Error, fail to load file at PATH: reason", with what became of the file when told.</summary>
    internal static string RefusedText(string filePath, string reason, string? outcome = null)
        => Format("[Save] Error, fail to load file at {0}", filePath) + ": " + reason + (outcome is null ? "" : "; " + outcome);

    private static void LogRefused(string filePath, string reason) => Log.Error(RefusedText(filePath, reason));

    private static string Format(string pattern, string path) => string.Format(CultureInfo.InvariantCulture, pattern, path);
}
