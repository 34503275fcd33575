namespace ZendoTools.Core.DesignPatterns.Datastores;

/// <summary>An asset holding a list of elements, looked up by identifier or by name.</summary>
public class Store<T> : Store where T : Element
{
    public List<T> elements = new();

    public IReadOnlyList<T> Elements => elements;

    /// <summary>Initializes every element in list order.</summary>
    public virtual void Initialize()
    {
        foreach (var element in elements) element.Initialize();
    }

    public T? GetElementByGuid(string _guid) => elements.FirstOrDefault(e => string.Equals(e.Guid, _guid, StringComparison.Ordinal));

    public T? GetElementByName(string _name) => elements.FirstOrDefault(e => string.Equals(e.Name, _name, StringComparison.Ordinal));
}
