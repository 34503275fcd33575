namespace ZendoTools.Core.BuildHelpers;

/// <summary>The store platform a build is made for.</summary>
public enum Platforms
{
    iOs = 0,
    Android = 1,
}
