using Engine;
using ZendoTools.Core.Save;

namespace ZendoTools.Core.DesignPatterns.Datastores;

/// <summary>A saveable element whose state is the plain record T, stored as JSON text in its store's record under the element's identifier.</summary>
public abstract class ElementSaveable<T> : ElementSaveable where T : ElementSaveable<T>.ElementSave, new()
{
    /// <summary>Base of an element's saved record: a plain class of public fields.</summary>
    public abstract class ElementSave
    {
    }

    /// <summary>Reads the saved record (none when the slot is empty) into the element, then marks it initialized.</summary>
    public override void Initialize()
    {
        var text = storeSave?.GetData(guid) ?? "";
        T? saved = null;
        if (text.Length > 0)
        {
            saved = new T();
            try
            {
                RecordJson.Overwrite(saved, text);
            }
            catch (Exception e)
            {
                // The text comes from a file: a broken slot costs this element its state, not the game its start.
                Log.Error($"[Save] Error, the saved state of {name} ({guid}) is unreadable: {ReadFault.Describe(e)}; it starts from its defaults");
                saved = null;
            }
        }
        FromElementSave(saved);
        base.Initialize();
    }

    public override void Save() => storeSave?.SetData(guid, RecordJson.ToText(ToElementSave()));

    /// <summary>Takes the saved state; none for an element that was never saved, which then supplies its own defaults.</summary>
    public abstract void FromElementSave(T? _elementSave);

    public abstract T ToElementSave();
}
