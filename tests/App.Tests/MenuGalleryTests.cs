/*
 * Runs the menu gallery for a fixed number of frames and judges its tour by the lines it logs.
 * OnLog gathers messages in _lines from the constructor until Dispose, and the test picks the
 * gallery's steps out of them.
 */
using Engine;
using Quiver.Demo.Gallery;
using ZendoTools.Menus;
using ZendoTools.Menus.Transitions;

namespace Quiver.Tests;

public sealed class MenuGalleryTests : IDisposable
{
    private readonly List<string> _lines = new();

    public MenuGalleryTests()
    {
        GameLoop.Reset();
        AssetDatabase.Clear();
        GameLoop.RethrowExceptions = true;
        Log.MessageReceived += OnLog;
    }

    public void Dispose()
    {
        // The log event is static: a handler left on it would go on receiving the messages of
        // later tests.
        Log.MessageReceived -= OnLog;
        GameLoop.RethrowExceptions = false;
        GameLoop.Reset();
        AssetDatabase.Clear();
    }

    private void OnLog(string text, string stack, LogLevel level) => _lines.Add(text);

    [Fact]
    public void The_gallery_tours_every_transition_kind_both_transitioner_looks_the_safe_area_the_widgets_and_the_countdown_then_starts_again()
    {
        Assert.NotNull(GameStart.LoadContent());
        MenuGallery.Build();
        GameLoop.Run(60 * 32);

        // Keeps what follows the first colon and space, so "Menu gallery at 4: Transitioner:
        // colour fade covering" gives "Transitioner: colour fade covering".
        var steps = _lines.Where(l => l.StartsWith("Menu gallery at", StringComparison.Ordinal)).Select(l => l[(l.IndexOf(": ", StringComparison.Ordinal) + 2)..]).ToList();
        // The space after the kind keeps "MoveAndFade" from passing for "Move".
        foreach (var kind in new[] { "Fade", "Move", "MoveAndFade", "Pop", "Scale", "Wait", "Animator" })
            Assert.Contains(steps, s => s.StartsWith($"Show with {kind} ", StringComparison.Ordinal));
        Assert.Contains("Transitioner: colour fade covering", steps);
        Assert.Contains("Transitioner: shaped mask covering", steps);
        Assert.Contains("Safe area: a notch above, a banner below", steps);
        Assert.Contains("Coins fly to the counter, which counts up; the bar glides", steps);
        Assert.Contains("Countdown before an automatic interstitial", steps);
        // Seen twice, this step shows that the tour came round again within the 1,920 frames.
        Assert.Equal(2, steps.Count(s => s == "Show with Fade \"FadeIn\""));
        Assert.Equal(Transitioner.EMode.ColorFade, Transitioner.Instance!.Mode);
        Assert.Equal(Screen.safeArea, new Rect(0, 0, Screen.width, Screen.height));
        Assert.Equal(0f, SafeArea.AdsHeight);
    }
}
