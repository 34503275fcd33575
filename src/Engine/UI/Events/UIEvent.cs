namespace Engine.UI;

/// <summary>
/// A list of callbacks of two kinds. Persistent listeners are wired when a screen is assembled; they survive
/// <see cref="RemoveAllListeners"/>, and a copy of their object calls the copied targets. Run-time listeners come
/// and go with <see cref="AddListener"/> and <see cref="RemoveListener"/>, and are not copied.
/// </summary>
[Serializable]
public class UIEvent
{
    private readonly List<Action> _persistent = new();
    [NonSerialized] private readonly List<Action> _runtime = new();

    public void AddListener(Action listener) => _runtime.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveListener(Action listener) => _runtime.Remove(listener);

    /// <summary>Removes the run-time listeners only.</summary>
    public void RemoveAllListeners() => _runtime.Clear();

    /// <summary>Adds a listener that is part of the object (a method of a component, or a lambda that uses only its component).</summary>
    public void AddPersistentListener(Action listener) => _persistent.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemovePersistentListener(Action listener) => _persistent.Remove(listener);

    public int GetPersistentEventCount() => _persistent.Count;

    public int RuntimeListenerCount => _runtime.Count;

    /// <summary>Calls the persistent listeners, then the run-time ones, in the order they were added; a failing listener is logged and the rest still run.</summary>
    public void Invoke()
    {
        foreach (var listener in _persistent.ToArray()) Call(listener);
        foreach (var listener in _runtime.ToArray()) Call(listener);
    }

    private static void Call(Action listener)
    {
        try { listener(); }
        catch (Exception e) { GameLoop.ReportException(e); }
    }
}

/// <summary>A <see cref="UIEvent"/> whose callbacks take one value (the new value of a control).</summary>
[Serializable]
public class UIEvent<T>
{
    private readonly List<Action<T>> _persistent = new();
    [NonSerialized] private readonly List<Action<T>> _runtime = new();

    public void AddListener(Action<T> listener) => _runtime.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveListener(Action<T> listener) => _runtime.Remove(listener);

    /// <summary>Removes the run-time listeners only.</summary>
    public void RemoveAllListeners() => _runtime.Clear();

    public void AddPersistentListener(Action<T> listener) => _persistent.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemovePersistentListener(Action<T> listener) => _persistent.Remove(listener);

    public int GetPersistentEventCount() => _persistent.Count;

    public int RuntimeListenerCount => _runtime.Count;

    public void Invoke(T value)
    {
        foreach (var listener in _persistent.ToArray()) Call(listener, value);
        foreach (var listener in _runtime.ToArray()) Call(listener, value);
    }

    private static void Call(Action<T> listener, T value)
    {
        try { listener(value); }
        catch (Exception e) { GameLoop.ReportException(e); }
    }
}
