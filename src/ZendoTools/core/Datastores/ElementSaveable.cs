namespace ZendoTools.Core.DesignPatterns.Datastores;

/// <summary>An element that keeps its state in a text slot of its store's save record.</summary>
public class ElementSaveable : Element
{
    [NonSerialized] protected StoreSave? storeSave;

    public void SetStoreSave(StoreSave _storeSave) => storeSave = _storeSave;

    /// <summary>Puts the element's state into its store's record; the store writes the file.</summary>
    public virtual void Save() { }
}
