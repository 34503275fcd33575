namespace Engine;

/// <summary>The operating system the program runs on.</summary>
public enum RuntimePlatform
{
    Unknown = 0,
    Windows = 1,
    Linux = 2,
    MacOS = 3,
    Android = 4,
    IOS = 5,
}
