using System.Collections;

namespace Engine;

/// <summary>
/// A piece of behaviour on a scene object. The engine calls the hooks in this order:
/// Awake (once, when the object is first live and active) → OnEnable → Start (just before the first Update)
/// → every frame FixedUpdate (per fixed step), Update, LateUpdate → OnDisable → OnDestroy; OnApplicationQuit when the run ends.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;
    private bool _enabled = true;
    private List<Routine>? _routines;

    internal bool awoken;
    internal bool started;
    internal bool enableCalled;
    internal bool queuedForStart;
    internal bool destroyRequested;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("The component is not on an object.");

    public Transform transform => gameObject.transform;

    public override string name
    {
        get => _gameObject?.name ?? base.name;
        set { if (_gameObject is not null) _gameObject.name = value; else base.name = value; }
    }

    public string tag => gameObject.tag;

    /// <summary>A disabled component receives no per-frame calls; its object stays as it is.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || destroyed) return;
            _enabled = value;
            Lifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>True when the component is enabled and its object is live and active.</summary>
    public bool isActiveAndEnabled => _enabled && !destroyed && _gameObject is not null && _gameObject.IsLiveAndActive;

    internal void Attach(GameObject owner) => _gameObject = owner;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationQuit() { }

    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeFixedUpdate() => FixedUpdate();
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();
    internal void InvokeOnApplicationQuit() => OnApplicationQuit();

    /// <summary>Starts a routine; its first step runs at once. It stops when this object is switched off or destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps) => Start(new Routine(this, steps));

    /// <summary>
    /// Starts a routine as <see cref="StartRoutine"/> does, for a caller that keeps no handle of it (and so cannot wait
    /// for it or stop it alone): the handle is reused once the routine is over, so that starting one makes no garbage.
    /// </summary>
    public void RunRoutine(IEnumerator steps) => Start(Routine.Unowned(this, steps));

    private Routine Start(Routine routine)
    {
        if (!(_gameObject?.IsLiveAndActive ?? false))
        {
            Log.Warning($"Routine not started: {name} is not active.");
            routine.Finish();
            Routine.Keep(routine);
            return routine;
        }
        (_routines ??= new List<Routine>()).Add(routine);
        RoutineScheduler.Start(routine);
        return routine;
    }

    /// <summary>Stops one routine started on this component; absent or finished routines are ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is null || routine.Owner != this) return;
        routine.Finish();
    }

    /// <summary>Stops every routine running on this component.</summary>
    public void StopAllRoutines()
    {
        if (_routines is null) return;
        // Finish removes the routine from this list, so walk it backwards.
        for (int i = _routines.Count - 1; i >= 0; i--) _routines[i].Finish();
        _routines.Clear();
    }

    internal void ForgetRoutine(Routine routine) => _routines?.Remove(routine);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInParent<T>(includeInactive);
}
