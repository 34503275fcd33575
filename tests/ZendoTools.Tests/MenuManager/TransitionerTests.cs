/*
 * Follows the full-screen cover as it closes and opens, in its colour-fade and sprite-mask modes,
 * and checks when its callbacks come. Build loads the settings and creates the Transitioner, and
 * Covered turns either mode into one number from 0 (open) to 1 (covered), so the same checks serve
 * both. By default the cover starts closed and opens by itself; tests that need an open screen at
 * once pass "_startClosed": false and step a frame before closing. Closing and opening each take
 * about half a second.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using ZendoTools.Menus;
using ZendoTools.Menus.Transitions;

namespace ZendoTools.Tests.Menus;

/// <summary>The screen transitioner: start-up, covering and uncovering in both looks, and when its callbacks come.</summary>
public sealed class TransitionerTests : MenuTest
{
    /// <summary>
    /// The extra fields are JSON without a leading comma, which is added here. Linear curves make
    /// the covered share follow elapsed time, so half the time means half covered.
    /// </summary>
    private Transitioner Build(string fields = "")
    {
        Content.Raw("TransitionerSettings", "Cover", $$"""
            "_closeCurve": "Linear", "_openCurve": "Linear", "_fullSize": [3000, 3000]{{(fields.Length > 0 ? ", " + fields : "")}}
            """);
        Content.Load();
        return Transitioner.Build(MenuFixture.Get<TransitionerSettings>("Cover"));
    }

    /// <summary>
    /// The mask covers by shrinking its window: a width of 3000 out of 3000 gives 0, 1500 gives 0.5
    /// and 0 gives 1.
    /// </summary>
    private static float Covered(Transitioner transitioner)
        => transitioner.Mode == Transitioner.EMode.ColorFade
            ? transitioner.Fader.CanvasGroup.alpha
            : 1f - transitioner.SizeAnimator.RectTransform.sizeDelta.X / transitioner.SizeAnimator.FullSize.X;

    [Fact]
    public void At_start_up_the_screen_is_covered_from_the_first_frame_for_half_a_second_then_uncovered_over_half_a_second()
    {
        var transitioner = Build();
        int opened = 0;
        transitioner.OnOpened += () => opened++;

        // Thirty frames make the half second of full cover. Sixteen of the next thirty leave a
        // little under half, and sixteen more run past the end.
        Step();
        Assert.Equal(1f, transitioner.CanvasGroup.alpha);
        Assert.True(transitioner.CanvasGroup.blocksRaycasts);
        Assert.Equal(1f, Covered(transitioner));
        Step(29);
        Assert.Equal(1f, Covered(transitioner));

        Step(16);
        Assert.InRange(Covered(transitioner), 0.4f, 0.6f);
        Step(16);
        Assert.Equal(1, opened);
        Assert.Equal(0f, transitioner.CanvasGroup.alpha);
        Assert.False(transitioner.CanvasGroup.blocksRaycasts);
        Assert.False(transitioner.Fader.gameObject.activeSelf);
        StepSeconds(1f);
        Assert.Equal(1, opened);
    }

    [Theory]
    [InlineData(Transitioner.EMode.ColorFade, 1f)]
    [InlineData(Transitioner.EMode.SpriteMask, 1f)]
    [InlineData(Transitioner.EMode.ColorFade, 0f)]
    [InlineData(Transitioner.EMode.SpriteMask, 0f)]
    public void Close_calls_back_once_only_when_the_screen_is_fully_covered_even_while_the_game_is_paused(Transitioner.EMode mode, float timeScale)
    {
        var transitioner = Build($""" "_startClosed": false, "_mode": "{mode}" """);
        Step();
        Time.timeScale = timeScale;
        // Each callback records how far the screen is covered at that moment, so a list holding
        // just 1 proves both a single call and a full cover.
        var seen = new List<float>();
        transitioner.Close(() => seen.Add(Covered(transitioner)));

        StepSeconds(0.25f);
        Assert.Empty(seen);
        Assert.InRange(Covered(transitioner), 0.4f, 0.6f);
        StepSeconds(0.3f);
        Assert.Equal(new[] { 1f }, seen);
        StepSeconds(1f);
        Assert.Single(seen);
        Assert.True(transitioner.IsCovering);
    }

    [Fact]
    public void The_mask_s_window_follows_its_animated_size_and_its_background_covers_the_whole_canvas()
    {
        var transitioner = Build(""" "_startClosed": false, "_mode": "SpriteMask" """);
        Step();
        transitioner.Close();
        StepSeconds(0.25f);

        var window = transitioner.GetComponentInChildren<ShapedWindowImage>()!;
        Assert.Equal(transitioner.SizeAnimator.RectTransform.sizeDelta, window.WindowRect().size);
        // Halfway through the close the 3000-wide window is down to about 1500.
        Assert.InRange(window.WindowRect().width, 1300f, 1700f);
        Assert.Equal(transitioner.GetComponent<Canvas>()!.rectTransform.rect.size, window.rectTransform.rect.size);
    }

    [Fact]
    public void Opening_from_the_close_callback_runs_after_the_callbacks_and_the_menus_hidden_and_then_goes_frame_by_frame()
    {
        StartManager();
        var panel = Get<PanelMenu>();
        panel.ShowImmediately();
        var transitioner = Build(""" "_startClosed": false """);
        Step();
        transitioner.OnClosed += () => Calls.Add($"OnClosed {panel.State}");
        Calls.Clear();

        // Open is asked for while the close is still finishing. The order below shows that
        // OnClosed and the hiding of the menus come first, and OnClosed still sees the panel
        // Shown.
        transitioner.Close(() =>
        {
            Calls.Add($"onEnd {panel.State}");
            transitioner.Open(Note("opened"));
        });
        // The close ends around here, though not on a known frame. Single steps then stop on the
        // frame where OnClosed is journalled, so the next step shows only the start of the
        // opening, about 0.97 covered.
        StepSeconds(0.5f);
        while (!Calls.Contains($"OnClosed {Menu.States.Shown}")) Step();

        Assert.Equal(new[] { "onEnd Shown", "OnClosed Shown", "PanelMenu.OnHideStart Hidden" }, Calls.Take(3));
        Assert.Equal(Menu.States.Hidden, panel.State);
        Step();
        Assert.InRange(Covered(transitioner), 0.9f, 0.999f);
        StepSeconds(0.5f);
        Assert.Equal("opened", Calls[^1]);
    }

    [Fact]
    public void Of_two_closes_in_a_row_only_the_second_callback_runs_once()
    {
        var transitioner = Build(""" "_startClosed": false """);
        Step();
        transitioner.Close(Note("first"));
        StepSeconds(0.1f);
        transitioner.Close(Note("second"));
        // One second is enough for either close to end, so a surviving first callback would show
        // up in the journal.
        StepSeconds(1f);
        Assert.Equal(new[] { "second" }, Calls);
    }

    [Fact]
    public void Uncovered_the_fader_is_switched_off_and_the_next_close_switches_it_on_before_animating()
    {
        var transitioner = Build();
        // This runs past the start-up, half a second covered and half a second opening.
        StepSeconds(1.2f);
        Assert.False(transitioner.Fader.gameObject.activeSelf);

        transitioner.Close();
        Assert.True(transitioner.Fader.gameObject.activeSelf);
        // The default mode is the colour fade, so the mask's animator stays off.
        Assert.False(transitioner.SizeAnimator.gameObject.activeSelf);
        StepSeconds(0.1f);
        Assert.InRange(Covered(transitioner), 0.1f, 0.3f);
    }
}
