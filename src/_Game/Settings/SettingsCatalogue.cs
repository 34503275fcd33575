using Engine;
using ZendoTools.Audio;

namespace MyGame;

/// <summary>
/// Every setting a player can change, in one table (key, default, range, owner), as the owners that read and write them
/// list them. The README's table of settings is this one.
/// </summary>
public static class SettingsCatalogue
{
    public static IReadOnlyList<SettingEntry> All { get; } =
        [.. AudioSettings.Entries, .. PlayerSettings.Entries, .. DisplaySettings.Entries, .. QualitySettings.Entries];
}
