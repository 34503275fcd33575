/*
 * Checks the engine's global settings: product names, data folder, platform, frame rate, quit
 * request, reachability and device identifier. These live in static state, so a test that changes
 * them has to put them back or rely on a reset. The TempDataFolder field points
 * Application.persistentDataPath at a fresh folder before a test body runs, and Dispose deletes
 * that folder again.
 */
namespace Engine.Tests.Platform;

public sealed class ApplicationTests : EngineTest
{
    private readonly TempDataFolder _data = new();

    public override void Dispose()
    {
        _data.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_product_is_named_by_the_program_that_runs_the_engine()
    {
        // The product names are static and outlive this test, so they are kept here and restored
        // in the finally block even when an assertion fails.
        var (name, company, identifier) = (Application.productName, Application.companyName, Application.identifier);
        try
        {
            Application.SetProduct("Arrow Rain", "Rain Works", "works.rain.game");

            Assert.Equal(("Arrow Rain", "Rain Works", "works.rain.game"), (Application.productName, Application.companyName, Application.identifier));
            // The log file name is the product name in lower case with ".log" added.
            Assert.Equal("arrow rain.log", LogSinks.FileName);
            // A data folder that was set explicitly stays in force when the product changes.
            Assert.Equal(_data.Path, Application.persistentDataPath);
        }
        finally { Application.SetProduct(name, company, identifier); }
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("..")]
    [InlineData("Arrow/Rain")]
    public void A_name_that_cannot_name_a_folder_is_refused(string name)
    {
        var before = Application.productName;
        // The refusal must come before anything is stored, so the old name is still there
        // afterwards.
        Assert.Throws<ArgumentException>(() => Application.SetProduct(name, "", ""));
        Assert.Equal(before, Application.productName);
    }

    [Fact]
    public void The_version_is_the_program_s_and_the_platform_is_the_running_system()
    {
        Assert.Matches(@"^\d+\.\d+\.\d+", Application.version);
        var expected = OperatingSystem.IsWindows() ? RuntimePlatform.Windows
            : OperatingSystem.IsMacOS() ? RuntimePlatform.MacOS
            : OperatingSystem.IsLinux() ? RuntimePlatform.Linux
            : RuntimePlatform.Unknown;
        Assert.Equal(expected, Application.platform);
        Assert.False(Application.isMobilePlatform);
    }

    [Fact]
    public void Settings_go_back_to_their_defaults_when_the_engine_resets()
    {
        Assert.Equal(60, Application.targetFrameRate);
        Assert.Equal(SleepTimeout.SystemSetting, Screen.sleepTimeout);
        Application.targetFrameRate = 30;
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        // Quit only raises a request flag here: the process goes on, and the reset below has to
        // clear the flag.
        Application.Quit();
        Application.SetInternetReachability(NetworkReachability.NotReachable);
        Assert.True(Application.QuitRequested);

        GameLoop.Reset();
        Assert.Equal(60, Application.targetFrameRate);
        Assert.Equal(SleepTimeout.SystemSetting, Screen.sleepTimeout);
        Assert.False(Application.QuitRequested);
    }

    [Theory]
    [InlineData(NetworkReachability.NotReachable)]
    [InlineData(NetworkReachability.ViaCarrierDataNetwork)]
    public void Reachability_can_be_forced_and_then_comes_from_the_system_again(NetworkReachability forced)
    {
        Application.SetInternetReachability(forced);
        Assert.Equal(forced, Application.internetReachability);
        Application.SetInternetReachability(null);
        // Null lifts the forced value. The real answer depends on the machine, so only its being a
        // defined enum value can be checked.
        Assert.True(Enum.IsDefined(Application.internetReachability));
    }

    [Fact]
    public void The_device_identifier_is_made_once_and_kept_in_the_preferences_file()
    {
        var id = SystemInfo.deviceUniqueIdentifier;
        Assert.True(Guid.TryParseExact(id, "D", out _));

        // Reload drops the values held in memory, so an equal identifier afterwards was read from
        // the file. The test never calls Save: reading the identifier for the first time also
        // stores it.
        Preferences.Reload();
        Assert.Equal(id, SystemInfo.deviceUniqueIdentifier);
        Assert.Contains(id, File.ReadAllText(_data.File("preferences.json")));

        // Creating a second TempDataFolder redirects persistentDataPath as a side effect. The
        // preferences there are empty, so a new identifier is made.
        using var elsewhere = new TempDataFolder();
        Assert.NotEqual(id, SystemInfo.deviceUniqueIdentifier);
    }

    [Fact]
    public void The_data_folder_is_kept_as_a_full_path()
    {
        var relative = Path.GetRelativePath(Environment.CurrentDirectory, _data.Path);
        Application.persistentDataPath = relative;
        Assert.Equal(_data.Path, Application.persistentDataPath);
    }
}
