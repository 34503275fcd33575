namespace Engine;

/// <summary>
/// A curve of a clip bound to one transform channel. By default the value is relative to the channel's rest pose
/// (the value it had when animation began to drive it): added for position and rotation, a factor for scale
/// (so 0 and 1 mean "unchanged"). With <see cref="absolute"/> the value is written as it is.
/// </summary>
[Serializable]
public class ClipCurve
{
    /// <summary>Path of names from the animator's object to the driven child ("Body/Head"); empty for the object itself.</summary>
    public string path = "";

    public AnimatedProperty property;

    /// <summary>Value over clip time in seconds.</summary>
    public AnimationCurve curve = new();

    public bool absolute;
}
