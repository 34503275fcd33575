/*
 * Checks how the console records, counts, filters and draws log lines. Recording and counting
 * happen as soon as a line is logged on the main thread, whether or not the panel is open. Drawing
 * is separate: it needs the open panel and frames, and it follows the filters. The tests therefore
 * read items and counters directly but step the world before they look at texts.
 */
using Engine;
using ZendoTools.Nadir;

namespace ZendoTools.Tests.Console;

public sealed class LogsTests : ConsoleTest
{
    /// <summary>
    /// Returns -1 when the level has no filter, so a missing filter can't pass for one that counted
    /// 0.
    /// </summary>
    private static int Count(Logs logs, LogLevel level) => logs.TryGetFilter(level, out var filter) ? filter!.count : -1;

    [Fact]
    public void Every_level_is_counted_on_its_filter_and_clearing_zeroes_the_counters()
    {
        var gui = BuildWindow();
        var logs = gui.logs!;
        Log.Error("broken");
        Log.Warning("careful");
        Log.Warning("careful again");
        Log.Message("hello");
        // The condition is false, so the assertion fails and produces the line to be counted.
        Log.Assert(false, "assumed");
        Log.Exception(new InvalidOperationException("boom"));
        // Levels are listed as error, assert, warning, message, exception; only the warning was
        // logged twice, hence 1, 1, 2, 1, 1.
        Assert.Equal(new[] { 1, 1, 2, 1, 1 }, new[] { LogLevel.Error, LogLevel.Assert, LogLevel.Warning, LogLevel.Message, LogLevel.Exception }.Select(l => Count(logs, l)));
        Assert.Equal("2", logs.filters.Single(f => f.type == LogLevel.Warning).text!.text);

        logs.ClearItems();
        Assert.Empty(logs.items);
        Assert.All(logs.filters, f => Assert.Equal(0, f.count));
    }

    [Fact]
    public void With_severity_error_only_errors_are_recorded()
    {
        var gui = BuildWindow();
        var logs = gui.logs!;
        logs.severity = LogLevel.Error;
        Log.Warning("w");
        Log.Message("m");
        // Exceptions are a level of their own: with severity set to Error this one is dropped
        // along with the warning and the message.
        Log.Exception(new Exception("e"));
        Log.Error("kept");
        Assert.Equal("kept", Assert.Single(logs.items).message);
    }

    [Fact]
    public void Lines_are_drawn_while_the_panel_is_open_one_per_frame_newest_on_top_and_a_hidden_level_is_counted_not_drawn()
    {
        var gui = BuildWindow();
        var logs = gui.logs!;
        Log.Message("first");
        Log.Warning("second");
        // Both lines are recorded by now, but the closed panel has drawn neither.
        Assert.Empty(logs.texts);
        gui.Show();
        gui.OpenLogs();
        Step();
        // Two lines are waiting and one frame has passed, so one is drawn; the further steps draw
        // the second and place it as child 0, on top.
        Assert.Single(logs.texts);
        Step(3);
        Assert.Equal(2, logs.texts.Count);
        Assert.Contains("second", logs.holder!.GetChild(0).GetComponent<Engine.UI.Text>()!.text);

        // ToggleFilter returns the new state, so false means warnings are now hidden. That leaves
        // "first" as the one drawn line, while "third" still raises the warning count to 2.
        Assert.False(logs.ToggleFilter(LogLevel.Warning));
        Step(3);
        Log.Warning("third");
        Assert.Equal((1, 2), (logs.texts.Count, Count(logs, LogLevel.Warning)));
        Assert.True(logs.ToggleFilter(LogLevel.Warning));
        Step(4);
        // Showing warnings again brings back "second" and also "third", which arrived while its
        // level was hidden.
        Assert.Equal(3, logs.texts.Count);

        // Index -1 and the index just past the end are both outside the list and must be ignored
        // without an exception.
        logs.ToggleFilter(-1);
        logs.ToggleFilter(logs.filters.Count);
        Assert.Equal(5, logs.types.Count);
        gui.OpenAgents();
        Assert.Empty(logs.texts);
    }

    [Fact]
    public void A_line_shows_icon_time_and_message_and_the_trace_below()
    {
        var log = new Logs.Log(new DateTime(2024, 1, 2, 9, 5, 3), "hit", "at Game.Run()", LogLevel.Error);
        // Hour, minute and second are written without leading zeros, so 09:05:03 becomes 9:5:3.
        Assert.Equal("[9:5:3]", log.Date());
        Assert.Equal("", new Logs.Log(DateTime.Now, "a", "", LogLevel.Assert).Type());
        Assert.Equal("<sprite name=error> [9:5:3] hit<br/>at Game.Run()", log.Build());
        var gui = BuildWindow();
        // The panel's own Build differs from the line's: it sets the first line in bold and
        // separates the trace with a newline instead of a br tag.
        Assert.Equal("<b><sprite name=error> [9:5:3] hit</b>\nat Game.Run()", gui.logs!.Build(log));
    }

    [Fact]
    public void Messages_logged_on_another_thread_are_recorded_on_the_main_thread()
    {
        var gui = BuildWindow();
        var elsewhere = new Thread(() => Log.Message("from elsewhere"));
        elsewhere.Start();
        // Joining guarantees that the message was logged before the check below, so the empty list
        // shows it is held back until the next frame.
        elsewhere.Join();
        Assert.Empty(gui.logs!.items);
        Step();
        Assert.Equal("from elsewhere", Assert.Single(gui.logs.items).message);
    }
}
