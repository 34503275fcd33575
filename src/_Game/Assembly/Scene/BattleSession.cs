using Engine;
using MyGame;
using Visuals;
using ZendoTools.LevelManager;
using ZendoTools.Menus;

/// <summary>
/// Puts one battle in the current scene straight away, without the game's flow screens: the battlefield and its camera,
/// the archer, a level manager on the campaign's sequence building the chosen level, a referee, the hand of cards, the
/// defeat feedback and the menu manager (for the screens that come over a battle, such as the countdown before an
/// automatic interstitial). The start screen flag is
/// cleared and the first lessons count as done, so the waves come at once and the archer shoots on its own.
/// </summary>
public sealed class BattleSession
{
    private BattleSession(Player player, LevelManager levels, BattleReferee referee, HandManager hand, MenuManager menus)
    {
        Player = player;
        Levels = levels;
        Referee = referee;
        Hand = hand;
        Menus = menus;
    }

    public Player Player { get; }
    public LevelManager Levels { get; }
    public BattleReferee Referee { get; }

    /// <summary>The hand the player plays cards from with the mouse or a finger.</summary>
    public HandManager Hand { get; }

    public MenuManager Menus { get; }

    /// <summary>Builds the battle of level <paramref name="levelNumber"/> (1 is the first level of the campaign).</summary>
    public static BattleSession Start(GameContent content, int levelNumber)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (levelNumber < 1) throw new ArgumentOutOfRangeException(nameof(levelNumber), levelNumber, "Levels are numbered from 1.");
        FTUEManager.Load(hasUsedCard: true, hasUsedBuff: true, hasMerged: true);
        GameManager.IsOnMainMenu = false;

        Battlefield.Build(content.Palette);
        var player = EngineObject.Instantiate(content.PlayerTemplate);
        player.name = "Player";
        var managers = new GameObject("Managers");
        var referee = managers.AddComponent<BattleReferee>();
        var levels = managers.AddComponent<LevelManager>();
        levels.LevelSequence = content.Settings.LevelSequence;
        levels.LoadLevel(levelNumber - 1);
        var hand = BattleHand.Build(content, referee);
        DefeatFeedback.Build(content.Palette);
        return new BattleSession(player, levels, referee, hand, SceneMenus.Place());
    }
}
