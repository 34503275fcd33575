namespace Engine;

/// <summary>One test of a transition on a parameter.</summary>
[Serializable]
public class AnimatorCondition
{
    public string parameter = "";
    public AnimatorConditionMode mode;
    public float threshold;

    // Where the parameter sits in the parameters of the controller last asked about: the same for every animator
    // playing that controller, so the name is looked up once rather than every frame.
    [NonSerialized] internal AnimatorController? ResolvedFor;
    [NonSerialized] internal string? ResolvedName;
    [NonSerialized] internal int ResolvedIndex;
}
