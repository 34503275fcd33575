/*
 * Saves a record in binary form through SerializationManager and loads it back, then checks what
 * loading gives when the file is missing or holds something else. Both tests use the same path in
 * the test's data folder, and the second needs that path to be empty at its first load.
 */
using Engine;
using Quiver.Testing;
using ZendoTools.Core.Save;

namespace ZendoTools.Tests.Save;

public sealed class BinaryRecordFileTests : WorldTest
{
    private string SavePath => Path.Combine(DataFolder, "record.bin");

    [Fact]
    public void A_record_round_trips_through_the_binary_form()
    {
        var record = Asset.CreateInstance<TestRecord>();
        record.level = -12;
        // A third has no exact binary fraction, so the exact comparison below shows that no
        // precision was lost.
        record.speed = 1f / 3f;
        record.title = "ok";
        record.mood = Mood.Angry;
        record.cards = new List<Card> { Card.Registered("a"), Card.Registered("b") };
        record.scores = new[] { 9 };

        Assert.True(SerializationManager.SaveToBinary(record, SavePath));
        var loaded = Assert.IsType<TestRecord>(SerializationManager.LoadFromBinary(SavePath));

        Assert.Equal(-12, loaded.level);
        Assert.Equal(1f / 3f, loaded.speed);
        Assert.Equal("ok", loaded.title);
        Assert.Equal(Mood.Angry, loaded.mood);
        Assert.Equal(record.cards, loaded.cards);
        Assert.Equal(new[] { 9 }, loaded.scores);
        // JSON text for a record would begin with a brace, so another first byte rules out the
        // text form.
        Assert.NotEqual((byte)'{', File.ReadAllBytes(SavePath)[0]);
    }

    [Fact]
    public void A_missing_or_foreign_binary_file_is_an_error_and_gives_none()
    {
        using var log = RecordLog();
        Assert.Null(SerializationManager.LoadFromBinary(SavePath));
        File.WriteAllText(SavePath, "{\"level\":1}");
        Assert.Null(SerializationManager.LoadFromBinary(SavePath));

        Assert.Equal(new[]
        {
            $"[Save] Error, can not load from path {SavePath}",
            $"[Save] Error, fail to load file at {SavePath}",
        }, log.At(LogLevel.Error));
    }
}
