namespace Engine;

/// <summary>
/// A move to another state that fires when all its conditions hold and, with an exit time, once the state's
/// normalized time has reached it. The triggers it tests are cleared when it fires. Transitions are instant (no blending).
/// </summary>
[Serializable]
public class AnimatorTransition
{
    /// <summary>Name of the state to enter.</summary>
    public string destination = "";

    public bool hasExitTime;

    /// <summary>Normalized time of the source state (1 = one clip length) from which the transition may fire.</summary>
    public float exitTime = 1f;

    public List<AnimatorCondition> conditions = new();

    /// <summary>For any-state transitions: whether the transition may restart the state it leads to.</summary>
    public bool canTransitionToSelf = true;

    /// <summary>Adds the condition "trigger set" or "bool true".</summary>
    public AnimatorTransition When(string parameter) => When(parameter, AnimatorConditionMode.If, 0f);

    /// <summary>Adds the condition "bool false".</summary>
    public AnimatorTransition WhenNot(string parameter) => When(parameter, AnimatorConditionMode.IfNot, 0f);

    /// <summary>Adds a comparison of an int or float parameter with <paramref name="threshold"/>.</summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold)
    {
        conditions.Add(new AnimatorCondition { parameter = parameter, mode = mode, threshold = threshold });
        return this;
    }

    /// <summary>Lets the transition fire only once the source state has played to <paramref name="normalizedTime"/>.</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }
}
