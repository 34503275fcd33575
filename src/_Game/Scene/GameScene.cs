using Engine;
using MyGame;
using Visuals;
using ZendoTools.LevelManager;
using ZendoTools.Menus.Transitions;

/// <summary>
/// The game's one scene: the battlefield and its camera, the level manager on the campaign's sequence, the menu manager
/// (with the pause and settings screens and the watcher that pauses a battle) and the screen transitioner from the menu
/// content, the defeat shown as it happens, the touch handler with the card input receiver, the keyboard's watchers, the tutorial with its pointing
/// hand and caption, the deck and the collection, the save record in the data folder, the referee that judges each battle
/// (the camera moves on its decisions), and the game manager that runs the flow from the save record and acts on the
/// referee's decisions. The flow starts at the first update: the start screen with the saved level behind it, or, for
/// development, straight into a battle.
/// </summary>
public sealed record GameScene(GameManager Game, LevelManager Levels, BattleReferee Referee, ScriptableSaveData SaveData)
{
    public const string TransitionerSettingsName = "Transitioner";

    /// <summary>
    /// Builds the scene. With <paramref name="battleLevel"/> (1 is the first level) the flow starts in the battle of that
    /// level instead of on the start screen; the save file is used all the same.
    /// </summary>
    public static GameScene Build(GameContent content, int? battleLevel = null)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (battleLevel < 1) throw new ArgumentOutOfRangeException(nameof(battleLevel), battleLevel, "Levels are numbered from 1.");
        var camera = Battlefield.Build(content.Palette);
        var managers = new GameObject("Managers");
        var levels = managers.AddComponent<LevelManager>();
        levels.LevelSequence = content.Settings.LevelSequence;
        var menus = SceneMenus.Place();
        Menus.PauseScreens.AddTo(menus);
        Menus.GamePause.Place();
        DefeatFeedback.Build(content.Palette);
        Transitioner.Build(AssetDatabase.Find<TransitionerSettings>(TransitionerSettingsName));
        CardInput.Place();
        GameKeys.KeyboardPlay.Place();

        var deck = CardManager.Create("Deck", GameSettings.DeckSize, content.Settings.DefaultDeck, managers.transform);
        var collection = CardManager.Create("Collection", GameSettings.CollectionSize, parent: managers.transform);
        var saveData = Asset.CreateInstance<ScriptableSaveData>();
        saveData.name = "Save";
        var referee = managers.AddComponent<BattleReferee>();
        camera.GetComponent<CameraFeedback>()?.Follow(referee);
        var game = GameObject.Create("Game Manager", managers.transform).AddComponent<GameManager>();
        game.Setup(saveData, deck, collection, content.PlayerTemplate, referee);
        game.SetupCampaign(content.Rewards, content.Passes);
        if (battleLevel is { } level) game.StartWithoutStartScreen(level - 1);
        SceneLessons.Place(menus, managers.transform);
        Menus.SaveNotice.Place();
        return new GameScene(game, levels, referee, saveData);
    }
}
