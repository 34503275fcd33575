using System.Reflection;
using Engine;
using ZendoTools.Core.DesignPatterns.Helpers;

namespace ZendoTools.Core.DesignPatterns;

/// <summary>
/// A state machine for plain objects whose states are enumeration values. For state S it calls the target's methods
/// S_StartState, S_UpdateState, S_PhysicsUpdateState, S_AfterUpdateState and S_EndState (without parameters, public or not,
/// each optional). It is stepped by <see cref="StateMachineUpdater"/> from its creation until <see cref="Destroy"/>.
/// </summary>
public sealed class StateMachineLite<TEnum> where TEnum : struct, Enum
{
    /// <summary>The callbacks of one state; none where the target has no such method.</summary>
    public sealed class StateMethodCache
    {
        public Action? startState;
        public Action? updateState;
        public Action? physicsUpdateState;
        public Action? afterUpdateState;
        public Action? endState;
    }

    private readonly object objectTarget;
    private StateMethodCache _stateMethods;
    private float elapsedTimeInState;
    private TEnum previousState;
    private readonly Dictionary<TEnum, StateMethodCache> _stateCache = new();
    private TEnum _state;
    private bool _destroyed;

    /// <summary>Enters <paramref name="_initalState"/> at once (its start callback runs) and subscribes to the updater.</summary>
    public StateMachineLite(object _objectTarget, TEnum _initalState)
    {
        objectTarget = _objectTarget ?? throw new ArgumentNullException(nameof(_objectTarget));
        _state = _initalState;
        previousState = _initalState;
        _stateMethods = ConfigureAndCacheState(_initalState);
        StateMachineUpdater.OnUpdate += Update;
        StateMachineUpdater.OnPhysicsUpdate += PhysicsUpdate;
        StateMachineUpdater.OnAfterUpdate += AfterUpdate;
        _stateMethods.startState?.Invoke();
    }

    /// <summary>Seconds of game time spent in the current state, counted by <see cref="Update"/>.</summary>
    public float ElapsedTimeInState => elapsedTimeInState;

    /// <summary>The state before the last change (the initial state until then).</summary>
    public TEnum PreviousState => previousState;

    /// <summary>The current state; setting another value runs the old state's end callback, then the new one's start callback.</summary>
    public TEnum State
    {
        get => _state;
        set
        {
            if (EqualityComparer<TEnum>.Default.Equals(value, _state)) return;
            _stateMethods.endState?.Invoke();
            previousState = _state;
            _state = value;
            _stateMethods = ConfigureAndCacheState(value);
            elapsedTimeInState = 0f;
            _stateMethods.startState?.Invoke();
        }
    }

    /// <inheritdoc cref="State"/>
    public TEnum state { get => State; set => State = value; }

    /// <summary>Stops stepping; no callback runs (the current state is not ended).</summary>
    public void Destroy()
    {
        _destroyed = true;
        StateMachineUpdater.OnUpdate -= Update;
        StateMachineUpdater.OnPhysicsUpdate -= PhysicsUpdate;
        StateMachineUpdater.OnAfterUpdate -= AfterUpdate;
    }

    public void Update()
    {
        if (_destroyed) return;
        elapsedTimeInState += Time.deltaTime;
        _stateMethods.updateState?.Invoke();
    }

    public void PhysicsUpdate()
    {
        if (!_destroyed) _stateMethods.physicsUpdateState?.Invoke();
    }

    public void AfterUpdate()
    {
        if (!_destroyed) _stateMethods.afterUpdateState?.Invoke();
    }

    /// <summary>The callbacks of a state, looked up on the target once and cached.</summary>
    public StateMethodCache ConfigureAndCacheState(TEnum stateEnum)
    {
        if (_stateCache.TryGetValue(stateEnum, out var cached)) return cached;
        var prefix = stateEnum + "_";
        cached = new StateMethodCache
        {
            startState = GetDelegateForMethod(prefix + "StartState"),
            updateState = GetDelegateForMethod(prefix + "UpdateState"),
            physicsUpdateState = GetDelegateForMethod(prefix + "PhysicsUpdateState"),
            afterUpdateState = GetDelegateForMethod(prefix + "AfterUpdateState"),
            endState = GetDelegateForMethod(prefix + "EndState"),
        };
        _stateCache[stateEnum] = cached;
        return cached;
    }

    /// <summary>A callback bound to the target's instance method of that name without parameters; none when there is none.</summary>
    public Action? GetDelegateForMethod(string methodName)
    {
        var method = objectTarget.GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is null || method.ReturnType != typeof(void) ? null : (Action)Delegate.CreateDelegate(typeof(Action), objectTarget, method);
    }
}
