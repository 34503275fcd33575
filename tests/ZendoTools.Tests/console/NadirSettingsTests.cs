using Engine;
using Quiver.Testing;
using ZendoTools.Nadir;
using Registry = ZendoTools.Nadir.Nadir;

namespace ZendoTools.Tests.Console;

public sealed class NadirSettingsTests : WorldTest
{
    private const string Password = "hunter2-very-secret";

    public NadirSettingsTests()
    {
        Environment.SetEnvironmentVariable(NadirSettings.AddressVariable, null);
        Environment.SetEnvironmentVariable(NadirSettings.PasswordVariable, null);
        NadirSettings.Reload();
    }

    public override void Dispose()
    {
        Environment.SetEnvironmentVariable(NadirSettings.AddressVariable, null);
        Environment.SetEnvironmentVariable(NadirSettings.PasswordVariable, null);
        NadirSettings.Reload();
        base.Dispose();
    }

    private void WriteSettingsFile(string json) => File.WriteAllText(Path.Combine(DataFolder, NadirSettings.FileName), json);

    [Fact]
    public void Without_configuration_there_is_no_account()
    {
        Assert.Null(Registry.adress);
        Assert.False(Registry.password.IsSet);
    }

    [Fact]
    public void The_settings_file_supplies_the_account_and_the_environment_overrides_it()
    {
        WriteSettingsFile($$"""{"address": "file@example.org", "password": "{{Password}}"}""");
        Assert.Equal("file@example.org", Registry.adress);
        Assert.Equal(Password, Registry.password.Reveal());

        Environment.SetEnvironmentVariable(NadirSettings.AddressVariable, "env@example.org");
        NadirSettings.Reload();
        Assert.Equal("env@example.org", Registry.adress);
        Assert.Equal(Password, Registry.password.Reveal());
    }

    [Fact]
    public void The_password_never_shows_in_text_forms_or_logs()
    {
        Environment.SetEnvironmentVariable(NadirSettings.PasswordVariable, Password);
        NadirSettings.Reload();

        Assert.Equal(Secret.Mask, Registry.password.ToString());
        Assert.Equal(Secret.Mask, $"{Registry.password}");
        Assert.DoesNotContain(Password, NadirSettings.Current.ToString());
        Assert.Contains(Secret.Mask, NadirSettings.Current.ToString());
    }

    [Fact]
    public void An_unreadable_settings_file_is_reported_without_its_content()
    {
        WriteSettingsFile($"{{\"password\": \"{Password}\"");
        using var log = RecordLog();

        Assert.False(Registry.password.IsSet);
        var warning = Assert.Single(log.At(LogLevel.Warning));
        Assert.DoesNotContain(Password, warning);
    }
}
