namespace ZendoTools.Core.BuildHelpers;

/// <summary>The purpose of a build; the advertising wrapper switches its logging and ads by it.</summary>
public enum BuildTypes
{
    Development = 0,
    UA = 1,
    SoftLaunch = 2,
    Launch = 3,
}
