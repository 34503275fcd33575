/*
 * Measures the memory allocated by frames in which four menu transitions and the transitioner's
 * closing run at once, and requires it to be zero. LoadExtra supplies transitions of about ten
 * seconds, the test starts them all, lets the start-up frames pass and then measures 120 frames.
 */
using Engine;
using ZendoTools.Menus;
using ZendoTools.Menus.Transitions;

namespace ZendoTools.Tests.Menus;

public sealed class MenuAllocationTests : MenuTest
{
    /// <summary>
    /// The durations must outlast the 162 frames the test steps; a shorter one would end within the
    /// measurement and bring its one-off end steps with it.
    /// </summary>
    protected override void LoadExtra()
    {
        Content.Raw("Move", "LongMove", """ "_duration": 10, "_from": [0, -1], "_to": [0, 0], "_curve": "OutCubic" """)
            .Raw("Pop", "LongPop", """ "_popProperties": { "FadeDuration": 8, "ScaleDuration": 10, "ScaleCurve": "OutBack" } """)
            .Raw("MoveAndFade", "LongDrift", """ "_moveFadeProperties": { "FadeDelay": 1, "FadeDuration": 8, "MoveDuration": 10, "FromPosition": [1, 0] } """)
            .Raw("Scale", "LongScale", """ "_duration": 10, "_from": [0, 0, 1], "_to": [1, 1, 1] """)
            .Raw("TransitionerSettings", "LongCover", """ "_mode": "SpriteMask", "_startClosed": false, "_closeDuration": 10 """);
    }

    [Fact]
    public void The_steady_frames_of_menu_transitions_and_of_the_transitioner_allocate_nothing()
    {
        StartManager();
        Get<PanelMenu>().Show(null, false, Transition("LongMove"), true);
        Get<PopupMenu>().Show(null, false, Transition("LongPop"), true);
        Get<BannerMenu>().Show(null, false, Transition("LongDrift"), true);
        Get<ScoreMenu>().Show(null, false, Transition("LongScale"), true);
        var transitioner = Transitioner.Build(MenuFixture.Get<TransitionerSettings>("LongCover"));
        Step(2);
        transitioner.Close();
        // Past the transitioner's start-up wait: its end is a one-off, not a steady frame.
        Step(40);

        long allocated = Allocations.Of(() => Step(120));

        Assert.Equal(0, allocated);
        // Zero would prove little if the animations had already ended, so both checks confirm that
        // they were still running through the measured frames.
        Assert.All(Manager.MenusAsList, menu => Assert.True(menu.InTransition));
        Assert.True(transitioner.SizeAnimator.IsPlaying);
    }
}
