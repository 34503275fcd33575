using Engine;

namespace ZendoTools.Core.Save;

/// <summary>Reads the whole of a record file, refusing what cannot be one: a directory, a pipe or device, an empty or oversized file.</summary>
internal static class SaveFileBytes
{
    /// <summary>Far above any record; a bigger file is not one, and reading it whole would only fill the memory.</summary>
    public const long MaxLength = 16L * 1024 * 1024;

    /// <summary>The file's bytes, or why there are none (missing, or refused with a reason). Never throws.</summary>
    public static FileReadResult TryRead(string path, out byte[] bytes)
    {
        var result = DataFile.TryReadAll(path, MaxLength, out bytes);
        if (result.Status == FileReadStatus.Read && bytes.Length == 0) return FileReadResult.Refused("it is empty");
        return result;
    }
}
