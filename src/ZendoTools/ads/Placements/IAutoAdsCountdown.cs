namespace ZendoTools.VelaManager;

/// <summary>
/// The screen that counts down whole seconds before an automatic interstitial. The game's countdown menu implements
/// it and hands itself to <see cref="Advertisement.CountdownScreen"/>; the wrapper calls <see cref="Init"/> then <see cref="Show"/>.
/// </summary>
public interface IAutoAdsCountdown
{
    /// <summary>Sets the seconds to count down from and shows that number.</summary>
    void Init(int duration);

    /// <summary>Shows the screen; it counts down on game time and hides itself at 0.</summary>
    void Show();
}
