using System.Numerics;

namespace ZendoTools.TouchInput;

/// <summary>The one swipe a touch manager tracks, reused for every swipe and handed to swipe handlers.</summary>
public sealed class SwipeInfo : SwipeGesture
{
    /// <summary>The finger that started the swipe.</summary>
    public int id;

    /// <summary>Starts a swipe for a finger at a point.</summary>
    public void Start(int id = -1, Vector2 pos = default)
    {
        this.id = id;
        Begin(pos);
    }
}
