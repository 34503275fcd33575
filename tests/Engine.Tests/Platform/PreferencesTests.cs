/*
 * Checks how Preferences keeps values in preferences.json, and what it does when that file is
 * broken, holds unexpected kinds of values or cannot be written. Preferences is static, so each
 * test gets its own data folder through TempDataFolder, which redirects
 * Application.persistentDataPath. Most tests set values, save, and then call Reload, so that the
 * following reads come from disk and not from memory. Messages raised through Log are gathered in
 * a list, from which the failure tests pick the warning or error they expect.
 */
using System.Globalization;

namespace Engine.Tests.Platform;

public sealed class PreferencesTests : EngineTest
{
    /// <summary>
    /// Field initialisers run before the base constructor, so the data path already points at the
    /// new folder when the EngineTest constructor starts.
    /// </summary>
    private readonly TempDataFolder _data = new();
    private readonly List<(string Text, LogLevel Level)> _logged = new();

    public PreferencesTests() => Log.MessageReceived += Record;

    private void Record(string text, string stack, LogLevel level) => _logged.Add((text, level));

    public override void Dispose()
    {
        // Log's event is static and would otherwise keep this instance alive and go on recording
        // messages from later tests.
        Log.MessageReceived -= Record;
        _data.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Values_survive_a_save_and_a_fresh_read_from_disk()
    {
        Preferences.SetString("name", "Ana \"the archer\"");
        Preferences.SetInt("level", -12);
        Preferences.SetFloat("volume", 0.1f);
        Assert.True(Preferences.Save());

        Preferences.Reload();
        Assert.Equal("Ana \"the archer\"", Preferences.GetString("name"));
        Assert.Equal(-12, Preferences.GetInt("level"));
        // The comparison is exact, so the text written for 0.1f must parse back to the very same
        // float.
        Assert.Equal(0.1f, Preferences.GetFloat("volume"));
        Assert.True(Preferences.HasKey("level"));
        // A successful save must leave no temporary file beside the real one.
        Assert.False(File.Exists(_data.File("preferences.json.tmp")));
    }

    [Fact]
    public void Floats_are_written_and_read_in_the_invariant_culture_whatever_the_user_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so culture-dependent formatting would give "1,5" here.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Preferences.SetFloat("speed", 1.5f);
            Preferences.Save();
            // The quotes are part of the expected text: a float is stored as a JSON string, not as
            // a JSON number.
            Assert.Contains("\"1.5\"", File.ReadAllText(_data.File("preferences.json")));
            Preferences.Reload();
            Assert.Equal(1.5f, Preferences.GetFloat("speed"));
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    [Theory]
    [InlineData("absent", 7f)]
    [InlineData("word", 7f)]
    public void Missing_or_non_numeric_values_give_the_default(string key, float expected)
    {
        // "word" holds text that is no number, while "absent" is never set. Both must give 7, from
        // the float reader and from the int reader.
        Preferences.SetString("word", "fast");
        Assert.Equal(expected, Preferences.GetFloat(key, 7f));
        Assert.Equal((int)expected, Preferences.GetInt(key, 7));
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("[1, 2]")]
    public void An_unreadable_file_is_kept_aside_with_a_warning_and_not_overwritten(string content)
    {
        File.WriteAllText(_data.File("preferences.json"), content);

        // This first read is what loads the file, so the copy and the warning checked below exist
        // only after it. The two contents fail differently: one is not JSON, the other is valid
        // JSON but an array instead of an object.
        Assert.Equal("none", Preferences.GetString("volume", "none"));
        Assert.Equal(content, File.ReadAllText(_data.File("preferences.json.broken")));
        var warning = Assert.Single(_logged, e => e.Level == LogLevel.Warning);
        Assert.StartsWith($"Preferences file {_data.File("preferences.json")} is unreadable (", warning.Text);
        Assert.EndsWith($"kept as {_data.File("preferences.json.broken")}, and the defaults are used.", warning.Text);

        // Saving afterwards writes a new preferences.json and must leave the kept copy as it was.
        Preferences.SetString("volume", "2");
        Preferences.Save();
        Assert.Equal(content, File.ReadAllText(_data.File("preferences.json.broken")));
        Preferences.Reload();
        Assert.Equal("2", Preferences.GetString("volume"));
    }

    [Fact]
    public void A_value_of_another_kind_falls_back_for_its_key_alone_and_each_broken_file_gets_its_own_copy()
    {
        // The file is a valid object with mixed kinds. The number 3 reads as the text "3" and true
        // as a switch, while the array under "size" gives the fallback 0.5 and a warning. Its
        // neighbours stay readable, and no .broken copy is made for a single bad value.
        File.WriteAllText(_data.File("preferences.json"), "{\"volume\": 3, \"muted\": true, \"size\": [1], \"name\": \"Ana\"}");
        Assert.Equal("3", Preferences.GetString("volume"));
        Assert.Equal(0.5f, StoredSettings.ReadNumber("[Audio]", "size", 0, 1, 0.5f));
        Assert.True(StoredSettings.ReadSwitch("[Audio]", "muted", false));
        Assert.Equal("Ana", Preferences.GetString("name"));
        Assert.Contains(_logged, e => e.Level == LogLevel.Warning && e.Text.Contains("size", StringComparison.Ordinal));
        Assert.False(File.Exists(_data.File("preferences.json.broken")));

        foreach (var broken in new[] { "{first", "{second" })
        {
            File.WriteAllText(_data.File("preferences.json"), broken);
            Preferences.Reload();
            // Reading after Reload makes sure this broken text has been parsed and set aside
            // before the next one replaces it.
            Preferences.GetString("volume");
        }
        Assert.Equal("{first", File.ReadAllText(_data.File("preferences.json.broken")));
        // The name .broken is taken by the first file, so the second gets the suffix .2 and
        // neither copy is lost.
        Assert.Equal("{second", File.ReadAllText(_data.File("preferences.json.broken.2")));
    }

    [Fact]
    public void Changing_the_data_folder_reads_the_preferences_kept_there()
    {
        Preferences.SetString("where", "first");
        Preferences.Save();
        // Creating this folder also redirects persistentDataPath, so "where" vanishes without a
        // call to Reload.
        using var other = new TempDataFolder();
        Assert.False(Preferences.HasKey("where"));

        // Pointing back at the first folder must bring its saved value back, again without Reload.
        Application.persistentDataPath = _data.Path;
        Assert.Equal("first", Preferences.GetString("where"));
    }

    [Fact]
    public void A_failed_save_is_logged_and_keeps_the_values_in_memory()
    {
        // The data path ends up naming a plain file, so nothing can be created below it and the
        // save has to fail.
        Application.persistentDataPath = _data.File("occupied");
        File.WriteAllText(_data.File("occupied"), "a file where the folder should be");
        Preferences.SetInt("coins", 5);

        Assert.False(Preferences.Save());
        Assert.Contains(_logged, e => e.Level == LogLevel.Error && e.Text.StartsWith("Preferences could not be saved to "));
        // The failure is reported through the return value and the log, but the value set before
        // it must still be readable.
        Assert.Equal(5, Preferences.GetInt("coins"));
    }

    [Fact]
    public void Deleting_keys_removes_them_until_set_again()
    {
        Preferences.SetInt("a", 1);
        Preferences.SetInt("b", 2);
        Preferences.DeleteKey("a");
        Assert.False(Preferences.HasKey("a"));
        Assert.True(Preferences.HasKey("b"));
        Preferences.DeleteAll();
        Assert.False(Preferences.HasKey("b"));
    }
}
