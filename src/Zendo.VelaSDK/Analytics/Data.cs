using System.Collections;

namespace Zendo.VelaSDK;

/// <summary>A bag of named values sent with an event: whole numbers, decimals, texts and switches, kept in the order added.</summary>
public sealed class Data : IEnumerable<KeyValuePair<string, object>>
{
    private readonly List<KeyValuePair<string, object>> _values = new();

    public int Count => _values.Count;

    public Data Add(string key, int value) => Put(key, value);
    public Data Add(string key, long value) => Put(key, value);
    public Data Add(string key, decimal value) => Put(key, value);
    public Data Add(string key, bool value) => Put(key, value);
    public Data Add(string key, string value) => Put(key, value ?? throw new ArgumentNullException(nameof(value)));

    public IEnumerator<KeyValuePair<string, object>> GetEnumerator() => _values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // A key given twice keeps its place and takes the newer value.
    private Data Put(string key, object value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        int index = _values.FindIndex(pair => pair.Key == key);
        if (index >= 0) _values[index] = new(key, value);
        else _values.Add(new(key, value));
        return this;
    }
}
