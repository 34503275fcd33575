namespace ZendoTools.Core.DesignPatterns;

/// <summary>What happens when a second instance registers: the registered one is removed (Replace) or the newcomer is (Ignore).</summary>
public enum MultipleInstanceMode
{
    Replace = 0,
    Ignore = 1,
}
