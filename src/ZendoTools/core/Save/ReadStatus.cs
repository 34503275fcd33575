namespace ZendoTools.Core.Save;

/// <summary>Read, missing (a first launch), or refused.</summary>
internal enum ReadStatus
{
    Read,
    Missing,
    Refused,
}
