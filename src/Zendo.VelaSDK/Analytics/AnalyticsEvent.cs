namespace Zendo.VelaSDK;

/// <summary>
/// One reported event as it is written: when (UTC), its kind ("design", "progression:start", "progression:complete"
/// or "progression:fail"), its name parts and its value (none, a number, or a <see cref="Data"/> bag).
/// </summary>
internal sealed record AnalyticsEvent(DateTime Time, string Kind, IReadOnlyList<string> Names, object? Value)
{
    public const string DesignKind = "design";

    public static string ProgressionKind(ProgressionStatus status) => status switch
    {
        ProgressionStatus.Start => "progression:start",
        ProgressionStatus.Complete => "progression:complete",
        _ => "progression:fail",
    };
}
