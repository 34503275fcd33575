/*
 * Stops the game at moments between a battle and its result screen, to check when the Collect
 * button listens and which side a simultaneous end favours. Both tests write a save at the first
 * level, launch and press Play, then steer the battle through the helpers of FlowTest.
 */
using Menus;
using MyGame;

namespace Game.Tests.Flow;

/// <summary>The start and result screens in the flow: when their buttons work, and which result a battle ends on.</summary>
public sealed class ResultScreenTests : FlowTest
{
    private static readonly string[] DefaultDeck = { "Sharp_1", "Frost_1", "Split_1", "Heal_1" };

    [Fact]
    public void The_victory_button_listens_from_the_end_of_each_show_and_only_until_its_first_click()
    {
        WriteSave(0, DefaultDeck, Array.Empty<string>());
        Launch();
        PressButtonOf<StartMenu>();
        // IsUp already holds while the screen is coming in, so the listener count is read before
        // the screen is at rest.
        WinUntil(() => IsUp<MenuVictory>(), "the victory screen to come");
        var victory = Screen<MenuVictory>();
        Assert.Equal(ZendoTools.Menus.Menu.States.Show, victory.State);
        Assert.Equal(0, victory.CollectButton!.onClick.RuntimeListenerCount);

        Until(() => IsShown<MenuVictory>(), "the victory screen at rest");
        Assert.Equal(1, victory.CollectButton.onClick.RuntimeListenerCount);
        CollectReward();
        Assert.Equal(0, victory.CollectButton.onClick.RuntimeListenerCount);
        Assert.False(IsUp<MenuVictory>());

        // Showing the same screen again must add one listener, not stack a second or leave the
        // button deaf.
        victory.Show();
        Until(() => IsShown<MenuVictory>(), "the victory screen shown again");
        Assert.Equal(1, victory.CollectButton.onClick.RuntimeListenerCount);
    }

    [Fact]
    public void An_archer_falling_as_its_last_arrow_clears_the_level_has_lost()
    {
        WriteSave(0, DefaultDeck, Array.Empty<string>());
        Launch();
        PressButtonOf<StartMenu>();
        Until(() => Enemy.EnemyList.Count > 0, "the first wave");
        // The archer falls first and the enemies follow with no frame between, so both ends are
        // there when the game next steps. The list is copied because a falling enemy may leave
        // EnemyList, and changing a list during foreach throws.
        Player.Instance!.Damage(1000f);
        foreach (var enemy in Enemy.EnemyList.ToArray()) enemy.Damage(1000f);

        Until(() => IsShown<FailMenu>(), "the fail screen");
        // The field's word does not show through the screen's panel, which has a title of its own.
        var feedback = Engine.EngineObject.FindObjectOfType<global::Visuals.DefeatFeedback>();
        Assert.True(feedback is { IsShowing: true });
        Assert.False(feedback!.word!.gameObject.activeSelf);
        Assert.False(IsUp<MenuVictory>());
        Assert.Equal(BattleOutcome.PlayerLost, Scene.Referee.Outcome);
        Assert.Equal(0, SavedRecord().currentLevel);
    }
}
