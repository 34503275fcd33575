using System.Reflection;
using Engine;
using ZendoTools.Core.Attributes;

namespace ZendoTools.Core.DesignPatterns;

/// <summary>A scene component with one registered instance per class, found in the loaded scenes or created on first use as its policy allows.</summary>
[ScriptExecutionOrder(-1000)]
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private static readonly SingletonAttribute Policy = typeof(T).GetCustomAttribute<SingletonAttribute>(inherit: true) ?? new SingletonAttribute();

    private static T? _instance;

    // Set when a search found none: reads answer none at once until a component of the class is made again, so a scene
    // without the manager is not searched every frame.
    private static bool _knownAbsent;

    /// <summary>Set for good when the application quits; from then on nothing is created or destroyed for this class.</summary>
    protected static bool quitting;

    static Singleton() => WorldReset.Register(() =>
    {
        _instance = null;
        _knownAbsent = false;
        quitting = false;
    });

    /// <summary>A new component of the class is a candidate: the next read that finds no instance searches again.</summary>
    protected Singleton() => _knownAbsent = false;

    /// <summary>The registered instance, found or created first when there is none; none when the policy forbids creating it.</summary>
    public static T? instance
    {
        get
        {
            if (!EngineObject.IsAlive(_instance)) InstantiateInternal();
            return EngineObject.IsAlive(_instance) ? _instance : null;
        }
    }

    /// <inheritdoc cref="instance"/>
    public static T? Instance => instance;

    /// <summary>
    /// The registered instance, or the one the loaded scenes hold, but never a new one whatever the policy: for reads
    /// that must not make a manager appear.
    /// </summary>
    public static T? Existing
    {
        get
        {
            if (!EngineObject.IsAlive(_instance)) InstantiateInternal(createMissing: false);
            return EngineObject.IsAlive(_instance) ? _instance : null;
        }
    }

    /// <summary>Called when this component becomes the registered instance.</summary>
    protected virtual void OnInstantiate() { }

    /// <summary>Called when the registered instance is destroyed.</summary>
    protected virtual void OnUninstantiate() { }

    /// <summary>Registers this component, or resolves it as a duplicate; overrides call the base first.</summary>
    protected override void Awake()
    {
        if (_instance != this) InstantiateInternal((T)this);
    }

    /// <summary>Ends the registration when the registered instance goes; overrides call the base first.</summary>
    protected override void OnDestroy()
    {
        if (!ReferenceEquals(_instance, this)) return;
        OnUninstantiate();
        _instance = null;
        _knownAbsent = false;
    }

    protected sealed override void OnApplicationQuit()
    {
        quitting = true;
        OnApplicationQuitting();
    }

    /// <summary>Runs when the application quits, after the class has noted it; the instance is still reachable here.</summary>
    protected virtual void OnApplicationQuitting() { }

    /// <summary>Runs the registration with creation forced, even for a class whose policy forbids creating it.</summary>
    public static void Instantiate(T? instance = null, GameObject? host = null) => InstantiateInternal(instance, host, forceCreate: true);

    /// <summary>Requests destruction of the registered instance (its whole object, or the component alone); the destruction step ends the registration.</summary>
    public static void Uninstantiate(bool destroyWholeObject = false)
    {
        if (!EngineObject.IsAlive(_instance))
            throw new InvalidOperationException($"{typeof(T).FullName} has no registered instance to remove.");
        if (destroyWholeObject) Destroy(_instance.gameObject);
        else Destroy(_instance);
    }

    private static void InstantiateInternal(T? instance = null, GameObject? host = null, bool forceCreate = false, bool createMissing = true)
    {
        if (quitting) return;
        if (EngineObject.IsAlive(_instance))
        {
            if (ReferenceEquals(instance, _instance)) return;
            if (Policy.MultipleInstance == MultipleInstanceMode.Ignore)
            {
                if (instance is null) return;
                if (Policy.Destroy == DestroyMode.SceneObject) Destroy(instance.gameObject);
                else Destroy(instance);
                return;
            }
            Uninstantiate(Policy.Destroy == DestroyMode.SceneObject);
        }

        // The search decides what is registered; a duplicate destroyed above is still found until the end of the frame.
        if (instance is not null || forceCreate || !_knownAbsent) Register(FindObjectOfType<T>());
        _knownAbsent = _instance is null;
        if (_instance is null && createMissing && (forceCreate || Policy.AutoCreate == AutoCreateMode.Enable))
        {
            var target = host ?? new GameObject(typeof(T).FullName!);
            // Adding the component runs its creation step, which may already register it.
            Register(target.AddComponent<T>());
        }
        if (_instance is null) return;
        if (Policy.KeepAcrossScenes == KeepAcrossScenesMode.Enable) DontDestroyOnLoad(_instance.gameObject);
    }

    private static void Register(T? candidate)
    {
        if (ReferenceEquals(candidate, _instance)) return;
        _instance = candidate;
        candidate?.OnInstantiate();
    }
}
