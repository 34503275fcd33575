namespace Engine;

/// <summary>A named moment of a clip: the animator raises its EventRaised event and calls the method of that name on its object's components.</summary>
[Serializable]
public class AnimationEvent
{
    /// <summary>Seconds into the clip.</summary>
    public float time;

    /// <summary>The event's name, and the name of the parameterless method called on the animator's components.</summary>
    public string functionName = "";
}
