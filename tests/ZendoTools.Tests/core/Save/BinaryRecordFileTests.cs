/*
 * Exercises the binary save form by writing a record to one file in the test's data folder and
 * loading it back, then by giving the loader files it has to turn down. A refusal shows twice: the
 * load returns null and the captured log holds an error. The refused files are plain text, a
 * record of another class, or the output of WriteNaming, which writes the header by hand around a
 * chosen class name.
 */
using System.Text;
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
        // One third has no short decimal form, so the exact comparison after loading would expose
        // a value that was rounded on the way.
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
        // A JSON record opens with a brace, so a different first byte shows that the file was not
        // written as JSON text.
        Assert.NotEqual((byte)'{', File.ReadAllBytes(SavePath)[0]);
    }

    [Fact]
    public void A_missing_or_foreign_binary_file_is_an_error_and_gives_none()
    {
        using var log = RecordLog();
        Assert.Null(SerializationManager.LoadFromBinary(SavePath));
        // This file exists but lacks the binary header, so it takes the second error route, whose
        // message goes on to give a reason.
        File.WriteAllText(SavePath, "{\"level\":1}");
        Assert.Null(SerializationManager.LoadFromBinary(SavePath));

        var errors = log.At(LogLevel.Error).ToArray();
        Assert.Equal(2, errors.Length);
        Assert.Equal($"[Save] Error, can not load from path {SavePath}", errors[0]);
        Assert.StartsWith($"[Save] Error, fail to load file at {SavePath}: ", errors[1]);
    }

    // "QSAV", version 1, the class name, then an empty object.
    private void WriteNaming(string typeName)
    {
        using var stream = File.Create(SavePath);
        // The writer is disposed before the stream when the method returns, so the bytes are
        // flushed and the file is closed before a test loads it.
        using var writer = new BinaryWriter(stream, Encoding.UTF8);
        writer.Write("QSAV"u8);
        writer.Write((byte)1);
        // The string overload puts a length before the UTF-8 bytes, while the span overload above
        // writes the four marker bytes bare.
        writer.Write(typeName);
        writer.Write((byte)6);
        writer.Write(0);
    }

    [Theory]
    [InlineData("System.Diagnostics.Process, System.Diagnostics.Process")]
    [InlineData("System.Net.Http.HttpClient, System.Net.Http")]
    [InlineData("Engine.GameObject, Engine")]
    [InlineData("ZendoTools.Tests.Save.Nested, ZendoTools.Tests")]
    [InlineData("ZendoTools.Core.Save.SaveData`1, ZendoTools")]
    [InlineData("ZendoTools.Tests.Save.Nowhere, Nowhere.Assembly")]
    public void A_binary_file_naming_any_class_but_a_save_record_is_refused_with_a_message(string typeName)
    {
        WriteNaming(typeName);
        using var log = RecordLog();

        Assert.Null(SerializationManager.LoadFromBinary(SavePath));
        Assert.Null(SerializationManager.LoadFromBinary<TestRecord>(SavePath));
        Assert.All(log.At(LogLevel.Error), line => Assert.StartsWith($"[Save] Error, fail to load file at {SavePath}: ", line));
        // Assert.All passes on an empty sequence, so this count is what proves that both loads
        // logged an error.
        Assert.Equal(2, log.At(LogLevel.Error).Count());
        Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies(), a => a.GetName().Name == "Nowhere.Assembly");
    }

    [Fact]
    public void A_typed_binary_load_takes_only_its_own_record_class()
    {
        Assert.True(SerializationManager.SaveToBinary(Asset.CreateInstance<SlotRecord>(), SavePath));
        using var log = RecordLog();

        Assert.Null(SerializationManager.LoadFromBinary<TestRecord>(SavePath));
        Assert.Contains("SlotRecord", Assert.Single(log.At(LogLevel.Error)));
        // The same file loads under its own class, so the refusal above came from the type asked
        // for and not from the content.
        Assert.IsType<SlotRecord>(SerializationManager.LoadFromBinary<SlotRecord>(SavePath));
    }
}
