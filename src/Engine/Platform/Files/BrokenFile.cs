namespace Engine;

/// <summary>Moves a record file that could not be read out of the way, so the next save does not replace what the player had.</summary>
public static class BrokenFile
{
    public const string Suffix = ".broken";
    private const int MaxCopies = 1000;

    /// <summary>
    /// Renames the file (or whatever stands at its path) to "name.broken", or "name.broken.2", "name.broken.3"... when
    /// earlier ones are kept; the words for the log saying where it went, or why it could not be moved.
    /// </summary>
    public static string KeepAside(string path)
    {
        try
        {
            var aside = FreeName(path);
            if (aside is null) return $"it was left in place: {MaxCopies} broken copies are kept already";
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            return "kept as " + aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return "it could not be kept aside (" + e.Message + ") and the next save replaces it";
        }
    }

    /// <summary>
    /// Copies the file to the first free "name.broken" name, for a file that loaded but lost something on the way and is
    /// about to be rewritten; the words for the log saying where the copy went, or why there is none.
    /// </summary>
    public static string KeepCopy(string path)
    {
        try
        {
            var aside = FreeName(path);
            if (aside is null) return $"not kept: {MaxCopies} broken copies are kept already";
            File.Copy(path, aside, overwrite: false);
            return "kept as " + aside;
        }
        catch (Exception e) when (DataFile.IsFileError(e))
        {
            return "not kept (" + e.Message + ")";
        }
    }

    private static string? FreeName(string path)
    {
        for (int copy = 1; copy <= MaxCopies; copy++)
        {
            var candidate = copy == 1 ? path + Suffix : $"{path}{Suffix}.{copy}";
            if (!File.Exists(candidate) && !Directory.Exists(candidate)) return candidate;
        }
        return null;
    }
}
