using Engine;
using Menus;
using ZendoTools.CameraManager;
using ZendoTools.LevelManager;
using ZendoTools.Menus;
using ZendoTools.Menus.Transitions;
using ZendoTools.Nadir;
using ZendoTools.VelaManager;

namespace MyGame;

public partial class GameManager
{
    /// <summary>The viewpoint a battle is seen from; a victory leaves the camera on another one.</summary>
    public const string BattleViewName = "Battle View";

    [NonSerialized] private int? _developmentStart;
    [NonSerialized] private int _triedLevelIndex = -1, _try;

    /// <summary>
    /// The highest level number the game plays (its index is one less): far past the campaign, which the level sequence
    /// repeats, and low enough that the number shown, logged and sent never overflows.
    /// </summary>
    public const int MaxLevelNumber = 9999;

    /// <summary>Development: the next start-up goes straight into the battle of this level index, without the start screen.</summary>
    public void StartWithoutStartScreen(int levelIndex) => _developmentStart = levelIndex;

    /// <summary>Start-up: the save record read, the lists and lesson flags taken from it, the start screen shown and the saved level loading behind it.</summary>
    public void Init()
    {
        if (m_saveData is null || _deckManager is null || _collectionManager is null)
        {
            Log.Error($"{name} misses its save record or a card list; the game cannot start.");
            return;
        }
        m_saveData.Load();
        m_levelIndex = m_saveData.currentLevel;
        if (m_levelIndex < 0)
        {
            Log.Warning($"The save file names level index {m_levelIndex}, which is no level; the game starts at the first level.");
            m_levelIndex = 0;
        }
        if (m_levelIndex >= MaxLevelNumber)
        {
            Log.Warning($"The save file names level index {m_levelIndex}, past the last level the game plays ({MaxLevelNumber}); the game goes on from there.");
            m_levelIndex = MaxLevelNumber - 1;
        }
        _deckManager.Load(new List<ACardEffect?>(m_saveData.currentDeck), save: true, allowLoadDefault: true);
        _collectionManager.Load(new List<ACardEffect?>(m_saveData.currentCollection), save: true, allowLoadDefault: false);
        FTUEManager.Load(m_saveData.ftueHasUsedCard, m_saveData.ftueHasUsedBuff, m_saveData.ftueHasMerged);
        _victory = null;
        m_levelIsLoading = false;
        m_isFirstLevelSession = true;
        _triedLevelIndex = -1;
        if (_developmentStart is { } start)
        {
            _developmentStart = null;
            m_levelIndex = start;
            IsOnMainMenu = false;
        }
        else
        {
            Show<StartMenu>();
            IsOnMainMenu = true;
        }
        LoadLevel();
    }

    /// <summary>Deletes the save file and starts again from the start screen at the first level.</summary>
    [Nadir.Command("")]
    public void ResetGame()
    {
        m_saveData?.DeleteFile();
        // Whatever screen was up goes, so that the start screen is the one on top.
        MenuManager.Existing?.HideAllMenusImmediately();
        Init();
    }

    /// <summary>Loads the level at the current index: the player made or restarted, the battle screen shown unless the start screen is up.</summary>
    public void LoadLevel()
    {
        m_levelIsLoading = true;
        // A lesson left on screen by a restart or a quit would keep the next battle frozen.
        FTUEManager.AbandonLesson();
        if (Player.Instance is { } player) player.Restart();
        else if (_playerPrefab is not null) Instantiate(_playerPrefab).name = "Player";
        CameraManager.Existing?.GetManagedCamera(BattleViewName)?.Transition();
        if (!IsOnMainMenu) Show<BattleMenu>();
        if (LevelManager.Existing is not { } levels)
        {
            Log.Error($"{name}: there is no level manager to load level index {m_levelIndex}.");
            return;
        }
        levels.LoadLevel(m_levelIndex, null, null, OnLevelLoaded, true, true);
    }

    /// <summary>The level is in place: the screen is uncovered (the first time through <see cref="EndLoadingFirstLevel"/>).</summary>
    public void OnLevelLoaded()
    {
        m_levelIsLoading = false;
        if (m_isFirstLevelSession) EndLoadingFirstLevel();
        else Transitioner.Instance?.Open();
        if (!IsOnMainMenu) BeginBattle();
    }

    public void EndLoadingFirstLevel()
    {
        m_isFirstLevelSession = false;
        Transitioner.Instance?.Open();
    }

    /// <summary>The start screen was confirmed: the battle of the level behind it begins.</summary>
    public void OnValidateStart()
    {
        Hide<StartMenu>();
        IsOnMainMenu = false;
        Show<BattleMenu>();
        BeginBattle();
    }

    /// <summary>The referee decided the battle: the victory or the defeat screen.</summary>
    private void OnBattleDecided(BattleOutcome outcome)
    {
        if (outcome == BattleOutcome.PlayerWon) OnLevelClear();
        else if (outcome == BattleOutcome.PlayerLost) OnLevelFail();
    }

    /// <summary>The battle was won: the victory screen.</summary>
    public void OnLevelClear()
    {
        LastBattleLost = false;
        Analytics.GetLevel(LevelNumber).ProgressionComplete();
        _victory = RewardForTheWin();
        Hide<BattleMenu>();
        Show<MenuVictory>();
    }

    /// <summary>
    /// The victory was confirmed: the card picked (the first on offer when none was) joins the collection, or turns into
    /// coins; the stars, the coins, the next level index, the furthest place reached and both lists are saved before the
    /// deck screen can be used.
    /// </summary>
    public void OnValidateWin()
    {
        if (_deckManager is null || _collectionManager is null || m_saveData is null) return;
        var reward = _victory;
        _victory = null;
        var card = reward is null ? null : reward.Offer.Chosen ?? reward.Offer.Cards.FirstOrDefault();
        int cardCoins = card is null || reward is null ? 0 : reward.CoinsInsteadOf(card, OwnedCards());
        if (card is not null && cardCoins == 0)
        {
            _collectionManager.AddAbove(new List<ACardEffect?> { card }, setNew: true);
            _collectionManager.UpdateSavedDeck();
        }
        Hide<MenuVictory>();
        Show<DeckMenu>();
        if (reward is not null) KeepEarnings(reward, cardCoins);
        m_levelIndex++;
        m_saveData.currentLevel = m_levelIndex;
        KeepFurthestPlace();
        CopyListsInto(m_saveData);
        m_saveData.Save();
    }

    /// <summary>True from a defeat until the next victory: the deck screen leads to the same level again.</summary>
    public static bool LastBattleLost { get; private set; }

    /// <summary>The player died.</summary>
    public void OnLevelFail()
    {
        LastBattleLost = true;
        Analytics.GetLevel(LevelNumber).ProgressionFailed();
        Hide<BattleMenu>();
        Show<FailMenu>();
    }

    /// <summary>The defeat was confirmed: the deck screen, then the same level again; nothing is saved.</summary>
    public void OnValidateFail()
    {
        Hide<FailMenu>();
        Show<DeckMenu>();
    }

    public void OnDeckReady() => NextLevel();

    /// <summary>Covers the screen and loads the level at the current index behind it; ignored while a level is on its way.</summary>
    public void NextLevel()
    {
        if (m_levelIsLoading) return;
        // From the request on: a second request while the screen is still closing would load the level twice.
        m_levelIsLoading = true;
        // Between two levels, after the player's choice and before the next level shows: the one moment an ad may come.
        ZendoTools.VelaManager.Advertisement.Existing?.OfferBreak();
        if (Transitioner.Instance is { } cover) cover.Close(LoadLevel);
        else LoadLevel();
    }

    /// <summary>The current level's number as the player sees it (1 for the first).</summary>
    private int LevelNumber => m_levelIndex + 1;

    private void BeginBattle()
    {
        SeedTheBattle();
        Analytics.GetLevel(LevelNumber).ProgressionStart();
        PrepareResultScreens();
        Event_OnBattleStart?.Invoke(LevelNumber);
    }

    // The screens that end a battle are made (hidden) as it begins, so the frame that decides it copies no screen.
    private static void PrepareResultScreens()
    {
        if (MenuManager.Existing is not { } manager) return;
        manager.GetMenu<MenuVictory>();
        manager.GetMenu<MenuCurrencyInfo>();
        manager.GetMenu<FailMenu>();
    }

    // In a seeded run each battle draws its own numbers, from the run's seed, its place and its try: how long a screen
    // stayed up before it, or what an earlier battle drew, cannot change it.
    private void SeedTheBattle()
    {
        if (_triedLevelIndex != m_levelIndex)
        {
            _triedLevelIndex = m_levelIndex;
            _try = 0;
        }
        _try++;
        var place = CurrentPosition;
        RandomNumbers.RestartFor([place.Pass, place.Level, _try]);
    }

    private static void Show<T>() where T : Menu => MenuManager.Existing?.GetMenu<T>()?.Show();

    private static void Hide<T>() where T : Menu => MenuManager.Existing?.GetMenu<T>()?.Hide();
}
