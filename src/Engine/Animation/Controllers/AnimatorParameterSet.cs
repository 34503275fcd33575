/*
 * Holds the parameter values of one animator, while the controller that defines them is shared.
 * Load copies names, types and defaults out of the controller and has to run before lookups by
 * name can succeed. Script access then goes through TryFind, which turns a name into an index for
 * the typed getters and setters. Transition tests go through Holds and ConsumeTriggers instead,
 * which get the index from a lookup remembered on the shared condition object.
 */
namespace Engine;

/// <summary>One animator's values of its controller's parameters, by name.</summary>
internal sealed class AnimatorParameterSet
{
    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);
    /// <summary>
    /// Parallel arrays with one slot per parameter, indexed by its position in the controller's
    /// list; the type decides which value array counts.
    /// </summary>
    private AnimatorParameterType[] _types = Array.Empty<AnimatorParameterType>();
    private float[] _floats = Array.Empty<float>();
    private int[] _ints = Array.Empty<int>();
    private bool[] _bools = Array.Empty<bool>();
    private AnimatorController? _source;

    /// <summary>Takes the controller's parameters with their default values.</summary>
    public void Load(AnimatorController? controller)
    {
        _source = controller;
        _index.Clear();
        var parameters = controller?.parameters;
        int count = parameters?.Count ?? 0;
        // An animator switched on again loads the same controller: its arrays are reused.
        if (_types.Length != count)
        {
            // The four arrays are replaced together, so the length of one stands for all.
            _types = new AnimatorParameterType[count];
            _floats = new float[count];
            _ints = new int[count];
            _bools = new bool[count];
        }
        for (int i = 0; i < count; i++)
        {
            var p = parameters![i];
            // With a duplicate name the first parameter keeps the index; the later one still fills
            // its slot but can't be reached by name.
            _index.TryAdd(p.name, i);
            _types[i] = p.type;
            _floats[i] = p.defaultFloat;
            _ints[i] = p.defaultInt;
            // A trigger starts unset even when its defaultBool is true.
            _bools[i] = p.type == AnimatorParameterType.Bool && p.defaultBool;
        }
    }

    public bool Contains(string name) => _index.ContainsKey(name);

    /// <summary>Finds a parameter of the expected type; warns once and returns false otherwise.</summary>
    public bool TryFind(string name, AnimatorParameterType expected, AnimatorController? controller, out int index)
    {
        // A null name is looked up as "", because a Dictionary throws on a null key.
        if (!_index.TryGetValue(name ?? "", out index))
        {
            AnimatorWarnings.Once(controller, name ?? "", $"Animator parameter '{name}' does not exist in controller '{controller?.name}'.");
            return false;
        }
        if (_types[index] != expected)
        {
            AnimatorWarnings.Once(controller, name!, $"Animator parameter '{name}' of controller '{controller?.name}' is a {_types[index]}, not a {expected}.");
            return false;
        }
        return true;
    }

    /// <summary>
    /// These accessors check no type, so the index should come from a TryFind for the matching
    /// type.
    /// </summary>
    public float GetFloat(int index) => _floats[index];
    public void SetFloat(int index, float value) => _floats[index] = value;
    public int GetInt(int index) => _ints[index];
    public void SetInt(int index, int value) => _ints[index] = value;
    public bool GetBool(int index) => _bools[index];
    public void SetBool(int index, bool value) => _bools[index] = value;

    /// <summary>Tests a condition; a condition on an unknown parameter never holds.</summary>
    public bool Holds(AnimatorCondition condition)
    {
        if (!TryIndexOf(condition, out int i)) return false;
        float threshold = condition.threshold;
        switch (_types[i])
        {
            case AnimatorParameterType.Trigger:
            case AnimatorParameterType.Bool:
                bool flag = _bools[i];
                // For flags the threshold only counts as zero or not: Equals with threshold 1
                // holds while the flag is true, with 0 while it is false. Greater and Less never
                // hold.
                return condition.mode switch
                {
                    AnimatorConditionMode.If => flag,
                    AnimatorConditionMode.IfNot => !flag,
                    AnimatorConditionMode.Equals => flag == (threshold != 0f),
                    AnimatorConditionMode.NotEqual => flag != (threshold != 0f),
                    _ => false,
                };
            case AnimatorParameterType.Int:
                return Compare(_ints[i], condition.mode, threshold);
            default:
                return Compare(_floats[i], condition.mode, threshold);
        }
    }

    private static bool Compare(float value, AnimatorConditionMode mode, float threshold) => mode switch
    {
        AnimatorConditionMode.If => value != 0f,
        AnimatorConditionMode.IfNot => value == 0f,
        AnimatorConditionMode.Greater => value > threshold,
        AnimatorConditionMode.Less => value < threshold,
        AnimatorConditionMode.Equals => value == threshold,
        AnimatorConditionMode.NotEqual => value != threshold,
        _ => false,
    };

    /// <summary>Clears the triggers a fired transition tested.</summary>
    public void ConsumeTriggers(AnimatorTransition transition)
    {
        // Animator.Fire calls this before entering the destination, so a trigger set again by that
        // state's first callbacks or events stays set. Bool parameters keep their value.
        foreach (var condition in transition.conditions)
            if (TryIndexOf(condition, out int i) && _types[i] == AnimatorParameterType.Trigger)
                _bools[i] = false;
    }

    private bool TryIndexOf(AnimatorCondition condition, out int index)
    {
        // Comparing references avoids hashing the name on every test; another controller or a
        // different string instance leads to a new lookup.
        if (_source is not null && ReferenceEquals(condition.ResolvedFor, _source) && ReferenceEquals(condition.ResolvedName, condition.parameter))
        {
            index = condition.ResolvedIndex;
            return index >= 0;
        }
        bool found = _index.TryGetValue(condition.parameter, out index);
        // A failed TryGetValue leaves 0, which is a valid slot, so -1 is stored to remember the
        // miss.
        if (!found) index = -1;
        condition.ResolvedFor = _source;
        condition.ResolvedName = condition.parameter;
        condition.ResolvedIndex = index;
        return found;
    }
}
