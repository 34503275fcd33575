using Engine;
using Menus;
using Visuals;

namespace Game.Tests.Flow;

/// <summary>The lanes rest as a faint mark; as each wave comes, its own lanes show clearly for two seconds, then rest again.</summary>
public sealed class WaveLaneTests : FlowTest
{
    private static readonly string[] Deck = { "Sharp_1", "Frost_1", "Split_1", "Heal_1" };

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.125f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(1.7f, 0.5f)]
    [InlineData(2f, 0f)]
    public void A_lane_comes_up_quickly_holds_and_fades_back_to_rest(float seconds, float strength)
        => Assert.Equal(strength, LaneDrawer.Strength(seconds), 3);

    [Fact]
    public void The_first_waves_lanes_show_clearly_as_it_comes_while_the_others_rest_and_all_rest_two_seconds_later()
    {
        WriteSave(2, Deck, Array.Empty<string>());
        Launch();
        var lanes = EngineObject.FindObjectOfType<LaneDrawer>()!;
        Step();
        // Behind the start screen every lane is a faint mark.
        Assert.NotEmpty(lanes.Lanes);
        Assert.All(lanes.Lanes, lane => Assert.Equal(0f, lane.Strength));

        PressButtonOf<StartMenu>();
        Seconds(1f);
        var shown = lanes.Lanes.Where(lane => lane.Strength == 1f).ToList();
        Assert.NotEmpty(shown);
        Assert.True(shown.Count < lanes.Lanes.Count, "only the first wave's lanes show");
        Assert.All(lanes.Lanes.Except(shown), lane => Assert.Equal(0f, lane.Strength));
        Assert.Equal(Lane.ShownNear, shown[0].Body!.endColor.a, 3);

        Seconds(1.2f);
        Assert.All(lanes.Lanes, lane => Assert.Equal(0f, lane.Strength));
        Assert.Equal(Lane.RestNear, shown[0].Body!.endColor.a, 3);
    }
}
