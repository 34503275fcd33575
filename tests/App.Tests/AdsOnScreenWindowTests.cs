using Engine;
using Engine.Desktop;
using Zendo.VelaSDK;

namespace Quiver.Tests;

/// <summary>The partner SDK's simulated ads as a real window draws them: the banner along the bottom, the full-screen panel over everything.</summary>
public sealed class AdsOnScreenWindowTests : WorldTest
{
    [WindowFact]
    public void The_banner_strip_and_the_full_screen_panel_are_drawn_where_they_belong()
    {
        using var test = new TestWindow();
        var window = test.Window;
        var constants = Asset.CreateInstance<ZendoCustomConstants>();
        constants.SimulateNetwork = true;
        constants.SimulatedLoadTime = 0f;
        constants.SimulatedFillRate = 1f;
        constants.SimulatedSeed = 1;
        ZendoSDK.Start(constants);
        var ads = ZendoSDK.Advertisement;
        ads.ShowBanner();
        ads.BannerBackgroundSize = 100f;
        window.Frame(Frame, capture: true);

        int bottom = window.Viewport.Y + window.Viewport.Height;
        Assert.True(IsDark(window.PixelOfLastFrame(20, bottom - 50)), "no banner strip at the bottom");
        Assert.False(IsDark(window.PixelOfLastFrame(20, bottom - 150)), "the strip reaches too high");

        Assert.True(ads.ShowInterstitial("AutoAds"));
        window.Frame(Frame, capture: true);
        Assert.True(IsDark(window.PixelOfLastFrame(20, window.Viewport.Y + window.Viewport.Height / 2)), "no full-screen panel");
    }

    // The window clears to black outside the canvases; the banner and the panel are dark blue-greys, not black.
    private static bool IsDark(Color c) => c.r is > 0.03f and < 0.2f && c.b > c.r;
}
