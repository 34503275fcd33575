namespace ZendoTools.Core.Save;

/// <summary>Reads the whole of a record file, refusing what cannot be one: a directory, a pipe or device, an empty or oversized file.</summary>
internal static class SaveFileBytes
{
    /// <summary>Far above any record; a bigger file is not one, and reading it whole would only fill the memory.</summary>
    public const long MaxLength = 16L * 1024 * 1024;

    /// <summary>The file's bytes, or why there are none (missing, or refused with a reason). Never throws.</summary>
    public static ReadResult TryRead(string path, out byte[] bytes)
    {
        bytes = Array.Empty<byte>();
        try
        {
            if (Directory.Exists(path)) return ReadResult.Refused("it is a directory, not a file");
            var info = new FileInfo(path);
            if (!info.Exists) return ReadResult.Missing;
            // A pipe or a device has no length, and opening one can block for ever; it is refused before being opened.
            if (info.Length == 0) return ReadResult.Refused("it is empty or not a regular file");
            if (info.Length > MaxLength) return ReadResult.Refused($"it holds {info.Length} bytes, more than a save file can ({MaxLength})");
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            bytes = new byte[info.Length];
            stream.ReadExactly(bytes);
            return ReadResult.Read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return ReadResult.Refused("it could not be read: " + e.Message);
        }
    }
}
