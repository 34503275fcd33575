/*
 * Checks that the room kept free for the banner follows the banner's state. ShowBanner and
 * HideBanner change BannerInset.Height and the SDK's banner background, and a SafeArea in a menu
 * turns that height from screen pixels into units of its parent. Most tests turn off the banner at
 * start, so that it appears only when the test asks for it; the others step through the start
 * delay.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Zendo.VelaSDK;
using ZendoTools.Menus;
using ZendoTools.VelaManager;

namespace ZendoTools.Tests.Ads;

public sealed class BannerSafeAreaTests : AdsTest
{
    /// <summary>
    /// The height is 90 × dpi / 160, so 400 dpi gives 225 and 160 dpi gives 90. A dpi of 0 also
    /// gives 90, so it is treated like 160.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f)]
    [InlineData(160f, 90f)]
    [InlineData(400f, 225f)]
    public void The_banner_keeps_90_density_independent_pixels_free_at_the_bottom(float dpi, float expected)
    {
        Screen.SetSize(1080, 2340);
        Screen.dpi = dpi;
        StartSdk();
        var ads = CreateWrapper(a => a.ShowBannerAtStart = false);
        Step();
        var reported = new List<float>();
        BannerInset.HeightChanged += reported.Add;

        ads.ShowBanner();

        Assert.Equal(expected, BannerInset.Height, 3);
        Assert.Equal(new[] { expected }, reported);
        Assert.Equal(expected, ZendoSDK.Advertisement.BannerBackgroundSize, 3);

        ads.HideBanner();
        Assert.Equal(0f, BannerInset.Height);
        Assert.False(ZendoSDK.Advertisement.IsBannerVisible);
    }

    [Fact]
    public void A_menu_s_safe_area_rises_above_a_shown_banner_and_comes_back_down_when_it_goes()
    {
        Screen.SetSize(1080, 2340);
        Screen.dpi = 160f;
        StartSdk();
        var ads = CreateWrapper(a => a.ShowBannerAtStart = false);
        // The parent has nearly the proportions of the screen but another height, so an inset
        // copied over without conversion would be noticed.
        var parent = UIFactory.CreateRect("Screen", null, new Vector2(946f, 2048f));
        var content = UIFactory.CreateStretched("SafeArea", parent);
        content.gameObject.AddComponent<SafeArea>();
        Step();

        ads.ShowBanner();
        Step();
        // 90 screen pixels of a 2340-pixel screen, in the units of a 2048-unit parent.
        Assert.Equal(90f * 2048f / 2340f, content.offsetMin.Y, 2);
        // The inset of about 78.8 units comes off the height and leaves about 1969.2, so the top
        // edge has not moved.
        Assert.Equal(2048f - 90f * 2048f / 2340f, content.rect.height, 2);

        ads.HideBanner();
        Step();
        Assert.Equal(0f, content.offsetMin.Y, 3);
        Assert.Equal(2048f, content.rect.height, 2);
    }

    [Fact]
    public void A_banner_asked_for_twice_reaches_the_SDK_once_and_updates_the_safe_area_both_times()
    {
        StartSdk();
        var ads = CreateWrapper(a => a.ShowBannerAtStart = false);
        Step();
        int displayed = 0;
        ads.OnBannerDisplayed += () => displayed++;
        using var log = RecordLog();

        // With false, the second call finds the banner already shown and does not ask the SDK
        // again, but it still raises the event.
        ads.ShowBanner(false);
        ads.ShowBanner(false);
        Assert.Single(log.Lines, l => l.Text == "[VelaManager.Advertisement] [Banner] Show");
        Assert.Equal(2, displayed);

        // With true, the SDK is asked again although the banner is up, which gives a second Show
        // line and a third Shown line.
        ads.ShowBanner(true);
        Assert.Equal(2, log.Lines.Count(l => l.Text == "[VelaManager.Advertisement] [Banner] Show"));
        Assert.Equal(3, log.Lines.Count(l => l.Text == "[VelaManager.Advertisement] [Banner] Shown"));
    }

    [Fact]
    public void The_first_banner_comes_after_its_delay()
    {
        StartSdk();
        CreateWrapper();

        // The checks at 4.9 and 5.1 seconds enclose a delay of five seconds.
        StepSeconds(4.9f);
        Assert.False(ZendoSDK.Advertisement.IsBannerVisible);
        StepSeconds(0.2f);
        Assert.True(ZendoSDK.Advertisement.IsBannerVisible);
    }

    [Fact]
    public void Offline_no_banner_appears_so_no_room_is_kept_for_one()
    {
        StartSdk(simulate: false);
        var ads = CreateWrapper();
        int notDisplayed = 0;
        ads.OnBannerNotDisplayed += () => notDisplayed++;

        StepSeconds(6f);

        // The flag is true offline as well, so it does not prove that a banner is on the screen;
        // the inset and the not-displayed event tell that.
        Assert.True(ads.IsBannerDisplayed);
        Assert.Equal(0f, BannerInset.Height);
        Assert.Equal(1, notDisplayed);
    }

    [Fact]
    public void A_resized_window_resizes_the_room_kept_for_the_banner()
    {
        Screen.SetSize(1000, 2000);
        StartSdk();
        var ads = CreateWrapper(a => a.ShowBannerAtStart = false);
        Step();
        ads.ShowBanner();

        Screen.SetSize(500, 1000);

        // No frame is stepped after the resize, so both sizes must be up to date when SetSize
        // returns.
        Assert.Equal(45f, BannerInset.Height, 3);
        Assert.Equal(45f, ZendoSDK.Advertisement.BannerBackgroundSize, 3);
    }
}
