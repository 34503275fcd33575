using Engine;
using Menus;
using MyGame;
using ZendoTools.Menus;

namespace Quiver.Development;

/// <summary>
/// A player of the whole game, for development: fingers on the screen confirm the start, victory and fail screens, play
/// the cards with some sense, follow the tutorial's pointing hand, merge and arrange cards on the deck screen and press
/// Next. It drives the game only with scripted fingers; it reads the screen to decide, as a player looks at it. It keeps a
/// row per level (result, tries, seconds, health left, cards played, merges made) and, with a number of levels to play,
/// stops the run once they are won, or when a level has been lost <see cref="MaxTries"/> times.
/// </summary>
public sealed class CampaignBot : Component
{
    /// <summary>Levels to win before the run ends; 0 plays on until the run is stopped otherwise.</summary>
    public int LevelsToPlay;

    /// <summary>False: the archer fights alone, the finger touches only the lesson's card and the screens.</summary>
    public bool PlaysCards = true;

    /// <summary>How it plays its cards.</summary>
    public BotKind Kind = BotKind.Good;

    /// <summary>Seeds the random bot's own choices (the game's random numbers are left to the game).</summary>
    public int Seed;

    /// <summary>Tries at one level before the bot gives up.</summary>
    public int MaxTries = 5;

    /// <summary>Where a screenshot of each screen goes; none takes none.</summary>
    public string? ShotsFolder;

    /// <summary>End the run as soon as a battle is decided, leaving the screens after it alone (one battle per run).</summary>
    public bool StopAtDecision;

    [NonSerialized] private BattleFinger? _battle;
    [NonSerialized] private ScreenFinger? _screens;
    [NonSerialized] private BattleReferee? _referee;
    [NonSerialized] private bool _inBattle;
    [NonSerialized] private int _level, _tries, _cards, _merges;
    [NonSerialized] private float _startedAt, _health, _maxHealth;
    [NonSerialized] private CampaignRow? _won;

    /// <summary>The levels played so far.</summary>
    public CampaignTable Table { get; } = new();

    /// <summary>True once the levels asked for were won, or the bot gave up.</summary>
    public bool Finished { get; private set; }

    /// <summary>True when the bot stopped at a level it could not win.</summary>
    public bool GaveUp { get; private set; }

    // Listening from the moment it is made: a development start begins its battle at the game manager's first update.
    protected override void Awake()
    {
        GameManager.Event_OnBattleStart += OnBattleStart;
        UICardBattle.Event_OnCardUse += OnCardUse;
        AUICard.Event_OnMergeCard += OnMerge;
        _referee = FindObjectOfType<BattleReferee>();
        if (_referee is not null) _referee.Decided += OnDecided;
        else Log.Warning("The campaign bot finds no battle referee: it plays, but keeps no table.");
    }

    protected override void Start()
    {
        _battle = new BattleFinger(PlaysCards, Kind, Seed);
        _screens = new ScreenFinger(ShotsFolder);
    }

    protected override void OnDestroy()
    {
        GameManager.Event_OnBattleStart -= OnBattleStart;
        UICardBattle.Event_OnCardUse -= OnCardUse;
        AUICard.Event_OnMergeCard -= OnMerge;
        if (_referee is not null) _referee.Decided -= OnDecided;
    }

    protected override void Update()
    {
        if (Finished || _battle is null || _screens is null) return;
        // The screen finger looks at every screen (it takes the battle's screenshot) but touches only those between battles.
        _screens.Update();
        if (_inBattle && IsShown<BattleMenu>())
        {
            if (Player.Instance is { } archer) (_health, _maxHealth) = (archer.CurrentHealth, archer.MaxHealth);
            _battle.Update();
            return;
        }
        _battle.Stop();
        if (_won is { } row && _screens.PressedNext)
        {
            Table.Add(row with { Merges = _merges });
            _won = null;
            if (LevelsToPlay > 0 && Table.Won >= LevelsToPlay) Finish(gaveUp: false);
        }
    }

    private void OnBattleStart(int level)
    {
        if (level != _level)
        {
            _level = level;
            _tries = 0;
            _merges = 0;
        }
        _tries++;
        _cards = 0;
        _startedAt = Time.time;
        _inBattle = true;
    }

    private void OnDecided(BattleOutcome outcome)
    {
        if (!_inBattle) return;
        _inBattle = false;
        bool won = outcome == BattleOutcome.PlayerWon;
        var row = new CampaignRow(_level, won, _tries, Time.time - _startedAt, won ? (int)MathF.Ceiling(_health) : 0,
            (int)MathF.Ceiling(_maxHealth), _cards, _merges);
        if (StopAtDecision)
        {
            Table.Add(row);
            Finish(gaveUp: !won);
        }
        else if (won) _won = row;
        else if (_tries >= MaxTries)
        {
            Table.Add(row);
            Finish(gaveUp: true);
        }
    }

    private void OnCardUse(UICardBattle card) => _cards++;

    private void OnMerge(AUICard card) => _merges++;

    private void Finish(bool gaveUp)
    {
        Finished = true;
        GaveUp = gaveUp;
        _battle?.Stop();
        Application.Quit();
    }

    private static bool IsShown<T>() where T : Menu
        => MenuManager.Existing?.Menus.GetValueOrDefault(typeof(T).Name) is { State: Menu.States.Shown };
}
