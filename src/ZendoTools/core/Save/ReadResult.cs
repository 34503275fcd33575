namespace ZendoTools.Core.Save;

/// <summary>How reading a record file went: read, missing (a first launch), or refused with the reason.</summary>
internal readonly record struct ReadResult(ReadStatus Status, string Reason = "")
{
    public static readonly ReadResult Read = new(ReadStatus.Read);
    public static readonly ReadResult Missing = new(ReadStatus.Missing);

    public static ReadResult Refused(string reason) => new(ReadStatus.Refused, reason);
}
