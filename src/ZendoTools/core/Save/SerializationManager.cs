using System.Globalization;
using System.Text.Json;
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

    /// <summary>Writes the object as compact UTF-8 JSON; false (and an error) when the conflict mode refuses. Write failures are thrown and leave the previous file intact.</summary>
    public static bool SaveToJson(object dataToSave, string filePath, ExistingFileResolveMode fileResolveMode = ExistingFileResolveMode.Replace)
        => Write(filePath, fileResolveMode, stream => RecordJson.Write(stream, dataToSave));

    /// <summary>The same contract as <see cref="SaveToJson"/> in the binary form.</summary>
    public static bool SaveToBinary(object dataToSave, string filePath, ExistingFileResolveMode fileResolveMode = ExistingFileResolveMode.Replace)
        => Write(filePath, fileResolveMode, stream => BinaryRecord.Write(stream, dataToSave));

    private static bool Write(string filePath, ExistingFileResolveMode mode, Action<Stream> write)
    {
        if (!ResolvePathConflict(filePath, out var target, mode))
        {
            Log.Error("[Save] Error, can not solve conflict with file path name ");
            return false;
        }
        AtomicFile.Write(target, write);
        return true;
    }

    /// <summary>Overwrites the object's fields named in the file; false with a warning when the file is missing, with an error when it is unreadable.</summary>
    public static bool OverwriteFromJson(object dataToOverwrite, string filePath)
    {
        if (!File.Exists(filePath))
        {
            Log.Warning(Format("[Save] Error, can not load from path {0}, file does not exist", filePath));
            return false;
        }
        return TryRead(filePath, () => RecordJson.Overwrite(dataToOverwrite, File.ReadAllText(filePath)));
    }

    /// <summary>A new object of class T read from the file, or none (warning when missing, error when unreadable).</summary>
    public static T? LoadFromJson<T>(string filePath) where T : class => LoadFromJson(filePath, typeof(T)) as T;

    public static object? LoadFromJson(string filePath, Type type)
    {
        if (!File.Exists(filePath))
        {
            Log.Warning(Format("[Save] Error, can not load from path {0}", filePath));
            return null;
        }
        object? result = null;
        return TryRead(filePath, () =>
        {
            var record = RecordReader.Create(type);
            RecordJson.Overwrite(record, File.ReadAllText(filePath));
            result = record;
        }) ? result : null;
    }

    /// <summary>The object read from a file written by <see cref="SaveToBinary"/>, or none (an error when missing or unreadable).</summary>
    public static object? LoadFromBinary(string filePath)
    {
        if (!File.Exists(filePath))
        {
            Log.Error(Format("[Save] Error, can not load from path {0}", filePath));
            return null;
        }
        object? result = null;
        return TryRead(filePath, () =>
        {
            using var stream = File.OpenRead(filePath);
            result = BinaryRecord.Read(stream);
        }) ? result : null;
    }

    private static bool TryRead(string filePath, Action read)
    {
        try
        {
            read();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException
                                      or FormatException or InvalidOperationException or ArgumentException or NotSupportedException
                                      or OverflowException or InvalidCastException or EndOfStreamException)
        {
            Log.Error(Format("[Save] Error, fail to load file at {0}", filePath));
            return false;
        }
    }

    private static string Format(string pattern, string path) => string.Format(CultureInfo.InvariantCulture, pattern, path);
}
