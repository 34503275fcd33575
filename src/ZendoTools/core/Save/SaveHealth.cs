using System.Runtime.InteropServices;

namespace ZendoTools.Core.Save;

/// <summary>
/// Whether the last write of a record file went through, and if not why, in words for a player: the game keeps playing
/// when saving fails, so someone has to be told that progress is being lost.
/// </summary>
public static class SaveHealth
{
    private static string? _failure;

    static SaveHealth() => WorldReset.Register(() =>
    {
        _failure = null;
        Changed = null;
    });

    /// <summary>Why the last write failed; none when it went through (or none was tried).</summary>
    public static string? Failure => _failure;

    /// <summary>Raised when a write fails after one went through (or first fails), and when one goes through after failing.</summary>
    public static event Action? Changed;

    internal static void Succeeded() => Set(null);

    internal static void Failed(Exception e) => Set(Reason(e));

    private static void Set(string? failure)
    {
        if (failure == _failure) return;
        _failure = failure;
        Changed?.Invoke();
    }

    // The system's errors by number where they say more than the message: EACCES, EROFS, ENOSPC, EDQUOT, ENOTDIR.
    private static string Reason(Exception e) => e switch
    {
        UnauthorizedAccessException => "the data folder is read-only",
        IOException io when Errno(io) == 30 => "the data folder is read-only",
        IOException io when Errno(io) is 28 or 122 => "the disk is full",
        IOException io when Errno(io) == 20 || io is DirectoryNotFoundException => "the data folder is not a folder",
        _ => e.Message,
    };

    private static int Errno(IOException e) => OperatingSystem.IsWindows() ? Marshal.GetLastPInvokeError() : e.HResult;
}
