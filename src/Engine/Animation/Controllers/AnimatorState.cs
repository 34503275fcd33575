namespace Engine;

/// <summary>A state of an animator controller: a clip to play and the transitions out of it, tested in list order.</summary>
[Serializable]
public class AnimatorState
{
    public string name = "";

    /// <summary>The clip played in this state; a state without one counts as one second long and drives nothing.</summary>
    public AnimationClip? clip;

    /// <summary>Playback speed factor of the clip.</summary>
    public float speed = 1f;

    public List<AnimatorTransition> transitions = new();

    /// <summary>Adds a transition to the state named <paramref name="destination"/>.</summary>
    public AnimatorTransition AddTransition(string destination)
    {
        var transition = new AnimatorTransition { destination = destination };
        transitions.Add(transition);
        return transition;
    }
}
