/*
 * Runs the whole gallery as one endless routine. Begin hands over the backdrop, Start launches
 * Tour, and Tour yields one page routine after another, so that each page has the screen to itself
 * until it returns. Pages look their menus up through MenuManager.Existing and wait frame by
 * frame, polling a menu's State or a flag set by a callback. The transitioner's mode and the safe
 * area outlive a page, so the pages that change them set them back before they end.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Menus;
using ZendoTools.Menus;
using ZendoTools.Menus.Transitions;

namespace Quiver.Demo.Gallery;

/// <summary>
/// Walks the gallery round and round: the card shown and hidden with every shipped transition pair, the transitioner
/// closing and opening in both looks, a pretend notch and banner squeezing a screen's safe area, the game's heads-up
/// widgets and the countdown before an automatic interstitial. Each step is logged with its time and frame, to pick
/// frames for screenshots.
/// </summary>
public sealed class GalleryTour : Component
{
    /// <summary>The card's transition pairs, one of each kind of transition, in the order shown.</summary>
    public static readonly (string In, string Out)[] Pairs =
    {
        ("FadeIn", "FadeOut"), ("SlideUp", "SlideDown"), ("DriftIn", "DriftOut"), ("PopIn", "PopOut"),
        ("GrowIn", "ShrinkOut"), ("Hold", "Hold"), ("Intro", "FadeOut"),
    };

    /// <summary>
    /// Fractions of the screen's height: on a screen 2048 pixels high the notch rounds to 123
    /// pixels and the banner to 154.
    /// </summary>
    private const float NotchShare = 0.06f, BannerShare = 0.075f;

    private GalleryBackdrop _backdrop = null!;

    /// <summary>
    /// Has to run before the tour's first caption, because Say writes to the backdrop without a
    /// null check.
    /// </summary>
    internal void Begin(GalleryBackdrop backdrop) => _backdrop = backdrop;

    protected override void Start() => StartRoutine(Tour());

    private IEnumerator Tour()
    {
        // The loop below also ends at once when there is no transitioner, since the pattern fails
        // on null.
        Say("Transitioner: colour fade uncovering the screen");
        while (Transitioner.Instance is { IsCovering: true }) yield return null;
        while (true)
        {
            foreach (var pair in Pairs) yield return ShowAndHide(pair.In, pair.Out);
            yield return Cover(Transitioner.EMode.ColorFade, "colour fade");
            yield return Cover(Transitioner.EMode.SpriteMask, "shaped mask");
            yield return SafeAreaPage();
            yield return WidgetsPage();
            yield return CountdownPage();
        }
    }

    private IEnumerator ShowAndHide(string inName, string outName)
    {
        var card = MenuManager.Existing!.GetMenu<GalleryCard>()!;
        // The names in Pairs are asset names, and both must resolve: the caption reads each
        // transition's type straight away.
        var show = AssetDatabase.Find<Transition>(inName)!;
        var hide = AssetDatabase.Find<Transition>(outName)!;
        card.Line = $"In: {show.GetType().Name} \"{inName}\"\nOut: {hide.GetType().Name} \"{outName}\"";
        Say($"Show with {show.GetType().Name} \"{inName}\"");
        card.Show(null, false, show, true);
        while (card.State != Menu.States.Shown) yield return null;
        yield return new WaitForSecondsRealtime(0.8f);
        Say($"Hide with {hide.GetType().Name} \"{outName}\"");
        card.Hide(null, hide, true);
        while (card.State != Menu.States.Hidden) yield return null;
        yield return new WaitForSecondsRealtime(0.3f);
    }

    private IEnumerator Cover(Transitioner.EMode mode, string look)
    {
        var transitioner = Transitioner.Instance!;
        var card = MenuManager.Existing!.GetMenu<GalleryCard>()!;
        card.Line = $"Under the transitioner:\n{look}";
        // Shown without a transition, so that only the transitioner moves on this page.
        card.ShowImmediately();
        transitioner.Mode = mode;
        Say($"Transitioner: {look} covering");
        // The callback sets this captured local and the loop polls it; a callback made during
        // Close itself simply skips the loop.
        bool covered = false;
        transitioner.Close(() => covered = true);
        while (!covered) yield return null;
        yield return new WaitForSecondsRealtime(0.3f);
        Say($"Transitioner: {look} uncovering");
        bool opened = false;
        transitioner.Open(() => opened = true);
        while (!opened) yield return null;
        // Restored only once the opening has finished, so the look does not change halfway; the
        // next user finds the colour fade again.
        transitioner.Mode = Transitioner.EMode.ColorFade;
        yield return new WaitForSecondsRealtime(0.3f);
    }

    private IEnumerator SafeAreaPage()
    {
        float notch = MathF.Round(Screen.height * NotchShare), banner = MathF.Round(Screen.height * BannerShare);
        // Only the notch is cut from the rectangle; the banner's height goes separately through
        // AdsHeightChanged.
        Screen.SetSafeArea(new Rect(0, 0, Screen.width, Screen.height - notch));
        SafeArea.AdsHeightChanged(banner);
        _backdrop.ShowInsets(notch, banner, Screen.height / 2048f);
        Say("Safe area: a notch above, a banner below");
        var page = MenuManager.Existing!.GetMenu<GalleryBanner>()!;
        page.Show();
        yield return new WaitForSecondsRealtime(2.5f);
        page.Hide();
        while (page.State != Menu.States.Hidden) yield return null;
        // The insets go only after the page is hidden, otherwise its bars would shift while still
        // in view.
        Screen.ResetSafeArea();
        SafeArea.AdsHeightChanged(0f);
        _backdrop.ShowInsets(0f, 0f, 1f);
        yield return new WaitForSecondsRealtime(0.3f);
    }

    // Coins fly from points of the world in front of the camera to the counter, one after the other, while the level bar glides.
    private IEnumerator WidgetsPage()
    {
        var menus = MenuManager.Existing!;
        var counter = menus.GetMenu<MenuCurrencyInfo>()!;
        var progress = menus.GetMenu<MenuLevelProgress>()!;
        counter.SetInstantly(120f);
        progress.Setup(3);
        counter.Show();
        progress.Show();
        Say("Widgets: the currency counter and the level progress");
        while (counter.State != Menu.States.Shown) yield return null;
        yield return new WaitForSeconds(0.4f);
        Say("Coins fly to the counter, which counts up; the bar glides");
        float[] from = { -1.8f, 0f, 1.8f };
        for (int i = 0; i < from.Length; i++)
        {
            // Amounts are new totals, not additions: from 120 the counter goes to 170, 220 and
            // 270, while the bar goes to 0.3, 0.6 and 0.9.
            counter.Refresh(170f + 50f * i, new Vector3(from[i], -1.5f + i, 0f));
            progress.Refresh(0.3f * (i + 1));
            yield return new WaitForSeconds(0.25f);
        }
        yield return new WaitForSeconds(1.2f);
        Say("The counter counts down; the bar fills");
        counter.Refresh(40f);
        progress.Refresh(1f);
        yield return new WaitForSeconds(1.2f);
        counter.Hide();
        progress.Hide();
        while (progress.State != Menu.States.Hidden) yield return null;
        yield return new WaitForSecondsRealtime(0.3f);
    }

    private IEnumerator CountdownPage()
    {
        var countdown = MenuManager.Existing!.GetMenu<AutoAdsMenu>()!;
        countdown.Init(3);
        // Nothing here hides the countdown; the tour goes on only when the menu reaches Hidden by
        // itself.
        countdown.Show();
        Say("Countdown before an automatic interstitial");
        while (countdown.State != Menu.States.Hidden) yield return null;
        yield return new WaitForSecondsRealtime(0.3f);
    }

    private void Say(string caption)
    {
        _backdrop.Caption.text = caption;
        // Uses unscaled time, so the logged seconds keep running whatever the time scale.
        Log.Message($"Menu gallery at {Time.unscaledTime:0.00} s, frame {Time.frameCount}: {caption}");
    }
}
