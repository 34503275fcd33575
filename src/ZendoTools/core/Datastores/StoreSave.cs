using System.Text.Json.Serialization;
using ZendoTools.Core.Save;

namespace ZendoTools.Core.DesignPatterns.Datastores;

/// <summary>The save record of a store: one text slot per element identifier.</summary>
public sealed class StoreSave : SaveData<StoreSave>
{
    /// <summary>One element's slot.</summary>
    [Serializable]
    public sealed class Data
    {
        [JsonInclude] private string guid = "";
        [JsonInclude] private string? value;

        private Data() { }

        public Data(string _guid) => guid = _guid;

        public string Guid => guid;

        public string? Value
        {
            get => value;
            set => this.value = value;
        }
    }

    public List<Data> datas = new();

    /// <summary>The text stored for the identifier; "" when there is none.</summary>
    public string GetData(string _guid) => datas.FirstOrDefault(d => d.Guid == _guid)?.Value ?? "";

    /// <summary>Stores the text for the identifier, adding a slot when there is none.</summary>
    public void SetData(string _guid, string _data)
    {
        var slot = datas.FirstOrDefault(d => d.Guid == _guid);
        if (slot is null)
        {
            slot = new Data(_guid);
            datas.Add(slot);
        }
        slot.Value = _data;
    }
}
