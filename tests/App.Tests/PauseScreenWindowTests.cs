using Quiver.Testing;
using Engine;
using Engine.Desktop;
using Quiver.Cli;

namespace Quiver.Tests;

/// <summary>The pause screen as a real window draws it over a battle at the default window size.</summary>
public sealed class PauseScreenWindowTests : AppWorldTest
{
    [WindowFact]
    public void Escape_brings_the_pause_screen_over_a_darkened_battle_that_stands_still()
    {
        using var test = new TestWindow();
        var window = test.Window;
        // A player who has done the lessons, in the battle of level 1: the battle runs at once.
        WriteLessonsDoneSave();
        GameStart.BuildScene(new AppOptions { Seed = 2, Battle = 1 }, GameStart.LoadContent()!);
        for (int i = 0; i < 90; i++) window.Frame(1f / 60f);
        window.Frame(1f / 60f, capture: true);
        var skyBefore = window.PixelOfLastFrame(12, 60);

        InputFeed.TapKey(KeyCode.Escape);
        for (int i = 0; i < 30; i++) window.Frame(1f / 60f);
        double stoppedAt = Time.timeAsDouble;
        window.Frame(1f / 60f, capture: true);

        Assert.Equal(stoppedAt, Time.timeAsDouble);
        var skyAfter = window.PixelOfLastFrame(12, 60);
        Assert.True(Brightness(skyAfter) < 0.6f * Brightness(skyBefore), $"the battle behind is not veiled: {skyBefore} then {skyAfter}");
        // The panel's dark ink beside the buttons, and the gold of "Resume" (the main choice), at the default window size.
        Assert.True(IsInk(window.PixelOfLastFrame(60, 600)), $"no panel: {window.PixelOfLastFrame(60, 600)}");
        Assert.True(IsGold(window.PixelOfLastFrame(120, 470)), $"no gold Resume button: {window.PixelOfLastFrame(120, 470)}");
        Assert.True(IsGold(window.PixelOfLastFrame(219, 287)) && IsInk(window.PixelOfLastFrame(236, 287)), "no pause mark between the title and the top");
    }

    private static bool IsGold(Color c) => c.r > 0.9f && c.g > 0.8f && c.b < 0.45f;

    private static float Brightness(Color c) => c.r + c.g + c.b;

    private static bool IsInk(Color c) => c.r is > 0.08f and < 0.17f && c.b is > 0.15f and < 0.26f;
}
