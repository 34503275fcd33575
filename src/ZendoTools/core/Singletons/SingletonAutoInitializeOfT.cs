using Engine;

namespace ZendoTools.Core.DesignPatterns;

/// <summary>An always-present singleton: created at start-up, registered by its creation step without any duplicate check.</summary>
public abstract class SingletonAutoInitialize<T> : SingletonAutoInitialize where T : SingletonAutoInitialize<T>
{
    private static T? _instance;

    static SingletonAutoInitialize() => WorldReset.Register(() => _instance = null);

    /// <summary>The registered instance; none before start-up created it. Never creates anything.</summary>
    public static T? instance => EngineObject.IsAlive(_instance) ? _instance : null;

    /// <inheritdoc cref="instance"/>
    public static T? Instance => instance;

    /// <summary>Registers this component; overrides call the base first.</summary>
    protected override void Awake() => _instance = (T)this;
}
