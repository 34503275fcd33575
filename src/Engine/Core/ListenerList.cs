namespace Engine;

/// <summary>
/// The listeners of an event, kept in a list so that joining and leaving make no garbage (a multicast delegate makes a
/// new one each time). Raising calls, in the order they joined, the listeners there when it began, as a multicast
/// delegate would: one that leaves meanwhile is still called, one that joins meanwhile is not. Leaving removes the
/// latest joining of that listener.
/// </summary>
public sealed class ListenerList<T>
{
    private struct Entry
    {
        public Action<T> Listener;
        // The clock's reading when it left during a raise; 0 while it listens.
        public long LeftAt;
    }

    private readonly List<Entry> _entries = new();
    private long _clock;
    private int _raising;

    /// <summary>True when no one listens.</summary>
    public bool IsEmpty
    {
        get
        {
            foreach (var entry in _entries)
                if (entry.LeftAt == 0) return false;
            return true;
        }
    }

    public void Add(Action<T>? listener)
    {
        if (listener is not null) _entries.Add(new Entry { Listener = listener });
    }

    public void Remove(Action<T>? listener)
    {
        if (listener is null) return;
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            if (_entries[i].LeftAt != 0 || !_entries[i].Listener.Equals(listener)) continue;
            // A raise under way walks the list by index: the entry stays until it ends.
            if (_raising > 0) _entries[i] = _entries[i] with { LeftAt = ++_clock };
            else _entries.RemoveAt(i);
            return;
        }
    }

    /// <summary>Drops every listener.</summary>
    public void Clear()
    {
        if (_raising == 0) _entries.Clear();
        else
            for (int i = 0; i < _entries.Count; i++)
                if (_entries[i].LeftAt == 0) _entries[i] = _entries[i] with { LeftAt = ++_clock };
    }

    public void Raise(T value)
    {
        long began = ++_clock;
        int count = _entries.Count;
        _raising++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var entry = _entries[i];
                if (entry.LeftAt == 0 || entry.LeftAt > began) entry.Listener(value);
            }
        }
        finally
        {
            if (--_raising == 0) _entries.RemoveAll(static e => e.LeftAt != 0);
        }
    }
}
