/*
 * Checks how window size and full screen are stored in the preferences file, read back and
 * validated. The settings go through Preferences, so tests either save and reload, or write the
 * JSON by hand and reload. Warnings are collected from the log event, since a bad value is
 * reported there instead of thrown.
 */
namespace Engine.Tests.Platform;

public sealed class DisplaySettingsTests : EngineTest
{
    private readonly TempDataFolder _data = new();
    private readonly List<string> _warnings = new();

    /// <summary>
    /// MessageReceived is a static event, so Dispose has to unsubscribe or this instance would go
    /// on recording during later tests.
    /// </summary>
    public DisplaySettingsTests() => Log.MessageReceived += Record;

    private void Record(string text, string stack, LogLevel level)
    {
        if (level == LogLevel.Warning) _warnings.Add(text);
    }

    public override void Dispose()
    {
        Log.MessageReceived -= Record;
        _data.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Without_preferences_the_window_keeps_its_own_size_and_is_windowed()
    {
        Assert.Null(DisplaySettings.windowSize);
        Assert.False(DisplaySettings.fullScreen);
        // Absent keys are the normal first-run state and cause no warning, unlike unreadable ones.
        Assert.Empty(_warnings);
    }

    [Fact]
    public void Settings_saved_with_the_preferences_are_read_back_from_the_file()
    {
        DisplaySettings.windowSize = new WindowSize(591, 1280);
        DisplaySettings.fullScreen = true;
        Assert.True(Preferences.Save());

        // Forces the next reads to come from the file instead of from memory.
        Preferences.Reload();
        Assert.Equal(new WindowSize(591, 1280), DisplaySettings.windowSize);
        Assert.True(DisplaySettings.fullScreen);

        // Null has to remove the stored size, otherwise the old 591 x 1280 would come back after
        // the reload.
        DisplaySettings.windowSize = null;
        Preferences.Save();
        Preferences.Reload();
        Assert.Null(DisplaySettings.windowSize);
    }

    [Fact]
    public void Every_change_and_only_a_change_moves_the_revision_on()
    {
        int start = DisplaySettings.revision;
        // Both assignments repeat the current value, so the revision stays put.
        DisplaySettings.fullScreen = false;
        DisplaySettings.windowSize = null;
        Assert.Equal(start, DisplaySettings.revision);

        DisplaySettings.fullScreen = true;
        DisplaySettings.windowSize = new WindowSize(473, 1024);
        DisplaySettings.windowSize = new WindowSize(473, 1024);
        // Of the three assignments two change something: the repeated 473 x 1024 does not count,
        // which also shows that sizes are compared by value.
        Assert.Equal(start + 2, DisplaySettings.revision);
    }

    [Theory]
    [InlineData("display.windowWidth", "wide", "display.windowWidth in {0} is 'wide', not a whole number from 120 to 16384; the window's own size is used")]
    [InlineData("display.windowHeight", "90", "display.windowHeight in {0} is '90', not a whole number from 120 to 16384; the window's own size is used")]
    [InlineData("display.fullScreen", "maybe", "display.fullScreen in {0} is 'maybe', not true or false; false is used")]
    public void An_unreadable_value_gives_its_default_with_one_warning_and_the_file_is_left_as_it_is(string key, string value, string message)
    {
        // The tested key appears twice in this JSON. The later entry wins, so the bad value
        // replaces the good one while the other settings stay valid.
        var content = $"{{\"display.windowWidth\": \"591\", \"display.windowHeight\": \"1280\", \"{key}\": \"{value}\"}}";
        File.WriteAllText(_data.File("preferences.json"), content);
        Preferences.Reload();

        // One bad side discards the whole size: a height of "90" is below 120, so the valid width
        // 591 is not used either. A bad full-screen value leaves the size at 591 x 1280.
        bool sizeBroken = key != DisplaySettings.FullScreenKey;
        Assert.Equal(sizeBroken ? null : new WindowSize(591, 1280), DisplaySettings.windowSize);
        Assert.False(DisplaySettings.fullScreen);
        Assert.Equal($"[Display] {string.Format(message, _data.File("preferences.json"))} until the setting is changed.", Assert.Single(_warnings));
        // Reading must not repair or rewrite the file, so the user's text is still there to be
        // corrected.
        Assert.Equal(content, File.ReadAllText(_data.File("preferences.json")));
    }

    [Fact]
    public void One_side_of_a_size_alone_leaves_the_window_at_its_own_size()
    {
        File.WriteAllText(_data.File("preferences.json"), "{\"display.windowWidth\": \"591\"}");
        Preferences.Reload();
        Assert.Null(DisplaySettings.windowSize);
    }

    /// <summary>
    /// The sides may run from 120 to 16384, so 119 is one too small and 16385 one too large. Unlike
    /// a bad value in the file, this throws.
    /// </summary>
    [Theory]
    [InlineData(119, 1024)]
    [InlineData(473, 16385)]
    public void A_window_size_outside_the_sides_a_window_can_have_is_a_caller_mistake(int width, int height)
        => Assert.Throws<ArgumentOutOfRangeException>(() => new WindowSize(width, height));
}
