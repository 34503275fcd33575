/*
 * Checks the level bar's label and the glide of its fill, reading the Fill image itself as well as
 * the CurrentValue the bar reports. Setup empties the bar, Refresh starts a glide of 0.15 s, and
 * frames of 1/64 s are stepped in between to catch it midway or at rest.
 */
using Menus;

namespace Game.Tests.Menus;

public sealed class MenuLevelProgressTests : OverlayMenuTest
{
    private static float Fill(MenuLevelProgress progress) => progress.GetComponentsInChildren<Engine.UI.Image>(true).Single(i => i.name == "Fill").fillAmount;

    [Theory]
    [InlineData(0, "")]
    [InlineData(-2, "")]
    [InlineData(3, "3")]
    [InlineData(12, "12")]
    public void Setup_empties_the_bar_and_shows_the_level_when_there_is_one(int level, string label)
    {
        var progress = Shown<MenuLevelProgress>();
        progress.Refresh(0.8f);
        // A quarter second outlasts the glide, so the bar rests at 0.8 and Setup has something to
        // empty.
        StepExactly(0.25f);

        progress.Setup(level);

        Assert.Equal(label, TextOf(progress, "Level"));
        Assert.Equal(0f, Fill(progress));
        StepExactly(0.25f);
        Assert.Equal(0f, progress.CurrentValue);
    }

    [Fact]
    public void The_fill_glides_to_a_new_value_in_0_15_s_and_a_new_glide_starts_from_what_is_shown()
    {
        var progress = Shown<MenuLevelProgress>();
        progress.Setup(1);
        progress.Refresh(1f);
        StepExactly(5 * ExactFrame);
        Assert.Equal(5 * ExactFrame / 0.15f, Fill(progress), 4);

        progress.Refresh(0.2f);
        float from = Fill(progress);
        StepExactly(5 * ExactFrame);
        Assert.Equal(from + (0.2f - from) * (5 * ExactFrame / 0.15f), Fill(progress), 4);
        // Ten frames are 0.15625 s, just over the glide's 0.15 s, so the fill must stop exactly on
        // its target.
        StepExactly(5 * ExactFrame);
        Assert.Equal(0.2f, Fill(progress));
        Assert.Equal(0.2f, progress.CurrentValue);
    }

    [Fact]
    public void A_hidden_bar_does_not_glide()
    {
        var progress = Manager.GetMenu<MenuLevelProgress>()!;
        progress.Refresh(0.6f);
        StepExactly(0.25f);
        Assert.Equal(0f, progress.CurrentValue);
        Assert.Equal(0f, Fill(progress));
    }
}
