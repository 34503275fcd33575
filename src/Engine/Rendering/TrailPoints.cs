using System.Collections;

namespace Engine;

/// <summary>
/// A trail's points, oldest first, in a ring: points expire from the front every frame, and a list would move all the
/// others each time.
/// </summary>
internal sealed class TrailPoints : IReadOnlyList<TrailPoint>
{
    private TrailPoint[] _items = new TrailPoint[16];
    private int _head;

    public int Count { get; private set; }

    public TrailPoint this[int index]
    {
        get => _items[Slot(index)];
        set => _items[Slot(index)] = value;
    }

    public void Add(TrailPoint point)
    {
        if (Count == _items.Length) Grow();
        _items[(_head + Count) % _items.Length] = point;
        Count++;
    }

    /// <summary>Forgets the <paramref name="count"/> oldest points.</summary>
    public void DropOldest(int count)
    {
        count = Math.Min(count, Count);
        _head = (_head + count) % _items.Length;
        Count -= count;
    }

    public void Clear()
    {
        _head = 0;
        Count = 0;
    }

    private int Slot(int index)
    {
        if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
        return (_head + index) % _items.Length;
    }

    /// <summary>Makes room for <paramref name="capacity"/> points, so that a trail of that length never grows.</summary>
    public void EnsureCapacity(int capacity)
    {
        while (_items.Length < capacity) Grow();
    }

    private void Grow()
    {
        var larger = new TrailPoint[_items.Length * 2];
        for (int i = 0; i < Count; i++) larger[i] = _items[(_head + i) % _items.Length];
        _items = larger;
        _head = 0;
    }

    public IEnumerator<TrailPoint> GetEnumerator()
    {
        for (int i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
