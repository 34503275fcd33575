namespace Engine;

/// <summary>Components that take one per-frame call, kept sorted by execution order; removals are compacted after the frame.</summary>
internal sealed class PhaseList
{
    private readonly List<Component> _items = new();
    private bool _hasDestroyed;

    public int Count => _items.Count;

    public void Insert(Component component, int order)
    {
        int index = _items.Count;
        while (index > 0 && ExecutionOrderAttribute.Of(_items[index - 1].GetType()) > order) index--;
        _items.Insert(index, component);
    }

    public void Run(Action<Component> call)
    {
        // Components are only inserted while starts run, so the count is stable here.
        for (int i = 0; i < _items.Count; i++)
        {
            var component = _items[i];
            if (component.destroyed) { _hasDestroyed = true; continue; }
            if (!component.isActiveAndEnabled) continue;
            try { call(component); }
            catch (Exception e) { GameLoop.ReportException(e); }
        }
    }

    public void Compact()
    {
        if (!_hasDestroyed) return;
        _items.RemoveAll(c => c.destroyed);
        _hasDestroyed = false;
    }

    public void MarkDirty() => _hasDestroyed = true;

    public void Clear()
    {
        _items.Clear();
        _hasDestroyed = false;
    }
}
