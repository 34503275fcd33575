using System.Numerics;
using Engine;
using ZendoTools.Core.Save;

namespace ZendoTools.Tests.Save;

public sealed class Card : Asset
{
    public static Card Registered(string name)
    {
        var card = CreateInstance<Card>();
        card.name = name;
        AssetDatabase.Register(card);
        return card;
    }
}

[Serializable]
public sealed class Nested
{
    public string label = "";
    public Vector3 offset;
}

public enum Mood { Calm = 0, Angry = 3 }

/// <summary>A record with a field of each shape the save layer handles, and hooks that log their calls.</summary>
public sealed class TestRecord : SaveData<TestRecord>
{
    public int level;
    public float speed;
    public string title = "";
    public bool flag;
    public Mood mood;
    public Card? favourite;
    public List<Card> cards = new();
    public Nested nested = new();
    public int[] scores = Array.Empty<int>();
    [NonSerialized] public List<string> calls = new();

    public override void ResetData() => calls.Add("reset");
    public override void OnBeforeSave() => calls.Add("before save");
    public override void OnAfterSave() => calls.Add("after save");
    public override void OnBeforeLoad() => calls.Add("before load");
    public override void OnAfterLoad() => calls.Add("after load");
}

/// <summary>A value whose conversion to text fails partway through a file, like a disk that fills up.</summary>
public sealed class Exploding
{
    public int Before => 1;
    public int Boom => throw new IOException("No space left on device");
}

/// <summary>A nested value that can only be built through its constructor with an argument.</summary>
[Serializable]
public sealed class Slot
{
    public string label;
    public int count = 1;

    public Slot(string label) => this.label = label;
}

public sealed class SlotRecord : SaveData<SlotRecord>
{
    public int level;
    public Slot slot = new("first");
    public List<Slot> more = new();
}

public sealed class ExplodingRecord : SaveData<ExplodingRecord>
{
    public string padding = new('x', 4000);
    public Dictionary<string, Exploding> bomb = new() { ["x"] = new Exploding() };
}
