namespace Zendo.VelaSDK;

/// <summary>What a level's completion or failure reports besides the level itself.</summary>
public sealed class ProgressionEndEvent
{
    public ProgressionEndEvent(Data? parameters = null) => Parameters = parameters;

    /// <summary>Values written with the event; none writes no value.</summary>
    public Data? Parameters { get; }
}
