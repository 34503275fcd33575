/*
 * Checks the analytics log that ZendoSDK writes to analytics.jsonl in the data folder: the shape
 * of its lines, its size limit, and what happens when the path is blocked or moves. Each test
 * starts the SDK with simulation off, sends events and then looks at the disk, with no flush or
 * wait between, so an event must be written by the time its call returns. Failed writes are judged
 * by the warnings logged, which must come once and not once per event.
 */
using System.Globalization;
using System.Text.Json;
using Engine;

namespace Zendo.VelaSDK.Tests;

public sealed class AnalyticsFileTests : SdkTest
{
    private string FilePath => Path.Combine(DataFolder, "analytics.jsonl");

    [Theory]
    [InlineData("link")]
    [InlineData("pipe")]
    public async Task A_link_or_a_pipe_at_the_file_is_refused_once_in_the_log_and_never_written_through(string kind)
    {
        // The pipe is made with the mkfifo command, so on Windows the test ends here and passes
        // without checking anything.
        if (OperatingSystem.IsWindows()) return;
        var victim = Path.Combine(DataFolder, "victim.txt");
        File.WriteAllText(victim, "precious");
        if (kind == "link") File.CreateSymbolicLink(FilePath, victim);
        else using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", new[] { FilePath })!) mkfifo.WaitForExit();
        ZendoSDK.Start(Constants(simulate: false));
        var logged = new List<string>();
        void Record(string text, string stack, LogLevel level) { if (level == LogLevel.Warning) logged.Add(text); }
        Log.MessageReceived += Record;
        try
        {
            // Opening a pipe for writing can block while nobody reads it, so the events run as a
            // task that races a ten-second delay; a hang then fails the test instead of stalling
            // the run.
            var events = Task.Run(() =>
            {
                ZendoSDK.Analytics.DesignEvent("First");
                ZendoSDK.Analytics.DesignEvent("Second");
            }, TestContext.Current.CancellationToken);
            Assert.Same(events, await Task.WhenAny(events, Task.Delay(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken)));
        }
        finally
        {
            Log.MessageReceived -= Record;
        }
        Assert.Equal("precious", File.ReadAllText(victim));
        Assert.Contains("analytics.jsonl", Assert.Single(logged));
    }

    [Fact]
    public void Every_event_is_one_JSON_line_with_its_time_kind_names_and_value()
    {
        ZendoSDK.Start(Constants(simulate: false));
        var analytics = ZendoSDK.Analytics;
        // The second of slack on either side allows for a written time coarser than the clock.
        var before = DateTime.UtcNow.AddSeconds(-1);

        analytics.DesignEvent("Time:Level_0007", 42.5f);
        analytics.DesignEvent("Skip:Level_0007");
        analytics.ProgressionEvent(ProgressionStatus.Start, "Level_0007");
        analytics.ProgressionEvent(ProgressionStatus.Fail, "Level_0007", "Part_0002");
        var level = analytics.GetLevel(7, "boss");
        level.ProgressionComplete(new ProgressionEndEvent(new Data { { "stars", 3 }, { "perfect", true }, { "hero", "Élise" } }));
        level.CustomEvent("Chest", new Data().Add("gold", 12.5m));
        // JSON has no NaN, so the line is still written, with null as its value.
        analytics.DesignEvent("Broken", float.NaN);

        Assert.Equal(FilePath, analytics.FilePath);
        var lines = File.ReadAllLines(FilePath);
        Assert.Equal(7, lines.Length);
        var events = lines.Select(line => JsonDocument.Parse(line).RootElement).ToList();
        Assert.All(events, e =>
        {
            Assert.Equal(new[] { "time", "kind", "names", "value" }, e.EnumerateObject().Select(p => p.Name));
            var time = DateTime.Parse(e.GetProperty("time").GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
            Assert.InRange(time, before, DateTime.UtcNow.AddSeconds(1));
        });
        Assert.Equal(("design", "Time:Level_0007", "42.5"), Summary(events[0]));
        Assert.Equal(("design", "Skip:Level_0007", "null"), Summary(events[1]));
        Assert.Equal(("progression:start", "Level_0007", "null"), Summary(events[2]));
        Assert.Equal(("progression:fail", "Level_0007|Part_0002", "null"), Summary(events[3]));
        // The value is compared as raw text, so the accented letter must appear in its escaped
        // form.
        Assert.Equal(("progression:complete", "7|boss", """{"stars":3,"perfect":true,"hero":"\u00C9lise"}"""), Summary(events[4]));
        // A level's custom event joins level and name with colons into one design name, while
        // progression keeps the level's parts as separate names, which Summary joins with a bar.
        Assert.Equal(("design", "7:boss:Chest", """{"gold":12.5}"""), Summary(events[5]));
        Assert.Equal(("design", "Broken", "null"), Summary(events[6]));
    }

    [Fact]
    public void A_full_file_is_set_aside_and_no_line_is_lost()
    {
        ZendoSDK.Start(Constants(simulate: false, fileLimit: 400));
        for (int i = 0; i < 12; i++) ZendoSDK.Analytics.DesignEvent($"Step:{i}", i);

        var previous = File.ReadAllLines(Path.Combine(DataFolder, "analytics.previous.jsonl"));
        var current = File.ReadAllLines(FilePath);
        Assert.True(new FileInfo(FilePath).Length <= 400);
        Assert.True(new FileInfo(Path.Combine(DataFolder, "analytics.previous.jsonl")).Length <= 400);
        // Only the file before last is dropped: what is kept is the newest lines, in order.
        var kept = previous.Concat(current).Select(line => JsonDocument.Parse(line).RootElement.GetProperty("value").GetInt32()).ToList();
        // Each value is its event's index, so a gap or a swap shows: with 8 lines kept, the range
        // expected is 4 to 11.
        Assert.Equal(Enumerable.Range(12 - kept.Count, kept.Count), kept);
        Assert.True(current.Length < 12);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_once_and_the_game_goes_on()
    {
        ZendoSDK.Start(Constants(simulate: false));
        // A folder in the file's place makes every attempt to open it for writing fail.
        Directory.CreateDirectory(FilePath);
        using var log = RecordLog();

        for (int i = 0; i < 3; i++) ZendoSDK.Analytics.DesignEvent("Lost", i);
        Assert.Single(log.At(LogLevel.Warning), line => line.Contains("analytics.jsonl"));

        // With the path free again the next event must be written, so a failure may not switch
        // writing off; the single line also shows that the lost events are not written later.
        Directory.Delete(FilePath);
        ZendoSDK.Analytics.DesignEvent("Kept");
        Assert.Single(File.ReadAllLines(FilePath));
    }

    [Fact]
    public void The_file_follows_the_data_folder_when_it_moves()
    {
        ZendoSDK.Start(Constants(simulate: false));
        var elsewhere = Path.Combine(DataFolder, "elsewhere");
        // Set after Start, so the path must be worked out anew when an event is written.
        Application.persistentDataPath = elsewhere;

        ZendoSDK.Analytics.DesignEvent("Moved");

        Assert.True(File.Exists(Path.Combine(elsewhere, "analytics.jsonl")));
    }

    private static (string Kind, string Names, string Value) Summary(JsonElement e)
        => (e.GetProperty("kind").GetString()!,
            string.Join("|", e.GetProperty("names").EnumerateArray().Select(n => n.GetString())),
            e.GetProperty("value").GetRawText());
}
