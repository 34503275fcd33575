using Engine;

namespace ZendoTools.Core.DesignPatterns.Datastores;

/// <summary>An element asset of a store, with a unique identifier and a name.</summary>
public class Element : Asset
{
    protected string guid = "";
    protected string _name = "Unnamed";
    [NonSerialized] protected bool initialized;
    [NonSerialized] protected Action? OnInitialize;

    /// <summary>Unique and stable: from the content file, else derived from the asset's name; random for an element made at run time.</summary>
    public string Guid => guid;

    /// <summary>Gives the element its identifier when its content has none; an override must call it.</summary>
    protected override void Awake()
    {
        if (string.IsNullOrEmpty(guid)) guid = ContentIdentifier.For(this, "element");
    }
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
