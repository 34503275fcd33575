using Engine;
using Engine.UI;
using MyGame;

namespace Menus;

/// <summary>Where the player stands, on the start screen: the level Play starts (with its pass after the first), the stars won and the coins.</summary>
public sealed partial class CampaignStanding : Component
{
    // Editor values: set by the widget's template.
    private Text? _placeText;
    private Text? _starsText;
    private Text? _coinsText;

    /// <summary>The line naming the level Play starts.</summary>
    public Text? PlaceText => _placeText;

    /// <summary>The stars won and the coins, as shown.</summary>
    internal string StarsShown => _starsText?.text ?? "";
    internal string CoinsShown => _coinsText?.text ?? "";

    /// <summary>Shows the figures as the game manager has them now.</summary>
    public void Refresh()
    {
        var place = GameManager.CurrentPosition;
        if (_placeText is not null)
        {
            _placeText.text = place.ToString();
            _placeText.fontSize = place.Pass > 1 ? PassFontSize : LevelFontSize;
        }
        if (_starsText is not null) _starsText.text = GameManager.TotalStars.ToString();
        if (_coinsText is not null) _coinsText.text = GameManager.Coins.ToString();
    }
}
