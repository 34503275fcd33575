using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Content;
using Game.Tests.Flow;
using Menus;
using Zendo.VelaSDK;
using ZendoTools.VelaManager;

namespace Game.Tests.Scene;

/// <summary>A battle with the simulated ad network: the banner at the bottom of the screen keeps clear of the hand.</summary>
public sealed class BattleBannerTests : ContentTest
{
    [Fact]
    public void The_hand_and_its_cards_sit_above_the_banner_and_go_back_down_when_it_goes()
    {
        Screen.SetSize(473, 1024);
        SaveFiles.LessonsDone(DataFolder);
        var session = GameScene.Build(LoadShipped(), 3);
        ZendoSDK.RequestSimulatedNetwork(seed: 1);
        var ads = Advertisement.Instance!;
        Step(60 * 6);
        Assert.True(ZendoSDK.Advertisement.IsBannerVisible);
        float banner = BannerInset.Height;
        Assert.True(banner > 20f, $"a banner of {banner} pixels");

        var handManager = BattleMenu.Instance!.Hand!;
        var hand = (RectTransform)handManager.transform;
        Assert.Equal(banner, Bottom(hand), 1);
        Assert.Equal(BattleOutcome.Playing, session.Referee.Outcome);
        var cards = handManager.GetComponentsInChildren<UICardBattle>();
        Assert.Equal(4, cards.Length);
        Assert.All(cards, card => Assert.True(Bottom((RectTransform)card.transform) >= banner, $"{card.name} reaches down to {Bottom((RectTransform)card.transform)}"));

        ads.HideBanner();
        Step();
        Assert.Equal(0f, Bottom(hand), 1);
    }

    // On a canvas drawn over the screen, world units are screen pixels from the bottom-left corner.
    private static float Bottom(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return corners.Min(c => c.Y);
    }
}
