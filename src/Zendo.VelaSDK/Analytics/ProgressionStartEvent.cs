namespace Zendo.VelaSDK;

/// <summary>What a level's start reports besides the level itself.</summary>
public sealed class ProgressionStartEvent
{
    public ProgressionStartEvent(Data? parameters = null) => Parameters = parameters;

    /// <summary>Values written with the event; none writes no value.</summary>
    public Data? Parameters { get; }
}
