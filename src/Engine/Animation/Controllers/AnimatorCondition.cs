namespace Engine;

/// <summary>One test of a transition on a parameter.</summary>
[Serializable]
public class AnimatorCondition
{
    public string parameter = "";
    public AnimatorConditionMode mode;
    public float threshold;
}
