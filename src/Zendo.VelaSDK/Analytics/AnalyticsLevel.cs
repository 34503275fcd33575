/*
 * Reports the progress and custom events of one level through the AnalyticsManager that created
 * it. The public overloads reduce to two private methods, which differ in how they use the level's
 * names: progression events pass them as separate parts, custom events join them with the event id
 * into a single name. Both end in the manager's Write, which stamps the time and appends the line.
 */
using System.Globalization;

namespace Zendo.VelaSDK;

/// <summary>
/// One level as the SDK reports it, named by its number, its identifier or both: progression events carry those
/// names, custom events are design events named "number:identifier:event".
/// </summary>
public sealed class AnalyticsLevel
{
    private readonly AnalyticsManager _analytics;
    private readonly string[] _names;

    internal AnalyticsLevel(AnalyticsManager analytics, int? number, string? identifier)
    {
        _analytics = analytics;
        var names = new List<string>(2);
        // The number goes first, in culture-independent digits; a null or empty identifier adds no
        // part.
        if (number is { } n) names.Add(n.ToString(CultureInfo.InvariantCulture));
        if (!string.IsNullOrEmpty(identifier)) names.Add(identifier);
        _names = names.ToArray();
    }

    /// <summary>The level's name parts: its number, its identifier, or both.</summary>
    public IReadOnlyList<string> Names => _names;

    public void ProgressionStart() => Progression(ProgressionStatus.Start, null);

    /// <summary>
    /// A null event, or one without parameters, is written with no value.
    /// </summary>
    public void ProgressionStart(ProgressionStartEvent? progressionEvent) => Progression(ProgressionStatus.Start, progressionEvent?.Parameters);

    public void ProgressionComplete() => Progression(ProgressionStatus.Complete, null);

    public void ProgressionComplete(ProgressionEndEvent? progressionEndEvent) => Progression(ProgressionStatus.Complete, progressionEndEvent?.Parameters);

    public void ProgressionFailed() => Progression(ProgressionStatus.Fail, null);

    public void ProgressionFailed(ProgressionEndEvent? progressionEndEvent) => Progression(ProgressionStatus.Fail, progressionEndEvent?.Parameters);

    public void CustomEvent(string eventId) => Custom(eventId, null);

    public void CustomEvent(string eventId, float eventValue) => Custom(eventId, eventValue);

    public void CustomEvent(string eventId, Data eventValue) => Custom(eventId, eventValue);

    private void Progression(ProgressionStatus status, Data? parameters)
        => _analytics.Write(AnalyticsEvent.ProgressionKind(status), _names, parameters);

    /// <summary>
    /// Level 12 with identifier "forest" and event "boss" gives the one name "12:forest:boss".
    /// </summary>
    private void Custom(string eventId, object? value)
        => _analytics.Write(AnalyticsEvent.DesignKind, new[] { string.Join(":", _names.Append(eventId)) }, value);
}
