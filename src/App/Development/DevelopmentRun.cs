/*
 * Turns the parsed development flags into scene objects, scripted input and reports. GameStart
 * calls StartInGame once the game scene is built, or BuildOtherScene when the run does not play
 * the game. The bot that StartInGame adds holds the campaign table, which ReportCampaign finds by
 * searching the scene, so the report has to come while that bot still exists. Frame measuring is a
 * separate pair: StartMeasuring creates the state that ReportMeasuring prints.
 */
using Engine;
using MyGame;
using Quiver.Bench;
using Quiver.Cli;
using Quiver.Development;

namespace Quiver;

/// <summary>The development flags' part of a run, from the development assembly; a player build compiles without it.</summary>
internal sealed class DevelopmentRun : IDevelopmentRun
{
    /// <summary>
    /// Null unless StartMeasuring ran with the Measure flag, which is how ReportMeasuring knows to
    /// print nothing.
    /// </summary>
    private FrameTimes? _times;

    public void BuildOtherScene(AppOptions options, GameContent content)
    {
        // Stress wins over a demo name, and any name but the menu demo's falls through to
        // DemoScene.
        if (options.Stress)
            StressScene.Build(content, options.Seed ?? 0, options.StressEnemies ?? StressScene.EnemyCount, options.StressArrows ?? StressScene.ArrowCount);
        else if (options.DemoName == AppOptions.MenuDemo) Demo.Gallery.MenuGallery.Build();
        else Demo.DemoScene.Build(options.Seed ?? 0);
    }

    public void StartInGame(AppOptions options, bool keepsConsole)
    {
        if (keepsConsole) new GameObject("Battle Tweaks").AddComponent<BattleTweaks>();
        if (options.Autoplay)
        {
            var bot = new GameObject("Campaign Bot").AddComponent<CampaignBot>();
            bot.LevelsToPlay = options.Campaign ?? 0;
            bot.PlaysCards = !options.ArcherAlone;
            // A bot name that does not parse plays as Good. The type is written in full because
            // this class's own BotKinds property hides it.
            bot.Kind = Quiver.Development.BotKinds.TryParse(options.Bot, out var kind) ? kind : BotKind.Good;
            bot.Seed = options.Seed ?? 0;
            bot.StopAtDecision = options.ArcherAlone;
            bot.ShotsFolder = options.ShotsFolder;
        }
        if (options.HoldCard || options.PlayCount is not null)
        {
            var script = new GameObject("Card Script").AddComponent<CardDragScript>();
            script.PlayCards = !options.HoldCard;
            // A play count of 3 gives PlayCards true and a limit of 3; HoldCard turns playing off
            // even when a count is given.
            script.PlayLimit = options.PlayCount ?? int.MaxValue;
        }
        if (options.Defeat) new GameObject("Defeat Script").AddComponent<DefeatScript>();
        if (options.EscapeAtFrame is { } frame) ScriptedEscape.At(frame);
        if (options.DeckDragShot is { } dragShot) new GameObject("Deck Drag Script").AddComponent<DeckDragScript>().ShotPath = dragShot;
        if (options.LongPressFrame is { } pressFrame) ScriptedLongPress.From(pressFrame);
    }

    public IReadOnlyList<string> BotKinds => Quiver.Development.BotKinds.Names;

    public int RunSeeds(AppOptions options, IReadOnlyList<string> args) => SeedRuns.Run(options, args);

    public bool ReportCampaign(AppOptions options) => ReportCampaign(options, table: null);

    private static bool ReportCampaign(AppOptions options, CampaignTable? table)
    {
        // With no campaign asked for there is nothing to report, which counts as success.
        if (options.Campaign is not { } levels) return true;
        var bot = EngineObject.FindObjectOfType<CampaignBot>();
        table ??= bot?.Table;
        if (table is null) return false;
        string who = options.ArcherAlone ? "the archer alone, each level once" : options.Bot == AppOptions.DefaultBot ? "the bot" : $"the {options.Bot} bot";
        Log.Message(table.Format($"Campaign of {levels} level{(levels == 1 ? "" : "s")} played by {who}, seed {options.Seed?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"}: {table.Won} won"));
        // The archer alone succeeds whatever the levels' results; otherwise a bot must be present,
        // finished and not have given up.
        return options.ArcherAlone || (bot is { Finished: true, GaveUp: false });
    }

    // Each level in a world of its own, entered through its development start: the archer alone has no way past a defeat.
    public int RunArcherAlone(AppOptions options, Func<AppOptions, bool> playLevel)
    {
        var table = new CampaignTable();
        // A campaign of 3 plays battles 1, 2 and 3; a null Campaign makes the comparison false, so
        // no level is played.
        for (int level = 1; level <= options.Campaign; level++)
        {
            if (!playLevel(options with { Battle = level })) return 1;
            // Rows are gathered before GameLoop.Quit because each level's bot has a table of its
            // own.
            foreach (var row in EngineObject.FindObjectOfType<CampaignBot>()?.Table.Rows ?? []) table.Add(row);
            GameLoop.Quit();
        }
        ReportCampaign(options, table);
        return 0;
    }

    public Action? StartMeasuring(AppOptions options)
    {
        if (!options.Measure) return null;
        _times = new FrameTimes();
        // Only a run that opens on the start screen has one to wait for.
        if (!options.Headless && options.Battle is null && !options.Stress && !options.Demo)
            _times.Await("the start screen answers a click", StartScreenAnswer.Now);
        return _times.FrameEnded;
    }

    public void ReportMeasuring()
    {
        if (_times is null) return;
        foreach (var line in _times.Report().Split(Environment.NewLine)) Log.Message(line);
    }
}
