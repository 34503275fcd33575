namespace Zendo.VelaSDK;

/// <summary>
/// The SDK's analytics: design events (a name, maybe a number) and progression events (a stage and one or two name
/// parts), and level objects that report a level's progress. Every event becomes one line of the analytics file.
/// </summary>
public sealed class AnalyticsManager
{
    private readonly AnalyticsFile _file;
    private readonly Func<DateTime> _clock;
    private readonly AnalyticsLine _line = new();

    internal AnalyticsManager(AnalyticsFile file, Func<DateTime>? clock = null)
    {
        _file = file;
        _clock = clock ?? (() => DateTime.UtcNow);
    }

    /// <summary>Where the events of this session are written.</summary>
    public string FilePath => AnalyticsFile.CurrentPath;

    public void DesignEvent(string eventName) => Write(AnalyticsEvent.DesignKind, new[] { eventName }, null);

    public void DesignEvent(string eventName, float value) => Write(AnalyticsEvent.DesignKind, new[] { eventName }, value);

    public void ProgressionEvent(ProgressionStatus status, string part1)
        => Write(AnalyticsEvent.ProgressionKind(status), new[] { part1 }, null);

    public void ProgressionEvent(ProgressionStatus status, string part1, string part2)
        => Write(AnalyticsEvent.ProgressionKind(status), new[] { part1, part2 }, null);

    /// <summary>The level object of a level number.</summary>
    public AnalyticsLevel GetLevel(int levelNumber) => new(this, levelNumber, null);

    public AnalyticsLevel GetLevel(int levelNumber, string levelIdentifier) => new(this, levelNumber, levelIdentifier);

    public AnalyticsLevel GetLevel(string levelIdentifier) => new(this, null, levelIdentifier);

    internal void Write(string kind, IReadOnlyList<string> names, object? value)
        => _file.Append(_line.Format(new AnalyticsEvent(_clock(), kind, names, value)));
}
