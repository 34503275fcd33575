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
        AssetDatabase.Clear();
        Console.SetError(_errors);
        Console.SetOut(_output);
    }

    public void Dispose()
    {
        Console.SetError(_stderr);
        Console.SetOut(_stdout);
        GameLoop.Reset();
        AssetDatabase.Clear();
        Engine.Desktop.ContentFolder.Set(ShippedContent);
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
    public void A_headless_run_steps_the_first_battle_and_uses_the_given_data_folder()
    {
        Assert.Equal(0, Program.Main(new[] { "--headless", "--frames", "30", "--seed", "3", "--data-dir", _dataDir }));
        Assert.Equal(Path.GetFullPath(_dataDir), Application.persistentDataPath);
        Assert.Equal(30, Time.frameCount);
        Assert.Contains("Ran 30 frames headless.", _output.ToString());
    }

    [Theory]
    [InlineData(false, 0, "running without a window")]
    [InlineData(true, 1, "no window to take a screenshot of")]
    public void Without_a_display_the_game_runs_headless_or_refuses_a_screenshot(bool screenshot, int exitCode, string message)
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        Environment.SetEnvironmentVariable("DISPLAY", null);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
        try
        {
            var args = new List<string> { "--frames", "5", "--data-dir", _dataDir };
            if (screenshot) args.AddRange(new[] { "--screenshot", Path.Combine(_dataDir, "shot.png") });
            Assert.Equal(exitCode, Program.Main(args.ToArray()));
            Assert.Contains(message, _output.ToString() + _errors.ToString());
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        }
    }

    // The content folder the program found before a test pointed it elsewhere.
    private static readonly string ShippedContent = Engine.Desktop.ContentFolder.Root!;

    [Fact]
    public void A_headless_battle_that_exits_on_its_end_says_who_won_and_in_how_many_frames()
    {
        Assert.Equal(0, Program.Main(new[] { "--headless", "--battle", "1", "--exit-on-end", "--seed", "1234", "--data-dir", _dataDir }));
        Assert.Matches(@"Battle over: player won in \d+ frames", _output.ToString());
        Assert.False(MyGame.GameManager.IsOnMainMenu);
    }

    [Theory]
    [InlineData("game/enemies/wolf.json", "\"Enemy_Wolf\"", "\"Enemy_Nobody\"", "game/enemies/wolf.json: Wolf._enemy: no template named 'Enemy_Nobody'")]
    [InlineData("menus/transitions.json", "\"_curve\": \"OutQuad\"", "\"_curve\": \"OutQuadd\"", "menus/transitions.json: FadeIn._curve: 'OutQuadd' is not a value of Ease")]
    [InlineData("menus/menus.json", "\"Widget\"", "\"Hud\"", "menus/menus.json: Menus._menusTags[4]: unknown tag 'Hud' (Tags.txt lists Default, Screen, Overlay, Popup, Widget)")]
    public void Bad_content_prints_every_problem_and_exits_with_1(string file, string find, string replace, string expected)
    {
        var copy = Path.Combine(_dataDir, "content");
        foreach (var shipped in Directory.EnumerateFiles(ShippedContent, "*.json", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(ShippedContent, shipped));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(shipped, target);
        }
        var broken = Path.Combine(copy, file);
        File.WriteAllText(broken, File.ReadAllText(broken).Replace(find, replace));
        Engine.Desktop.ContentFolder.Set(copy);

        Assert.Equal(1, Program.Main(new[] { "--headless", "--battle", "1", "--data-dir", _dataDir }));
        var errors = _errors.ToString();
        Assert.Contains("has 1 problem", errors);
        Assert.Contains(expected, errors);
    }
}
