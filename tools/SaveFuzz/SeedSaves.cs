using Engine;
using ZendoTools.Core.Save;

namespace Quiver.SaveFuzz;

/// <summary>Valid save files to start mutating from: random progress with the shipped cards, written by the real save layer.</summary>
internal sealed class SeedSaves
{
    private readonly ACardEffect[] _cards;
    private readonly string _scratch;

    public SeedSaves(string scratch)
    {
        _cards = AssetDatabase.FindAll<ACardEffect>();
        _scratch = scratch;
        Directory.CreateDirectory(scratch);
    }

    /// <summary>A random record of progress: a level, a deck and a collection of shipped cards, and the tutorial flags.</summary>
    public ScriptableSaveData Record(Random random)
    {
        var record = Asset.CreateInstance<ScriptableSaveData>();
        record.currentLevel = random.Next(0, 40);
        record.currentDeck = Cards(random, random.Next(0, 5));
        record.currentCollection = Cards(random, random.Next(0, 12));
        record.ftueHasUsedCard = random.Next(2) == 0;
        record.ftueHasUsedBuff = random.Next(2) == 0;
        record.ftueHasMerged = random.Next(2) == 0;
        return record;
    }

    /// <summary>The record's file as the game writes it, JSON or binary.</summary>
    public byte[] Bytes(ScriptableSaveData record, bool binary)
    {
        var path = Path.Combine(_scratch, binary ? "seed.bin" : "seed.save");
        bool written = binary ? SerializationManager.SaveToBinary(record, path) : SerializationManager.SaveToJson(record, path);
        if (!written) throw new InvalidOperationException("The seed file could not be written to " + path);
        return File.ReadAllBytes(path);
    }

    private List<ACardEffect> Cards(Random random, int count)
    {
        var list = new List<ACardEffect>(count);
        for (int i = 0; i < count && _cards.Length > 0; i++) list.Add(_cards[random.Next(_cards.Length)]);
        return list;
    }
}
