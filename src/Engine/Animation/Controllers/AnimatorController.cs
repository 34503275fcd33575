namespace Engine;

/// <summary>
/// A shared state machine asset: parameters, states with clips, and transitions. Many animators play the same
/// controller; each keeps its own parameter values and current state. Any-state transitions are tested before the
/// current state's own. Edit a controller before animators use it (or call <see cref="Animator.Rebind"/> after).
/// </summary>
public class AnimatorController : Asset
{
    public List<AnimatorParameter> parameters = new();
    public List<AnimatorState> states = new();
    public List<AnimatorTransition> anyStateTransitions = new();

    /// <summary>Name of the state entered on the first update; empty means the first state.</summary>
    public string defaultState = "";

    /// <summary>The state entered first: the one named by <see cref="defaultState"/>, else the first one.</summary>
    public AnimatorState? DefaultState
        => (string.IsNullOrEmpty(defaultState) ? null : FindState(defaultState)) ?? (states.Count > 0 ? states[0] : null);

    public AnimatorState? FindState(string name)
    {
        foreach (var state in states)
            if (state.name == name) return state;
        return null;
    }

    public AnimatorParameter? FindParameter(string name)
    {
        foreach (var parameter in parameters)
            if (parameter.name == name) return parameter;
        return null;
    }

    /// <summary>Adds a parameter; a second parameter with the same name is a caller mistake.</summary>
    public AnimatorParameter AddParameter(string name, AnimatorParameterType type)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A parameter needs a name.", nameof(name));
        if (FindParameter(name) is not null) throw new ArgumentException($"The controller already has a parameter '{name}'.", nameof(name));
        var parameter = new AnimatorParameter { name = name, type = type };
        parameters.Add(parameter);
        return parameter;
    }

    public AnimatorParameter AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger);

    public AnimatorParameter AddBool(string name, bool defaultValue = false)
    {
        var parameter = AddParameter(name, AnimatorParameterType.Bool);
        parameter.defaultBool = defaultValue;
        return parameter;
    }

    public AnimatorParameter AddInteger(string name, int defaultValue = 0)
    {
        var parameter = AddParameter(name, AnimatorParameterType.Int);
        parameter.defaultInt = defaultValue;
        return parameter;
    }

    public AnimatorParameter AddFloat(string name, float defaultValue = 0f)
    {
        var parameter = AddParameter(name, AnimatorParameterType.Float);
        parameter.defaultFloat = defaultValue;
        return parameter;
    }

    /// <summary>Adds a state; a second state with the same name is a caller mistake.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        if (FindState(name) is not null) throw new ArgumentException($"The controller already has a state '{name}'.", nameof(name));
        var state = new AnimatorState { name = name, clip = clip };
        states.Add(state);
        return state;
    }

    /// <summary>Adds a transition tested in every state. Give it a condition: one without would fire every frame.</summary>
    public AnimatorTransition AddAnyStateTransition(string destination)
    {
        var transition = new AnimatorTransition { destination = destination };
        anyStateTransitions.Add(transition);
        return transition;
    }

    /// <summary>Load-time checks: unique names, and transitions that lead to existing states and test existing parameters.</summary>
    protected internal override void Validate(AssetValidation validation)
    {
        var parameterNames = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < parameters.Count; i++)
            validation.Check(parameterNames.Add(parameters[i].name), $"parameters[{i}].name", $"'{parameters[i].name}' is used twice");

        var stateNames = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < states.Count; i++)
            validation.Check(stateNames.Add(states[i].name), $"states[{i}].name", $"'{states[i].name}' is used twice");
        if (!string.IsNullOrEmpty(defaultState))
            validation.Check(stateNames.Contains(defaultState), "defaultState", $"there is no state '{defaultState}'");

        for (int i = 0; i < anyStateTransitions.Count; i++)
        {
            var transition = anyStateTransitions[i];
            validation.Check(transition.conditions.Count > 0 || transition.hasExitTime, $"anyStateTransitions[{i}]",
                "needs a condition or an exit time, or it fires every frame");
            CheckTransition(validation, $"anyStateTransitions[{i}]", transition, stateNames, parameterNames);
        }
        for (int i = 0; i < states.Count; i++)
            for (int j = 0; j < states[i].transitions.Count; j++)
                CheckTransition(validation, $"states[{i}].transitions[{j}]", states[i].transitions[j], stateNames, parameterNames);
    }

    private static void CheckTransition(AssetValidation validation, string path, AnimatorTransition transition,
        HashSet<string> stateNames, HashSet<string> parameterNames)
    {
        validation.Check(stateNames.Contains(transition.destination), $"{path}.destination", $"there is no state '{transition.destination}'");
        for (int k = 0; k < transition.conditions.Count; k++)
        {
            var parameter = transition.conditions[k].parameter;
            validation.Check(parameterNames.Contains(parameter), $"{path}.conditions[{k}].parameter", $"there is no parameter '{parameter}'");
        }
    }
}
