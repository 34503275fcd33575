using MyGame;
using Quiver.Cli;

namespace Quiver;

/// <summary>
/// What the development flags add to a run: the other scenes (demo, gallery, stress), the scripted fingers and the bot,
/// the frame timer. A player build (configuration Launch) has none: <see cref="AppBuild.Development"/> is then absent.
/// </summary>
internal interface IDevelopmentRun
{
    /// <summary>Builds the demo, the menu gallery or the stress scene the options ask for.</summary>
    void BuildOtherScene(AppOptions options, GameContent content);

    /// <summary>The console's battle tweaks, the bot and the scripted fingers the options ask for, in the game's scene.</summary>
    void StartInGame(AppOptions options, bool keepsConsole);

    /// <summary>The names of the bot's kinds (--bot).</summary>
    IReadOnlyList<string> BotKinds { get; }

    /// <summary>A campaign over many seeds, a process for each; the exit code.</summary>
    int RunSeeds(AppOptions options, IReadOnlyList<string> args);

    /// <summary>The bot's campaign table printed; true when the levels asked for were won, and for runs that play no campaign.</summary>
    bool ReportCampaign(AppOptions options);

    /// <summary>Each of the first levels in a world of its own, the archer alone; the exit code.</summary>
    int RunArcherAlone(AppOptions options, Func<AppOptions, bool> playLevel);

    /// <summary>The frame timer's callback at each frame's end when the options measure, else none.</summary>
    Action? StartMeasuring(AppOptions options);

    /// <summary>The frame timer's report, when it ran.</summary>
    void ReportMeasuring();
}
