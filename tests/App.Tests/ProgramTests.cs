using Engine;

namespace Quiver.Tests;

public sealed class ProgramTests : IDisposable
{
    private readonly TextWriter _stderr = Console.Error;
    private readonly TextWriter _stdout = Console.Out;
    private readonly StringWriter _errors = new();
    private readonly StringWriter _output = new();
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "quiver-app-tests-" + Guid.NewGuid().ToString("N"));

    public ProgramTests()
    {
        GameLoop.Reset();
        Console.SetError(_errors);
        Console.SetOut(_output);
    }

    public void Dispose()
    {
        Console.SetError(_stderr);
        Console.SetOut(_stdout);
        GameLoop.Reset();
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    [Fact]
    public void A_bad_flag_prints_the_usage_to_standard_error_and_exits_with_2()
    {
        Assert.Equal(2, Program.Main(new[] { "--bogus" }));
        Assert.Contains("unknown option '--bogus'", _errors.ToString());
        Assert.Contains("Usage: Quiver", _errors.ToString());
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_with_0()
    {
        Assert.Equal(0, Program.Main(new[] { "--help" }));
        Assert.Contains("--data-dir DIR", _output.ToString());
    }

    [Fact]
    public void A_headless_run_steps_the_demo_scene_and_uses_the_given_data_folder()
    {
        Assert.Equal(0, Program.Main(new[] { "--headless", "--frames", "30", "--seed", "3", "--data-dir", _dataDir }));
        Assert.Equal(Path.GetFullPath(_dataDir), Application.persistentDataPath);
        Assert.Equal(30, Time.frameCount);
        Assert.Contains("Ran 30 frames headless.", _output.ToString());
    }
}
