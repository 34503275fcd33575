using ZendoTools.Core;
using ZendoTools.Core.DesignPatterns;

namespace MyGame;

/// <summary>The spine of the game: start screen, level loads, wins and losses, rewards and progress.</summary>
public partial class GameManager : Singleton<GameManager>
{
    static GameManager() => WorldReset.Register(() => IsOnMainMenu = false);

    /// <summary>True while the start screen is the active screen; waves do not spawn meanwhile.</summary>
    public static bool IsOnMainMenu { get; set; }
}
