using Engine;
using Visuals;

/// <summary>
/// The game's content, loaded and checked in steps: the path layouts first ("paths/"), which become path
/// templates together with the looks kit's other templates and the menu templates (the game's screens and the overlays);
/// then the menu settings and transitions ("menus/"), which name menu templates; then every other asset ("game/"),
/// which may name them all.
/// Any problem stops the load with an <see cref="AssetLoadException"/> listing them all.
/// </summary>
public sealed class GameContent
{
    public const string PathsFolder = "paths";
    public const string AssetsFolder = "game";
    public const string MenusFolder = "menus";
    public const string FontsFolder = "fonts";

    private GameContent(GameSettings settings, CampaignRewards rewards, PassScaling passes, Player playerTemplate, BattlePalette palette)
    {
        Settings = settings;
        Rewards = rewards;
        Passes = passes;
        PlayerTemplate = playerTemplate;
        Palette = palette;
    }

    public GameSettings Settings { get; }

    /// <summary>Stars, coins and the reward offer of a won level.</summary>
    public CampaignRewards Rewards { get; }

    /// <summary>How the passes after the first grow harder.</summary>
    public PassScaling Passes { get; }

    /// <summary>The archer, shooting the settings' automatic attack; copy it to put the player in a scene.</summary>
    public Player PlayerTemplate { get; }

    public BattlePalette Palette { get; }

    /// <summary>Loads the content below <paramref name="contentRoot"/> (the folder holding "paths/" and "game/").</summary>
    public static GameContent Load(string contentRoot, BattlePalette? palette = null)
    {
        palette ??= BattlePalette.Default;
        CheckFonts(contentRoot);
        CurveForms.Register();
        var layouts = LoadStep(contentRoot, PathsFolder).OfType<PathLayout>();
        BattleTemplates.Register(palette, layouts.Select(layout => layout.BuildTemplate()));
        Menus.OverlayMenuTemplates.Register(palette);
        Menus.PauseScreens.Register();
        Menus.GameScreens.Register();
        LoadStep(contentRoot, MenusFolder);
        LoadStep(contentRoot, AssetsFolder);
        var settings = Required<GameSettings>(GameSettings.AssetName);
        var rewards = Required<CampaignRewards>(CampaignRewards.AssetName);
        var passes = Required<PassScaling>(PassScaling.AssetName);
        var player = BattleTemplates.BuildPlayer(palette, settings.PlayerHealth, settings.AutoAttack);
        return new GameContent(settings, rewards, passes, player, palette);
    }

    /// <summary>Every font file of the content's fonts folder must pass the font check, or the content is refused naming it.</summary>
    public static void CheckFonts(string contentRoot)
    {
        var folder = Path.Combine(contentRoot, FontsFolder);
        if (!Directory.Exists(folder)) return;
        var problems = Directory.EnumerateFiles(folder)
            .Where(file => Path.GetExtension(file).ToLowerInvariant() is ".ttf" or ".otf")
            .Order(StringComparer.Ordinal)
            .Select(file => (file, problem: FontFileCheck.ProblemOfFile(file)))
            .Where(found => found.problem is not null)
            .Select(found => $"{FontsFolder}/{Path.GetFileName(found.file)}: the font is broken: {found.problem}")
            .ToArray();
        if (problems.Length > 0) throw new AssetLoadException(problems);
    }

    private static T Required<T>(string name) where T : Asset
        => AssetDatabase.Find<T>(name)
            ?? throw new AssetLoadException(new[] { $"{AssetsFolder}/: no {typeof(T).Name} asset named '{name}'" });

    // The loader names files from the folder it reads; the messages name them from the content folder, as people look for them.
    private static IReadOnlyList<Asset> LoadStep(string contentRoot, string folder)
    {
        try
        {
            return AssetLoader.LoadFolder(Path.Combine(contentRoot, folder));
        }
        catch (AssetLoadException e)
        {
            throw new AssetLoadException(e.Errors.Select(problem => $"{folder}/{problem}").ToArray());
        }
    }
}
