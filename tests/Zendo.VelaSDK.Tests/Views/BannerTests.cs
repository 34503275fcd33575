/*
 * Checks the simulated banner through the UI objects it leaves in the world: its place and size on
 * a known screen, its removal, and that repeated requests share one object. The tests find the
 * strip by its object name, "Banner".
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Zendo.VelaSDK.Tests;

public sealed class BannerTests : SdkTest
{
    [Fact]
    public void The_simulated_banner_is_a_strip_along_the_bottom_as_high_as_its_background()
    {
        Screen.SetSize(1080, 2340);
        var ads = StartSimulated();
        bool? shown = null;

        ads.ShowBanner(s => shown = s);
        // The size is set after the banner was asked for, so the strip has to take up a later
        // change.
        ads.BannerBackgroundSize = 225f;
        Step();

        Assert.True(shown);
        Assert.True(ads.IsBannerVisible);
        var strip = Strip();
        // Corner 0 is the bottom left and corner 2 the top right, so the strip spans (0, 0) to
        // (1080, 225).
        var corners = new Vector3[4];
        strip.GetWorldCorners(corners);
        Assert.Equal(0f, corners[0].X, 2);
        Assert.Equal(0f, corners[0].Y, 2);
        Assert.Equal(1080f, corners[2].X, 2);
        Assert.Equal(225f, corners[2].Y, 2);

        ads.HideBanner();
        Step();
        Assert.False(ads.IsBannerVisible);
        Assert.Null(EngineObject.FindObjectsOfType<RectTransform>().FirstOrDefault(r => r.name == "Banner"));
    }

    [Fact]
    public void A_banner_asked_for_twice_is_built_once()
    {
        var ads = StartSimulated();
        ads.ShowBanner();
        ads.ShowBanner();
        Step();
        Assert.Single(EngineObject.FindObjectsOfType<RectTransform>(), r => r.name == "Banner");
    }

    private static RectTransform Strip() => EngineObject.FindObjectsOfType<RectTransform>().Single(r => r.name == "Banner");
}
