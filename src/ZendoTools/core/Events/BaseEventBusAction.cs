namespace ZendoTools.Core.DesignPatterns.Helpers;

/// <summary>Common base of every event class of the bus, so events of both kinds live in one table.</summary>
public abstract class BaseEventBusAction
{
}
