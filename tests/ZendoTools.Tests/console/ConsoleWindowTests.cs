/*
 * Drives the console window through real frames and checks what its user would see: visibility,
 * the frozen time scale, the button, the ways to open it, its groups and its information tab. Each
 * test builds the window, changes state through its methods or through InputFeed, and steps the
 * world where the effect needs a frame. Show and Hide act at once, so their results are asserted
 * without a step. The first test skips BuildWindow because it needs another build kind set before
 * the window exists.
 */
using System.Numerics;
using Engine;
using ZendoTools.Nadir;
using Registry = ZendoTools.Nadir.Nadir;

namespace ZendoTools.Tests.Console;

public sealed class ConsoleWindowTests : ConsoleTest
{
    [Fact]
    public void A_build_other_than_development_destroys_the_window_at_its_first_update()
    {
        // The base constructor asked for a development build, so this must be undone before the
        // window is built and gets its first update.
        ConsoleBuild.DevelopmentRequested = false;
        var gui = NadirWindowBuilder.Build();
        Step();
        Assert.False(EngineObject.IsAlive(gui));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Showing_freezes_time_once_and_hiding_gives_back_the_former_scale()
    {
        var gui = BuildWindow();
        Assert.Equal("Nadir", gui.closeButtonText!.text);
        Time.timeScale = 0.5f;
        // Hiding a window that was not shown must leave the scale alone; there is no former value
        // to give back.
        gui.Hide();
        Assert.Equal(0.5f, Time.timeScale);

        gui.Show();
        // The second Show finds the scale already at 0. Were it to store that as the former scale,
        // the Hide below would give back 0 instead of 0.5.
        gui.Show();
        Assert.Equal((0f, "Close", true), (Time.timeScale, gui.closeButtonText.text, gui.background!.gameObject.activeInHierarchy));
        gui.Hide();
        Assert.Equal((0.5f, false), (Time.timeScale, gui.background.gameObject.activeInHierarchy));

        gui.settings!.hideButton = true;
        // With hideButton set, the closed window's button stays in the scene but has no text and
        // an alpha of 0.
        gui.Hide();
        Assert.Equal(("", 0f), (gui.closeButtonText.text, gui.closeButtonImage!.color.a));
    }

    [Fact]
    public void Closed_the_button_waits_below_a_games_heads_up_band_and_open_it_closes_from_the_header()
    {
        var gui = BuildWindow();
        gui.Hide();
        var button = (Engine.UI.RectTransform)gui.closeButtonImage!.transform;
        // Offsets are measured downward from the top, so the positive constants appear negated in
        // anchoredPosition.
        Assert.Equal(-NadirWindowBuilder.OpenButtonTop, button.anchoredPosition.Y);
        gui.Show();
        Assert.Equal(-NadirWindowBuilder.CloseButtonTop, button.anchoredPosition.Y);
        // The button's top offset plus its height must not pass the header's lower edge, or the
        // open window's button would overlap the content.
        Assert.True(NadirWindowBuilder.CloseButtonTop + button.sizeDelta.Y <= NadirWindowBuilder.HeaderHeight);
    }

    [Theory]
    [InlineData(KeyCode.BackQuote)]
    [InlineData(KeyCode.F1)]
    public void The_key_toggles_the_window(KeyCode key)
    {
        var gui = BuildWindow();
        InputFeed.TapKey(key);
        // A tapped key takes effect only in a frame, so each tap is followed by a step before the
        // state is read.
        Step();
        Assert.True(gui.IsShown);
        InputFeed.TapKey(key);
        Step();
        Assert.False(gui.IsShown);
    }

    [Fact]
    public void A_three_finger_tap_opens_the_window_and_a_three_finger_slide_does_not()
    {
        var gui = BuildWindow();
        // Puts three fingers down at x 200, 350 and 500, moves them all vertically by the slide,
        // then lifts them. Each phase gets its own frame, so the window sees a press, a movement
        // and a release.
        void Fingers(float slide)
        {
            for (int i = 0; i < 3; i++) InputFeed.SetTouchPoint(i, new Vector2(200 + 150 * i, 900));
            Step();
            for (int i = 0; i < 3; i++) InputFeed.SetTouchPoint(i, new Vector2(200 + 150 * i, 900 + slide));
            Step();
            for (int i = 0; i < 3; i++) InputFeed.RemoveTouchPoint(i);
            Step(2);
        }
        // The slide goes first, while the window is still closed; after a successful tap, IsShown
        // could no longer prove that the slide was ignored.
        Fingers(slide: 300);
        Assert.False(gui.IsShown);
        Fingers(slide: 0);
        Assert.True(gui.IsShown);
    }

    [Fact]
    public void Groups_are_rebuilt_on_show_and_the_window_offers_its_own_operation()
    {
        var gui = BuildWindow();
        gui.Show();
        // Nothing has been subscribed by the test yet, so the only group is the window's own, with
        // one operation that switches hideButton on.
        var own = Assert.Single(gui.Groups);
        var toggle = Assert.IsType<MethodAgent>(Assert.Single(own.agents));
        toggle.executeButton!.onClick.Invoke();
        Assert.True(gui.settings!.hideButton);

        var later = new GameObject("Later").AddComponent<AgentTests.Tweakable>();
        Registry.Subscribe(later);
        // The component was subscribed while the window was open; closing and showing again
        // rebuilds the groups and raises their count from 1 to 2.
        gui.Hide();
        gui.Show();
        Assert.Equal(2, gui.Groups.Count);
        Assert.All(gui.Groups, g => Assert.True(g.folded));
        // Groups start folded after a rebuild, so one toggle unfolds this one and activates the
        // objects of its agents.
        gui.Groups[1].ToggleFold();
        Assert.All(gui.Groups[1].agents, a => Assert.True(a.gameObject.activeSelf));
    }

    [Fact]
    public void The_information_tab_lists_the_device_and_build_facts()
    {
        var gui = BuildWindow();
        gui.OpenInfos();
        var rows = gui.infos!.groups.Select(r => (r.infoNameText!.text, r.infoValueText!.text)).ToList();
        // Names are compared as a sequence, so a new, missing or reordered row fails here; the
        // build kind must stay last for the next check.
        Assert.Equal(new[] { "ProductName", "ProductVersion", "ProductID", "BuildGUID", "Company", "Target Frame Rate", "Internet Reachability", "DeviceID", "Platform", "EngineVersion", "ZENDOBUILD" },
            rows.Select(r => r.Item1));
        Assert.Equal(("ZENDOBUILD", "Development"), rows[^1]);
        gui.OpenAgents();
        Assert.False(gui.infos.gameObject.activeSelf);
    }
}
