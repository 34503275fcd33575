using Engine;

namespace ZendoTools.Core.DesignPatterns.Datastores;

/// <summary>An element asset of a store, with a unique identifier and a name.</summary>
public class Element : Asset
{
    protected string guid = System.Guid.NewGuid().ToString();
    protected string _name = "Unnamed";
    [NonSerialized] protected bool initialized;
    [NonSerialized] protected Action? OnInitialize;

    public string Guid => guid;
    public string Name => _name;

    /// <summary>Marks the element initialized and runs the callers waiting for it, once.</summary>
    public virtual void Initialize()
    {
        initialized = true;
        var waiting = OnInitialize;
        OnInitialize = null;
        waiting?.Invoke();
    }

    /// <summary>Calls back at once when initialized, else when <see cref="Initialize"/> runs.</summary>
    public void AfterInitialization(Action _OnInitialize)
    {
        if (initialized) _OnInitialize();
        else OnInitialize += _OnInitialize;
    }
}
