/*
 * Checks that the multisampling choice falls back to automatic when nothing valid is stored and
 * survives saving and reloading the preferences.
 */
using Engine.Tests.Platform;

namespace Engine.Tests.Rendering;

public sealed class QualitySettingsTests : EngineTest
{
    [Fact]
    public void Multisampling_is_left_to_the_window_until_chosen_and_a_choice_is_kept_across_runs()
    {
        using var folder = new TempDataFolder();
        Preferences.Reload();
        Assert.Equal(Multisampling.Automatic, QualitySettings.multisampling);

        QualitySettings.multisampling = Multisampling.Off;
        Assert.True(Preferences.Save());
        // Reloading stands for a new run: the choice has to come back from the saved preferences.
        Preferences.Reload();
        Assert.Equal(Multisampling.Off, QualitySettings.multisampling);

        Preferences.SetString(QualitySettings.MultisamplingKey, "sometimes");
        // Unknown stored text is tolerated on reading, whereas an undefined enum value is refused
        // on writing.
        Assert.Equal(Multisampling.Automatic, QualitySettings.multisampling);
        Assert.Throws<ArgumentOutOfRangeException>(() => QualitySettings.multisampling = (Multisampling)7);
    }
}
