/*
 * Checks where the console's mail account comes from and that its password stays out of text and
 * logs. Values come from a settings file in the data folder, with environment variables taking
 * precedence, and only in a development build. Settings load at the first access after Reload and
 * are then kept, so a test writes its file before touching the registry and calls Reload after any
 * later change. Problems with the file end in a single warning and missing values, not in an
 * exception.
 */
using Engine;
using Quiver.Testing;
using ZendoTools.Nadir;
using Registry = ZendoTools.Nadir.Nadir;

namespace ZendoTools.Tests.Console;

public sealed class NadirSettingsTests : WorldTest
{
    private const string Password = "hunter2-very-secret";

    /// <summary>
    /// Starts from no account and a development build; the reload discards settings loaded under an
    /// earlier environment.
    /// </summary>
    public NadirSettingsTests()
    {
        Environment.SetEnvironmentVariable(NadirSettings.AddressVariable, null);
        Environment.SetEnvironmentVariable(NadirSettings.PasswordVariable, null);
        ConsoleBuild.DevelopmentRequested = true;
        NadirSettings.Reload();
    }

    /// <summary>
    /// The environment and the build request are shared by the whole process, so both are restored
    /// and reloaded before the world goes away.
    /// </summary>
    public override void Dispose()
    {
        ConsoleBuild.DevelopmentRequested = false;
        Environment.SetEnvironmentVariable(NadirSettings.AddressVariable, null);
        Environment.SetEnvironmentVariable(NadirSettings.PasswordVariable, null);
        NadirSettings.Reload();
        base.Dispose();
    }

    private string SettingsPath => Path.Combine(DataFolder, NadirSettings.FileName);

    /// <summary>
    /// The default mode lets only the owner read and write, which the settings need before they
    /// accept a password from the file. Windows has no such mode bits, so the call is skipped
    /// there.
    /// </summary>
    private void WriteSettingsFile(string json, UnixFileMode mode = UnixFileMode.UserRead | UnixFileMode.UserWrite)
    {
        File.WriteAllText(SettingsPath, json);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(SettingsPath, mode);
    }

    [Fact]
    public void Without_configuration_there_is_no_account()
    {
        Assert.Null(Registry.adress);
        Assert.False(Registry.password.IsSet);
    }

    [Fact]
    public void The_settings_file_supplies_the_account_and_the_environment_overrides_it()
    {
        // With two dollar signs only doubled braces are placeholders, so the single ones remain as
        // plain JSON. No reload is needed, since nothing has read the settings since the
        // constructor.
        WriteSettingsFile($$"""{"address": "file@example.org", "password": "{{Password}}"}""");
        Assert.Equal("file@example.org", Registry.adress);
        Assert.Equal(Password, Registry.password.Reveal());

        Environment.SetEnvironmentVariable(NadirSettings.AddressVariable, "env@example.org");
        NadirSettings.Reload();
        Assert.Equal("env@example.org", Registry.adress);
        // Overriding works value by value: the address now comes from the environment, the
        // password still from the file.
        Assert.Equal(Password, Registry.password.Reveal());
    }

    [Fact]
    public void The_password_never_shows_in_text_forms_or_logs()
    {
        Environment.SetEnvironmentVariable(NadirSettings.PasswordVariable, Password);
        NadirSettings.Reload();

        Assert.Equal(Secret.Mask, Registry.password.ToString());
        // Interpolation is checked as well as ToString, since that is how a password would
        // typically slip into a log line.
        Assert.Equal(Secret.Mask, $"{Registry.password}");
        Assert.DoesNotContain(Password, NadirSettings.Current.ToString());
        Assert.Contains(Secret.Mask, NadirSettings.Current.ToString());
    }

    [Fact]
    public void An_unreadable_settings_file_is_reported_without_its_content()
    {
        // The closing brace is missing, so parsing fails after the password has already been seen;
        // the warning must not quote it.
        WriteSettingsFile($"{{\"password\": \"{Password}\"");
        // Recording has to begin before the first access to the registry, because that access
        // loads the file and logs the warning.
        using var log = RecordLog();

        Assert.False(Registry.password.IsSet);
        var warning = Assert.Single(log.At(LogLevel.Warning));
        Assert.DoesNotContain(Password, warning);
    }

    [Fact]
    public void A_settings_file_others_can_read_is_warned_about_like_an_open_private_key_and_its_password_not_used()
    {
        if (OperatingSystem.IsWindows()) return;
        // Three groups of 110 are octal 666: group and others can read the file. The address is
        // still taken from it, only the password is withheld.
        WriteSettingsFile($$"""{"address": "file@example.org", "password": "{{Password}}"}""", (UnixFileMode)0b110_110_110);
        using var log = RecordLog();

        Assert.False(Registry.password.IsSet);
        Assert.Equal("file@example.org", Registry.adress);
        var warning = Assert.Single(log.At(LogLevel.Warning));
        Assert.Contains("0666", warning);
        Assert.Contains("chmod 600", warning);
        Assert.DoesNotContain(Password, warning);
    }

    [Fact]
    public void A_build_without_the_console_never_reads_the_file()
    {
        WriteSettingsFile($$"""{"address": "file@example.org", "password": "{{Password}}"}""");
        // The file is valid and owner-only, so the build kind alone explains the missing values.
        // It is changed before the reload so that the next load sees it.
        ConsoleBuild.DevelopmentRequested = false;
        NadirSettings.Reload();
        Assert.Null(Registry.adress);
        Assert.False(Registry.password.IsSet);
    }

    [Fact]
    public async Task A_pipe_at_the_settings_path_is_refused_without_waiting_for_a_writer()
    {
        if (OperatingSystem.IsWindows()) return;
        // The pipe has to exist before the settings are read, hence the wait for mkfifo to finish.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", new[] { SettingsPath })!) mkfifo.WaitForExit();
        using var log = RecordLog();
        // Opening a pipe for reading normally blocks until a writer appears. The read therefore
        // runs on another thread and races a ten-second delay, so a blocked read fails the test
        // instead of hanging it.
        var read = Task.Run(() => Registry.adress);
        Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken)));
        Assert.Null(await read);
        Assert.Contains("named pipe", Assert.Single(log.At(LogLevel.Warning)));
    }
}
