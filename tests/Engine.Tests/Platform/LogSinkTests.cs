/*
 * Checks the two log outputs, a file in the data folder and a pair of console writers, by logging
 * entries and reading back what was written. LogSinks is static: installing a sink connects it to
 * Log, and removing it disconnects it and closes its file. The file tests write into the temporary
 * data folder, whose Dispose removes the sinks before deleting the folder.
 */
using System.Text.RegularExpressions;

namespace Engine.Tests.Platform;

public sealed class LogSinkTests : EngineTest
{
    private readonly TempDataFolder _data = new();

    /// <summary>
    /// Matches a date and a time with milliseconds, such as 2001-02-03 04:05:06.789. The value
    /// varies, so only its shape is checked.
    /// </summary>
    private const string Stamp = @"\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3}";

    // The log files are named after the product: the test program's own name here.
    private static string CurrentLog => Path.Combine("Logs", LogSinks.FileName);
    /// <summary>
    /// Relative to the data folder, as are the paths that _data.File and _data.Read expect.
    /// </summary>
    private static string PreviousLog => Path.Combine("Logs", LogSinks.PreviousFileName);

    public override void Dispose()
    {
        // Takes the sinks down before it deletes the folder, because an open log file could block
        // the deletion.
        _data.Dispose();
        base.Dispose();
    }

    [Fact]
    public void File_sink_writes_each_entry_with_timestamp_and_level_and_keeps_it_flushed()
    {
        Assert.True(LogSinks.InstallFile());
        Log.Message("hello");
        Log.Warning("careful");
        Log.Error("broken");
        Log.Assert(false, "assumption");

        // Read while the file is still open: what a crash right now would leave behind.
        var lines = _data.Read(CurrentLog).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(4, lines.Length);
        Assert.Matches($"^{Stamp} \\[INFO\\] hello$", lines[0]);
        Assert.Matches($"^{Stamp} \\[WARNING\\] careful$", lines[1]);
        Assert.Matches($"^{Stamp} \\[ERROR\\] broken$", lines[2]);
        Assert.Matches($"^{Stamp} \\[ASSERT\\] assumption$", lines[3]);
        // The sink reports a full path, not the relative one used to read the file.
        Assert.Equal(_data.File(CurrentLog), LogSinks.FilePath);
    }

    [Fact]
    public void Exceptions_are_written_with_their_stack_trace_indented()
    {
        LogSinks.InstallFile();
        // The exception has to be thrown, because one that was only constructed has no stack trace
        // to write.
        try { throw new InvalidOperationException("no cards"); }
        catch (InvalidOperationException e) { Log.Exception(e); }

        var lines = _data.Read(CurrentLog).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Matches($"^{Stamp} \\[EXCEPTION\\] InvalidOperationException: no cards$", lines[0]);
        Assert.True(lines.Length > 1);
        // Lines after the first belong to the stack trace. Their indent sets them apart from new
        // entries, which start with a timestamp.
        Assert.All(lines.Skip(1), line => Assert.StartsWith("    at ", line));
    }

    [Fact]
    public void A_new_run_keeps_the_last_run_as_the_previous_log_and_drops_the_one_before()
    {
        Directory.CreateDirectory(_data.File("Logs"));
        // Sets up the state after two earlier runs. Installing moves the current log over the
        // previous one, so "two runs ago" disappears and "last run" takes its place.
        File.WriteAllText(_data.File(PreviousLog), "two runs ago\n");
        File.WriteAllText(_data.File(CurrentLog), "last run\n");

        LogSinks.InstallFile();
        Log.Message("this run");

        Assert.Equal("last run\n", _data.Read(PreviousLog));
        Assert.EndsWith("[INFO] this run\n", _data.Read(CurrentLog));
        Assert.DoesNotContain("last run", _data.Read(CurrentLog));
    }

    [Fact]
    public void Installing_twice_writes_each_entry_once_and_removing_stops_and_closes_the_file()
    {
        LogSinks.InstallFile();
        // A second install must not add another sink, or "once" would appear on two lines.
        LogSinks.InstallFile();
        Log.Message("once");
        LogSinks.RemoveFile();
        Log.Message("after removal");

        Assert.Single(_data.Read(CurrentLog).Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Null(LogSinks.FilePath);
        // Where the system locks open files, as Windows can, this deletion throws unless the sink
        // has really closed the file.
        File.Delete(_data.File(CurrentLog));
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_is_reported_once_on_stderr_and_logging_goes_on()
    {
        // A plain file where the Logs folder should be makes the folder impossible to create.
        File.WriteAllText(_data.File("Logs"), "in the way");
        var stderr = new StringWriter();
        var previous = Console.Error;
        // Console.Error belongs to the whole process, so the finally block puts the old writer
        // back before the assertions run.
        Console.SetError(stderr);
        try
        {
            // The failure comes back as false and not as an exception, so a program can start
            // without a log file.
            Assert.False(LogSinks.InstallFile());
            Log.Message("still fine");
            Log.Error("also fine");
        }
        finally { Console.SetError(previous); }

        var reported = stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The two entries logged after the failure add no further lines: the problem is reported
        // once, not per entry.
        Assert.Single(reported);
        Assert.StartsWith($"Log file {_data.File(CurrentLog)} could not be opened: ", reported[0]);
        Assert.Null(LogSinks.FilePath);
    }

    [Fact]
    public void Console_sink_prefixes_the_level_and_sends_warnings_and_failures_to_the_error_stream()
    {
        var output = new StringWriter();
        var error = new StringWriter();
        LogSinks.InstallConsole(output, error);
        Log.Message("hello");
        Log.Warning("careful");
        Log.Error("broken");
        // An assertion that holds logs nothing, so only "fails" shows up below.
        Log.Assert(true, "holds");
        Log.Assert(false, "fails");
        try { throw new FormatException("bad digit"); }
        catch (FormatException e) { Log.Exception(e); }

        // Line ends differ between systems and are made equal before comparing.
        Assert.Equal("[INFO] hello\n", output.ToString().Replace("\r\n", "\n"));
        var errors = error.ToString().Replace("\r\n", "\n");
        // Only the start is compared, since the stack trace after "at" depends on the build.
        Assert.StartsWith("[WARNING] careful\n[ERROR] broken\n[ASSERT] fails\n[EXCEPTION] FormatException: bad digit\n    at ", errors);
    }

    [Fact]
    public void Removed_console_sink_writes_nothing_more()
    {
        var output = new StringWriter();
        // One writer serves as both streams, so output on either of them would be noticed.
        LogSinks.InstallConsole(output, output);
        Assert.True(LogSinks.ConsoleInstalled);
        LogSinks.RemoveConsole();
        Log.Message("unheard");
        Assert.Equal("", output.ToString());
        Assert.False(LogSinks.ConsoleInstalled);
    }
}
