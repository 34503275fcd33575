namespace Engine;

/// <summary>How a looping tween starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Every loop runs from the start value to the end value again.</summary>
    Restart,
    /// <summary>Loops alternate forward and backward; an even number of loops ends back at the start.</summary>
    Yoyo,
    /// <summary>Each loop carries on from where the previous one ended (a 0→360 spin keeps turning); sequences restart.</summary>
    Incremental,
}
