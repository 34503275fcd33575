using Engine;

namespace ZendoTools.Core.DesignPatterns;

/// <summary>A machine component that owns the state components of its object and forwards the frame steps to the current one.</summary>
public abstract class StateMachineComponent<M> : Component where M : StateMachineComponent<M>
{
    private readonly List<State<M>> states = new();
    private State<M>? state;

    public IReadOnlyList<State<M>> States => states;

    /// <summary>The current state; none until something switches.</summary>
    public State<M>? State => state;

    /// <summary>Adds every state component of this object, in component order; no state is current afterwards.</summary>
    protected override void Awake()
    {
        foreach (var candidate in GetComponents<State<M>>()) AddState(candidate);
    }

    protected override void Update() => state?.UpdateState();

    protected override void FixedUpdate() => state?.PhysicsUpdateState();

    protected override void LateUpdate() => state?.AfterUpdateState();

    public void AddState(State<M> _state)
    {
        states.Add(_state);
        _state.InitializeState((M)this);
    }

    /// <summary>Removes the state from the list; it is neither ended nor cleared when current.</summary>
    public void RemoveState(State<M> _state) => states.Remove(_state);

    /// <summary>The first state whose class is exactly <paramref name="_type"/> (a subclass does not match); none otherwise.</summary>
    public State<M>? GetState(Type _type) => states.FirstOrDefault(s => s.GetType() == _type);

    /// <summary>Switches to the state of exactly that class; nothing changes when there is none.</summary>
    public void SwitchToState(Type _type)
    {
        if (GetState(_type) is { } found) SwitchToState(found);
    }

    /// <summary>Ends the current state, then starts <paramref name="_state"/> (none: no state). Switching to the current state does nothing.</summary>
    public void SwitchToState(State<M>? _state = null)
    {
        if (ReferenceEquals(_state, state)) return;
        state?.EndState();
        state = _state;
        _state?.StartState();
    }
}
