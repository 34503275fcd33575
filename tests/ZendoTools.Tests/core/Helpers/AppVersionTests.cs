/*
 * Checks how a change of application version is noticed at startup. The version stored in the
 * preferences is compared with the current one when the startup code runs, so each test prepares
 * the preferences first and then starts the framework. Callbacks may be registered before or after
 * that moment.
 */
using Engine;
using Quiver.Testing;
using ZendoTools.Core;
using ZendoTools.Core.Helpers;

namespace ZendoTools.Tests.Helpers;

public sealed class AppVersionTests : WorldTest
{
    [Fact]
    public void A_changed_version_calls_back_waiting_and_later_callers_and_is_stored()
    {
        Preferences.SetString("AppVersion", "0.9.0");
        var calls = new List<string>();
        AppVersion.WhenUpdated((previous, current) => calls.Add($"early {previous}->{current}"));
        FrameworkStartup.RunBeforeFirstScene(null);
        // The check has already run, so this caller is called at once with the same pair of
        // versions.
        AppVersion.WhenUpdated((previous, current) => calls.Add($"late {previous}->{current}"));

        var current = Application.version;
        Assert.True(AppVersion.hasBeenUpdated);
        Assert.Equal(new[] { $"early 0.9.0->{current}", $"late 0.9.0->{current}" }, calls);
        // Reloading drops what is only in memory, so the next line proves that the new version was
        // stored.
        Preferences.Reload();
        Assert.Equal(current, Preferences.GetString("AppVersion"));
    }

    [Fact]
    public void The_same_version_calls_nobody()
    {
        Preferences.SetString("AppVersion", Application.version);
        var calls = 0;
        AppVersion.WhenUpdated((_, _) => calls++);
        FrameworkStartup.RunBeforeFirstScene(null);
        AppVersion.WhenUpdated((_, _) => calls++);

        Assert.False(AppVersion.hasBeenUpdated);
        Assert.Equal(Application.version, AppVersion.previousVersion);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_first_run_compares_against_0_0_0()
    {
        FrameworkStartup.RunBeforeFirstScene(null);
        Assert.Equal("0.0.0", AppVersion.previousVersion);
        // The expected result is computed, since the running application could itself have version
        // 0.0.0.
        Assert.Equal(Application.version != "0.0.0", AppVersion.hasBeenUpdated);
    }
}
