namespace ZendoTools.Core.DesignPatterns;

/// <summary>Whether a singleton's scene object survives scene loads.</summary>
public enum KeepAcrossScenesMode
{
    Enable = 0,
    Disable = 1,
}
