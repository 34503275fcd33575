
namespace ZendoTools.Core.DesignPatterns.Datastores;

/// <summary>A store whose elements keep their state in one save file per store, named <see cref="saveName"/>.save in the data folder.</summary>
public class StoreSaveable<T> : Store<T> where T : ElementSaveable
{
    [NonSerialized] protected StoreSave? storeSave;
    /// <summary>The store's file name: from the content file, else derived from the store's name; random for a store made at run time.</summary>
    protected string saveName = "";

    /// <summary>Gives the store its file name when its content has none; an override must call it.</summary>
    protected override void Awake()
    {
        if (string.IsNullOrEmpty(saveName)) saveName = ContentIdentifier.For(this, "store");
    }

    /// <summary>Loads the store's file, hands the record to every element, then initializes them.</summary>
    public override void Initialize()
    {
        storeSave = StoreSave.Create(saveName);
        storeSave.Load();
        foreach (var element in elements) element.SetStoreSave(storeSave);
        base.Initialize();
    }

    /// <summary>Collects every element's state, then writes the file.</summary>
    public virtual void Save()
    {
        foreach (var element in elements) element.Save();
        storeSave?.Save();
    }
}
