using System.Numerics;

namespace ZendoTools.TouchInput;

/// <summary>One tracked finger: where it is, where it was at its last processing and where it started, and how long it has been held.</summary>
public sealed class FingerTouch
{
    /// <summary>The platform's finger id, also the slot index.</summary>
    public int id;

    public Vector2 current;

    /// <summary>Position at the previous frame's processing of this finger (equal to <see cref="current"/> on its first frame).</summary>
    public Vector2 previous;

    public Vector2 start;

    /// <summary>Seconds accumulated over the held frames; 0 on the first frame.</summary>
    public float holdDuration;

    /// <summary>Whether the finger is over an interface element this frame.</summary>
    public bool isOverUI;

    public Vector2 delta => current - previous;

    public Vector2 diff => current - start;
}
