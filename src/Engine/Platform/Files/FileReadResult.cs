namespace Engine;

/// <summary>How reading a file of the data folder went: read, missing (a first launch), or refused with the reason;
/// <see cref="NotAFile"/> when what stands at the path is a link, a folder, a pipe or a device.</summary>
public readonly record struct FileReadResult(FileReadStatus Status, string Reason = "", bool NotAFile = false)
{
    public static readonly FileReadResult Read = new(FileReadStatus.Read);
    public static readonly FileReadResult Missing = new(FileReadStatus.Missing);

    public static FileReadResult Refused(string reason) => new(FileReadStatus.Refused, reason);

    public static FileReadResult Planted(string reason) => new(FileReadStatus.Refused, reason, NotAFile: true);
}
