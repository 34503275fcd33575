using System.Collections;
using Engine;
using Engine.UI;
using ZendoTools.Menus;
using ZendoTools.VelaManager;

namespace Menus;

/// <summary>
/// The countdown before an automatic interstitial: shows the seconds left, counts them down on game time once its show
/// transition has ended (so it stands still while the game is frozen) and hides itself in the frame it reaches 0. The
/// advertisement wrapper decides when it comes and shows the interstitial itself.
/// </summary>
public sealed partial class AutoAdsMenu : Menu<AutoAdsMenu>, IAutoAdsCountdown
{
    private static readonly WaitForSeconds OneSecond = new(1f);

    private Text? m_timer;
    private int m_duration;

    /// <summary>The seconds left.</summary>
    public int Duration => m_duration;

    /// <summary>Sets the seconds to count down from and shows that number.</summary>
    public void Init(int duration)
    {
        m_duration = duration;
        ShowDuration();
    }

    /// <summary>Hands the wrapper this screen as its countdown, with the template it registers with the menu manager.</summary>
    public static void AttachTo(Advertisement ads)
    {
        ArgumentNullException.ThrowIfNull(ads);
        ads.AutoAdsMenuRef = Templates.Find(TemplateName);
        ads.CountdownScreen = () => Instance;
    }

    protected override void OnShowStart() { }

    protected override void OnShowEnd() => StartRoutine(TimerRoutine());

    protected override void OnHideStart() { }

    protected override void OnHideEnd() { }

    private IEnumerator TimerRoutine()
    {
        while (m_duration > 0)
        {
            yield return OneSecond;
            m_duration--;
            ShowDuration();
        }
        Hide();
    }

    private void ShowDuration()
    {
        if (IsAlive(m_timer)) m_timer.text = NumberTexts.Of(m_duration);
    }
}
