namespace Engine;

/// <summary>Whether a file was read, is missing, or was refused.</summary>
public enum FileReadStatus
{
    Read,
    Missing,
    Refused,
}
