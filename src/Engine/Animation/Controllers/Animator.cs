namespace Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: parameter values and the current state are this
/// component's own, the controller is shared. Timing rules:
/// - Animators step in the animation phase (after Update, routines and tweens, before LateUpdate), so parameters
///   set during Update are seen in the same frame.
/// - On its first step after being enabled it enters the controller's default state; enabling resets the
///   parameters to their defaults and disabling puts driven channels back to their rest pose.
/// - A state entered during a frame (by a transition or <see cref="Play"/>) shows its time-0 pose at once and
///   advances from the next frame. At most one transition fires per step; any-state transitions are tested first.
/// - Clip events fire once each time the state's time passes them (one at time 0 fires on entering the state).
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? _controller;

    /// <summary>Which clock the animator follows.</summary>
    public AnimatorUpdateMode updateMode;

    /// <summary>Playback speed factor of every state.</summary>
    public float speed = 1f;

    [NonSerialized] private readonly AnimatorParameterSet _parameters = new();
    [NonSerialized] private readonly AnimatorPose _pose = new();
    [NonSerialized] private AnimatorController? _loaded;
    [NonSerialized] private AnimatorState? _state;
    [NonSerialized] private float _time;
    [NonSerialized] private int _enteredFrame = -1;
    [NonSerialized] private int _stateVersion;
    [NonSerialized] internal int listedGeneration = -1;

    /// <summary>Raised with the event's name for every clip event, before the component methods of that name are called.</summary>
    [field: NonSerialized]
    public event Action<string>? EventRaised;

    /// <summary>The controller played; setting it starts over from the default state with default parameters.</summary>
    public AnimatorController? controller
    {
        get => _controller;
        set
        {
            _controller = value;
            Rebind();
        }
    }

    /// <summary>Time in the current state divided by its clip's length: 1 is one full play, looping clips go on past it.</summary>
    public float normalizedTime => _state is null ? 0f : _time / StateLength(_state);

    /// <summary>Name of the current state, or empty before the first step.</summary>
    public string GetCurrentStateName() => _state?.name ?? "";

    public bool IsInState(string stateName) => _state is not null && _state.name == stateName;

    /// <summary>True when the controller has a parameter of that name.</summary>
    public bool HasParameter(string name)
    {
        EnsureLoaded();
        return _parameters.Contains(name);
    }

    public void SetTrigger(string name)
    {
        if (Find(name, AnimatorParameterType.Trigger, out int i)) _parameters.SetBool(i, true);
    }

    public void ResetTrigger(string name)
    {
        if (Find(name, AnimatorParameterType.Trigger, out int i)) _parameters.SetBool(i, false);
    }

    public void SetBool(string name, bool value)
    {
        if (Find(name, AnimatorParameterType.Bool, out int i)) _parameters.SetBool(i, value);
    }

    public bool GetBool(string name) => Find(name, AnimatorParameterType.Bool, out int i) && _parameters.GetBool(i);

    public void SetInteger(string name, int value)
    {
        if (Find(name, AnimatorParameterType.Int, out int i)) _parameters.SetInt(i, value);
    }

    public int GetInteger(string name) => Find(name, AnimatorParameterType.Int, out int i) ? _parameters.GetInt(i) : 0;

    public void SetFloat(string name, float value)
    {
        if (Find(name, AnimatorParameterType.Float, out int i)) _parameters.SetFloat(i, value);
    }

    public float GetFloat(string name) => Find(name, AnimatorParameterType.Float, out int i) ? _parameters.GetFloat(i) : 0f;

    /// <summary>Enters the named state at once, at <paramref name="normalizedStartTime"/>; an unknown name logs a warning.</summary>
    public void Play(string stateName, float normalizedStartTime = 0f)
    {
        EnsureLoaded();
        var state = _controller?.FindState(stateName);
        if (state is null)
        {
            AnimatorWarnings.Once(_controller, "state:" + stateName, $"Animator state '{stateName}' does not exist in controller '{_controller?.name}'.");
            return;
        }
        Enter(state, normalizedStartTime * StateLength(state));
    }

    /// <summary>Puts the pose back, resets parameters to their defaults and starts again from the default state on the next step.</summary>
    public void Rebind()
    {
        _pose.Clear();
        _loaded = null;
        _state = null;
        _time = 0f;
        EnsureLoaded();
        if (_controller is not null)
        {
            _pose.Prepare(transform, _controller);
            AnimationEventDispatch.Prepare(this, _controller);
        }
    }

    protected override void OnEnable()
    {
        AnimatorRegistry.Add(this);
        Rebind();
    }

    protected override void OnDisable()
    {
        _pose.RestoreAll();
        _state = null;
        AnimatorRegistry.MarkDisabled();
    }

    private bool Find(string name, AnimatorParameterType type, out int index)
    {
        EnsureLoaded();
        return _parameters.TryFind(name, type, _controller, out index);
    }

    private void EnsureLoaded()
    {
        if (ReferenceEquals(_loaded, _controller) && _loaded is not null) return;
        _loaded = _controller;
        _parameters.Load(_controller);
        if (_controller is not null) CheckConditions(_controller);
    }

    // Conditions are checked once here so that the per-frame tests can stay silent.
    private void CheckConditions(AnimatorController controller)
    {
        foreach (var transition in controller.anyStateTransitions) CheckConditions(controller, transition);
        foreach (var state in controller.states)
            foreach (var transition in state.transitions) CheckConditions(controller, transition);
    }

    private void CheckConditions(AnimatorController controller, AnimatorTransition transition)
    {
        foreach (var condition in transition.conditions)
            if (!_parameters.Contains(condition.parameter))
                AnimatorWarnings.Once(controller, condition.parameter,
                    $"A transition to '{transition.destination}' in controller '{controller.name}' tests the unknown parameter '{condition.parameter}'.");
    }

    internal bool RaiseEvent(string name)
    {
        var handlers = EventRaised;
        if (handlers is null) return false;
        handlers(name);
        return true;
    }

    private static float StateLength(AnimatorState state)
    {
        float length = state.clip?.PlayLength ?? 0f;
        return length > 0f ? length : 1f;
    }

    internal void Step(float delta)
    {
        var controller = _controller;
        if (controller is null) return;
        EnsureLoaded();
        if (_state is null)
        {
            var first = controller.DefaultState;
            if (first is null) return;
            Enter(first, 0f);
        }
        else if (_enteredFrame != Time.frameCount)
        {
            int version = _stateVersion;
            float previous = _time;
            _time += delta * speed * _state.speed;
            Evaluate(previous, version);
        }
        if (_state is not null && isActiveAndEnabled) TryTransition(controller);
    }

    private void Enter(AnimatorState state, float time)
    {
        _state = state;
        _time = time;
        _enteredFrame = Time.frameCount;
        int version = ++_stateVersion;
        _pose.BeginClip(transform, state.clip);
        Evaluate(-1f, version);
    }

    /// <summary>Shows the current state at its time and fires the events passed since <paramref name="previous"/>.</summary>
    private void Evaluate(float previous, int version)
    {
        var clip = _state?.clip;
        if (clip is null) return;
        float length = clip.PlayLength;
        float local = length <= 0f ? 0f : clip.loop ? _time % length : MathF.Min(_time, length);
        _pose.Apply(local);
        float normalized = length > 0f ? local / length : 1f;
        foreach (var callback in clip.callbacks)
        {
            callback.action(this, callback.curve is null ? normalized : callback.curve.Evaluate(local));
            if (version != _stateVersion || !isActiveAndEnabled) return;
        }
        FireEvents(clip, length, previous, _time, version);
    }

    private void FireEvents(AnimationClip clip, float length, float from, float to, int version)
    {
        if (clip.events.Count == 0) return;
        if (!clip.loop || length <= 0f)
        {
            FirePass(clip, 0f, from, to, version);
            return;
        }
        // A looping clip passes each event once per loop; a long step can cover several loops.
        int firstLoop = Math.Max(0, (int)MathF.Floor(from / length));
        int lastLoop = (int)MathF.Floor(to / length);
        for (int loop = firstLoop; loop <= lastLoop; loop++)
            if (!FirePass(clip, loop * length, from, to, version)) return;
    }

    private bool FirePass(AnimationClip clip, float offset, float from, float to, int version)
    {
        foreach (var e in clip.events)
        {
            float at = offset + e.time;
            if (at <= from || at > to) continue;
            AnimationEventDispatch.Raise(this, clip, e.functionName);
            if (version != _stateVersion || !isActiveAndEnabled) return false;
        }
        return true;
    }

    private void TryTransition(AnimatorController controller)
    {
        foreach (var transition in controller.anyStateTransitions)
        {
            if (!transition.canTransitionToSelf && transition.destination == _state!.name) continue;
            if (transition.conditions.Count == 0 && !transition.hasExitTime) continue;
            if (Ready(transition) && Fire(controller, transition)) return;
        }
        foreach (var transition in _state!.transitions)
            if (Ready(transition) && Fire(controller, transition)) return;
    }

    private bool Ready(AnimatorTransition transition)
    {
        if (transition.hasExitTime && normalizedTime < transition.exitTime) return false;
        foreach (var condition in transition.conditions)
            if (!_parameters.Holds(condition)) return false;
        return true;
    }

    private bool Fire(AnimatorController controller, AnimatorTransition transition)
    {
        var destination = controller.FindState(transition.destination);
        if (destination is null)
        {
            AnimatorWarnings.Once(controller, "state:" + transition.destination,
                $"A transition in controller '{controller.name}' leads to the unknown state '{transition.destination}'.");
            return false;
        }
        _parameters.ConsumeTriggers(transition);
        Enter(destination, 0f);
        return true;
    }
}
