using Engine;
using Visuals;

namespace Game.Tests.Battle;

/// <summary>Between the archer's death and the fail screen the field dims, the archer lies fallen and the word shows.</summary>
public sealed class DefeatFeedbackTests : BattleTest
{
    [Fact]
    public void The_defeat_shows_from_the_death_to_the_announcement_and_clears_for_a_new_archer()
    {
        var player = SpawnPlayer();
        var feedback = DefeatFeedback.Build(BattlePalette.Default);
        int announced = 0;
        Player.Event_OnPlayerDeath += () => announced++;
        Step(30);
        Assert.False(feedback.IsShowing);
        Assert.False(feedback.dim!.gameObject.activeSelf || feedback.word!.gameObject.activeSelf);

        player.Damage(PlayerHealth);
        Step(90);
        Assert.True(feedback.IsShowing);
        Assert.InRange(feedback.dim!.color.a, 0.3f, DefeatFeedback.DimAlpha);
        Assert.True(feedback.word!.gameObject.activeSelf);
        Assert.Equal(DefeatFeedback.Word, feedback.word.text);
        Assert.False(Part(player, "Hand Arrow").gameObject.activeSelf);
        // The fallen archer lies on its side rather than shrinking away before the fail screen.
        Assert.Equal(1f, Part(player, "Body").localScale.Y, 1);
        Assert.Equal(0, announced);

        Step(110);
        Assert.Equal(1, announced);
        Assert.True(feedback.IsShowing);

        SpawnPlayer();
        Step();
        Assert.False(feedback.IsShowing);
        Assert.False(feedback.dim.gameObject.activeSelf);
    }
}
