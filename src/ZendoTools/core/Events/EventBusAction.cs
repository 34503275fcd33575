using ZendoTools.Core.DesignPatterns.Helpers;

namespace ZendoTools.Core.DesignPatterns;

/// <summary>An event of the bus without payload; declare one as an empty subclass, which is its key.</summary>
public abstract class EventBusAction : BaseEventBusAction
{
    public Action? callback;

    /// <summary>Appends the handler; a handler added twice runs twice.</summary>
    public void AddListener(Action handler) => callback += handler;

    /// <summary>Removes the last occurrence of the handler, if any.</summary>
    public void RemoveListener(Action handler) => callback -= handler;

    public void RemoveAllListener() => callback = null;

    /// <summary>Runs the handlers in the order added; a failing handler stops the raise and the failure reaches the caller.</summary>
    public void Invoke() => callback?.Invoke();
}
