/*
 * Launches the built Quiver.dll as a child process whose XDG_DATA_HOME points to a fresh temporary
 * folder, then checks the exit code and what the run left on disk.
 */
using System.Diagnostics;

namespace Quiver.Tests;

/// <summary>The program in a process of its own, started as a player starts it: no data folder given.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly string _xdgData = Path.Combine(Path.GetTempPath(), "quiver-app-tests-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_xdgData)) Directory.Delete(_xdgData, recursive: true);
    }

    [Fact]
    public async Task Without_a_data_folder_the_log_and_the_preferences_go_to_the_Quiver_folder_of_the_XDG_data_folder()
    {
        Directory.CreateDirectory(_xdgData);
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "Quiver.dll"), "--headless", "--frames", "2" })
            start.ArgumentList.Add(argument);
        // Set only in the child's environment, so the test process and tests running beside it
        // keep their own data folder.
        start.Environment["XDG_DATA_HOME"] = _xdgData;

        using var program = Process.Start(start)!;
        // Both pipes are read from before the wait: a child that fills a pipe nobody empties
        // blocks on its write and never exits.
        var output = program.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        var errors = program.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        // A child that hangs ends the wait with a cancellation exception after a minute.
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        await program.WaitForExitAsync(patience.Token);
        Assert.True(program.ExitCode == 0, await output + await errors);

        var folder = Path.Combine(_xdgData, "Quiver");
        // Comparing the whole listing also fails the test when something else lands beside the
        // folder.
        Assert.Equal(new[] { folder }, Directory.GetFileSystemEntries(_xdgData));
        Assert.True(File.Exists(Path.Combine(folder, "Logs", "quiver.log")));
        Assert.True(File.Exists(Path.Combine(folder, "preferences.json")));
    }
}
