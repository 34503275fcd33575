using Engine;

namespace ZendoTools.Core.DesignPatterns;

/// <summary>One state of a machine component, on the machine's object; the machine calls its hooks.</summary>
public abstract class State<M> : Component where M : StateMachineComponent<M>
{
    private M? context;
    private bool activate;

    /// <summary>The machine that owns the state.</summary>
    public M? Context => context;

    /// <summary>True while the state is current.</summary>
    public bool Activate => activate;

    public virtual void InitializeState(M _stateMachine) => context = _stateMachine;

    /// <summary>Overrides call the base to keep <see cref="Activate"/> right.</summary>
    public virtual void StartState() => activate = true;

    public virtual void UpdateState() { }

    public virtual void PhysicsUpdateState() { }

    public virtual void AfterUpdateState() { }

    /// <summary>Overrides call the base to keep <see cref="Activate"/> right.</summary>
    public virtual void EndState() => activate = false;

    public void EnableState() => context?.SwitchToState(this);

    public void DisableState() => context?.SwitchToState((State<M>?)null);
}
