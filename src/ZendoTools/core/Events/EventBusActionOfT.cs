using ZendoTools.Core.DesignPatterns.Helpers;

namespace ZendoTools.Core.DesignPatterns;

/// <summary>An event of the bus with one argument of type T; declare one as an empty subclass, which is its key.</summary>
public abstract class EventBusAction<T> : BaseEventBusAction
{
    public Action<T>? callback;

    /// <summary>Appends the handler; a handler added twice runs twice.</summary>
    public void AddListener(Action<T> handler) => callback += handler;

    /// <summary>Removes the last occurrence of the handler, if any.</summary>
    public void RemoveListener(Action<T> handler) => callback -= handler;

    public void RemoveAllListener() => callback = null;

    /// <summary>Runs the handlers in the order added with <paramref name="argument"/>; a failing handler stops the raise.</summary>
    public void Invoke(T argument) => callback?.Invoke(argument);
}
