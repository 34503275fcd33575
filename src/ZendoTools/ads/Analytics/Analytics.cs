using Engine;
using Zendo.VelaSDK;
using ZendoTools.VelaManager.Utils;

namespace ZendoTools.VelaManager;

/// <summary>
/// Level analytics, two independent ways: the SDK's level object (<see cref="SetLevel(int)"/>, then its start, end
/// and custom events), or per-level event objects (<see cref="GetLevel"/>) that name their design and progression
/// events "Level_0007", "Time:Level_0007", "Score:Level_0007:World_0002"… and add each level's playtime.
/// <para>
/// The game reports a level with the event objects, one call at each point of the game flow, n being the level's
/// number as the player sees it (1 for the first level): when the level's battle begins,
/// <c>Analytics.GetLevel(n).ProgressionStart()</c>; when the last enemy of the last wave dies
/// (Enemy.Event_OnLastEnemyDespawn), <c>Analytics.GetLevel(n).ProgressionComplete()</c>; when the player dies
/// (Player.Event_OnPlayerDeath), <c>Analytics.GetLevel(n).ProgressionFailed()</c>. Each sends its progression event
/// and the two ends also the level's playtime.
/// </para>
/// </summary>
public static partial class Analytics
{
    private static readonly Dictionary<int, LevelEvent> levelEvents = new();
    private static LevelEvent? bLevelEvent;
    private static AnalyticsLevel? m_currentLevel;

    static Analytics() => Core.WorldReset.Register(() =>
    {
        levelEvents.Clear();
        bLevelEvent = null;
        m_currentLevel = null;
    });

    /// <summary>The event object returned by the last <see cref="GetLevel"/>.</summary>
    public static LevelEvent? LastLevelEvent => bLevelEvent;

    public static void SetLevel(int levelNumber) => m_currentLevel = ZendoSDK.Analytics.GetLevel(levelNumber);

    public static void SetLevel(int levelNumber, string levelIdentifier) => m_currentLevel = ZendoSDK.Analytics.GetLevel(levelNumber, levelIdentifier);

    public static void SetLevel(string levelIdentifier) => m_currentLevel = ZendoSDK.Analytics.GetLevel(levelIdentifier);

    public static void ProgressionStart(ProgressionStartEvent? progressionEvent = null)
    {
        if (CurrentLevel() is not { } level) return;
        if (progressionEvent is null) level.ProgressionStart();
        else level.ProgressionStart(progressionEvent);
    }

    public static void ProgressionCompleted(ProgressionEndEvent? progressionEndEvent = null)
    {
        if (CurrentLevel() is not { } level) return;
        if (progressionEndEvent is null) level.ProgressionComplete();
        else level.ProgressionComplete(progressionEndEvent);
    }

    public static void ProgressionFailed(ProgressionEndEvent? progressionEndEvent = null)
    {
        if (CurrentLevel() is not { } level) return;
        if (progressionEndEvent is null) level.ProgressionFailed();
        else level.ProgressionFailed(progressionEndEvent);
    }

    public static void CustomEvent(string eventId) => CurrentLevel()?.CustomEvent(eventId);

    public static void CustomEvent(string eventId, float eventValue) => CurrentLevel()?.CustomEvent(eventId, eventValue);

    public static void CustomEvent(string eventId, Data eventValue) => CurrentLevel()?.CustomEvent(eventId, eventValue);

    /// <summary>The event object of a level index, created with <paramref name="id"/> on the first request; a later id is ignored.</summary>
    public static LevelEvent GetLevel(int index, string id = "")
    {
        if (!levelEvents.TryGetValue(index, out var level)) levelEvents[index] = level = new LevelEvent(index, id);
        bLevelEvent = level;
        return level;
    }

    /// <summary>Seconds of this session's playtime so far; 0 before the playtime clock exists.</summary>
    internal static float SessionPlaytime => AnalyticsTime.Instance?.SessionPlaytime ?? 0f;

    internal static void Design(string eventName) => ZendoSDK.Analytics.DesignEvent(eventName);

    internal static void Design(string eventName, float value) => ZendoSDK.Analytics.DesignEvent(eventName, value);

    internal static void Progression(ProgressionStatus status, string part1) => ZendoSDK.Analytics.ProgressionEvent(status, part1);

    internal static void Progression(ProgressionStatus status, string part1, string part2) => ZendoSDK.Analytics.ProgressionEvent(status, part1, part2);

    // A report without a selected level is a slip of the caller; analytics never stops the game for it.
    private static AnalyticsLevel? CurrentLevel()
    {
        if (m_currentLevel is null) Log.Warning("[Analytics] No level is selected: call Analytics.SetLevel first; the event is dropped.");
        return m_currentLevel;
    }
}
