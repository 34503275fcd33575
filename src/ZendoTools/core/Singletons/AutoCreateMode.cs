namespace ZendoTools.Core.DesignPatterns;

/// <summary>Whether a singleton that exists nowhere is created on first use.</summary>
public enum AutoCreateMode
{
    Enable = 0,
    Disable = 1,
}
