/*
 * Loads the shipped content and builds scenes the way the program starts, then checks which
 * singletons exist and what the build settings hold. Loading comes first because BuildScene takes
 * the loaded content. The loop, the assets and the data path are static, so the constructor clears
 * the first two and moves the path to a temporary folder, and Dispose clears up after each test.
 */
using System.Reflection;
using Engine;
using Quiver.Cli;
using ZendoTools.Core.BuildHelpers;
using ZendoTools.Core.DesignPatterns.Helpers;
using ZendoTools.Core.Helpers;
using ZendoTools.VelaManager.Utils;

namespace Quiver.Tests;

public sealed class GameStartTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "quiver-app-tests-" + Guid.NewGuid().ToString("N"));

    public GameStartTests()
    {
        GameLoop.Reset();
        AssetDatabase.Clear();
        Application.persistentDataPath = _dataDir;
    }

    public void Dispose()
    {
        GameLoop.Reset();
        AssetDatabase.Clear();
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    public static TheoryData<string, AppOptions> RunKinds => new()
    {
        { "battle", new AppOptions() },
        { "demo", new AppOptions { Demo = true } },
        { "stress", new AppOptions { Stress = true } },
    };

    [Theory]
    [MemberData(nameof(RunKinds))]
    public void Every_run_has_the_framework_s_start_up_singletons_and_the_shipped_build_settings(string kind, AppOptions options)
    {
        var content = GameStart.LoadContent()!;
        GameStart.BuildScene(options, content);
        GameLoop.Step(1f / 60f);

        // The run kind serves as the failure message, to tell which of the three cases went wrong.
        Assert.True(AnalyticsTime.Instance is not null, kind);
        Assert.NotNull(AppVersion.Instance);
        Assert.NotNull(Device.Instance);
        Assert.NotNull(StateMachineUpdater.Instance);
        Assert.Equal(BuildTypes.Development, BuildSetting.Instance?.BuildType);
    }

    [Fact]
    public void The_shipped_build_settings_carry_the_program_s_version()
    {
        GameStart.LoadContent();
        var settings = AssetDatabase.Find<BuildSetting>("BuildHelpersSetting")!;

        // Anything after a plus sign is build metadata and is cut off: 1.2.0+abc becomes 1.2.0.
        var version = typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion.Split('+')[0];
        Assert.Equal(version, settings.VersionNumber);
    }
}
