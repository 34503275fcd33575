namespace Engine;

/// <summary>
/// How the player wants the window: its size, and full screen or not. Kept in the preferences and read
/// from there on first use (a value that cannot be read is reported and its default used); whoever changes a setting
/// saves the preferences. The desktop window opens with them and follows every change; the engine only keeps them.
/// </summary>
public static class DisplaySettings
{
    public const string WindowWidthKey = "display.windowWidth";
    public const string WindowHeightKey = "display.windowHeight";
    public const string FullScreenKey = "display.fullScreen";

    private const string Owner = "[Display]";
    private const string OwnSize = "the window's own size";
    private const bool FullScreenDefault = false;

    /// <summary>The settings kept here, for the catalogue.</summary>
    public static IReadOnlyList<SettingEntry> Entries { get; } = new SettingEntry[]
    {
        new(WindowWidthKey, OwnSize, $"{WindowSize.MinimumSide} to {WindowSize.MaximumSide} (with the height)", nameof(DisplaySettings)),
        new(WindowHeightKey, OwnSize, $"{WindowSize.MinimumSide} to {WindowSize.MaximumSide} (with the width)", nameof(DisplaySettings)),
        new(FullScreenKey, StoredSettings.SwitchText(FullScreenDefault), StoredSettings.SwitchRange, nameof(DisplaySettings)),
    };

    private static bool _read;
    private static WindowSize? _windowSize;
    private static bool _fullScreen;

    /// <summary>Goes up by one at every change, so that a backend can follow by comparing it once a frame.</summary>
    public static int revision { get; private set; }

    /// <summary>The window's size when it is not full screen; none leaves the window at its own default size.</summary>
    public static WindowSize? windowSize
    {
        get { Read(); return _windowSize; }
        set
        {
            Read();
            if (value == _windowSize) return;
            _windowSize = value;
            if (value is { } size)
            {
                Preferences.SetInt(WindowWidthKey, size.Width);
                Preferences.SetInt(WindowHeightKey, size.Height);
            }
            else
            {
                Preferences.DeleteKey(WindowWidthKey);
                Preferences.DeleteKey(WindowHeightKey);
            }
            revision++;
        }
    }

    /// <summary>The size the window really has, as the backend reports it (a size the monitor cannot hold is shrunk); none without a window.</summary>
    public static WindowSize? actualWindowSize { get; private set; }

    /// <summary>For the backend, once a frame: the window's size now. Sides outside a window size's range are ignored.</summary>
    public static void ReportWindowSize(int width, int height)
    {
        if (width is < WindowSize.MinimumSide or > WindowSize.MaximumSide || height is < WindowSize.MinimumSide or > WindowSize.MaximumSide) return;
        if (actualWindowSize is { } known && known.Width == width && known.Height == height) return;
        actualWindowSize = new WindowSize(width, height);
    }

    /// <summary>The game fills the screen (its picture keeps its shape; the rest is bars).</summary>
    public static bool fullScreen
    {
        get { Read(); return _fullScreen; }
        set => SetSwitch(ref _fullScreen, value, FullScreenKey);
    }

    /// <summary>The preferences were read again (another data folder): the settings are read from them at the next use.</summary>
    internal static void Forget() => _read = false;

    internal static void Reset()
    {
        Forget();
        revision = 0;
        actualWindowSize = null;
    }

    private static void SetSwitch(ref bool setting, bool value, string key)
    {
        Read();
        if (value == setting) return;
        setting = value;
        StoredSettings.WriteSwitch(key, value);
        revision++;
    }

    private static void Read()
    {
        if (_read) return;
        _read = true;
        _windowSize = ReadSize();
        _fullScreen = StoredSettings.ReadSwitch(Owner, FullScreenKey, FullScreenDefault);
    }

    // A size needs both sides; one side alone says nothing the window can use.
    private static WindowSize? ReadSize()
    {
        if (!Preferences.HasKey(WindowWidthKey) || !Preferences.HasKey(WindowHeightKey)) return null;
        int width = StoredSettings.ReadWholeNumber(Owner, WindowWidthKey, WindowSize.MinimumSide, WindowSize.MaximumSide, 0, OwnSize);
        int height = StoredSettings.ReadWholeNumber(Owner, WindowHeightKey, WindowSize.MinimumSide, WindowSize.MaximumSide, 0, OwnSize);
        return width > 0 && height > 0 ? new WindowSize(width, height) : null;
    }
}
