using Menus;
using ZendoTools.Core;
using ZendoTools.Core.DesignPatterns;
using ZendoTools.Nadir;

namespace MyGame;

/// <summary>
/// The spine of the game: starts from the save record, loads the level behind the start screen, reacts to the end of a
/// battle, pays out the rewards, advances and saves the level index, and loads the next level behind the transitioner
/// when the deck screen is confirmed. The only place where the level index changes and progress is written, apart from
/// the two save shortcuts the deck screen and the tutorial call.
/// </summary>
public partial class GameManager : Singleton<GameManager>
{
    // Scene references, set where the scene is assembled.
    private ScriptableSaveData? m_saveData;
    private CardManager? _deckManager;
    private CardManager? _collectionManager;
    private Player? _playerPrefab;
    private BattleReferee? _referee;

    [NonSerialized] private bool m_levelIsLoading;
    [NonSerialized] private int m_levelIndex;
    [NonSerialized] private bool m_isFirstLevelSession;
    [NonSerialized] private bool _subscribed;

    static GameManager() => WorldReset.Register(() =>
    {
        IsOnMainMenu = false;
        LastBattleLost = false;
        Event_OnBattleStart = null;
    });

    /// <summary>True while the start screen is the active screen; waves do not spawn meanwhile.</summary>
    public static bool IsOnMainMenu { get; set; }

    /// <summary>Index of the current level, as given to the level manager; 0 without a game manager.</summary>
    public static int CurrentLevelIndex => Existing?.m_levelIndex ?? 0;

    /// <summary>Raised when a battle begins (its waves may come from now on), with the level's number as the player sees it.</summary>
    public static event Action<int>? Event_OnBattleStart;

    /// <summary>True from the request of a level until the level manager reports it in place.</summary>
    public bool IsLevelLoading => m_levelIsLoading;

    /// <summary>The save record this game reads at start-up and writes progress to.</summary>
    public ScriptableSaveData? SaveData => m_saveData;

    /// <summary>Gives the game manager its scene references (the scene's assembly calls it before the first update); the referee judges each battle's end.</summary>
    public void Setup(ScriptableSaveData saveData, CardManager deck, CardManager collection, Player playerTemplate, BattleReferee referee)
    {
        m_saveData = saveData;
        SetCardLists(deck, collection);
        _playerPrefab = playerTemplate;
        _referee = referee;
    }

    protected override void Start()
    {
        Nadir.Subscribe(this);
        DeckMenu.Event_OnDeckReady += OnDeckReady;
        if (_referee is not null) _referee.Decided += OnBattleDecided;
        SubscribeToPause();
        _subscribed = true;
        Init();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!_subscribed) return;
        DeckMenu.Event_OnDeckReady -= OnDeckReady;
        if (_referee is not null) _referee.Decided -= OnBattleDecided;
        UnsubscribeFromPause();
    }

    /// <summary>Quitting keeps the lessons done and the lists as last saved by the deck screen or a win.</summary>
    protected override void OnApplicationQuitting()
    {
        if (!_subscribed) return;
        SaveFTUE();
        SaveDeck();
    }
}
