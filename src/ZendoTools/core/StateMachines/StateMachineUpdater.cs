namespace ZendoTools.Core.DesignPatterns.Helpers;

/// <summary>The always-present component that steps every light state machine: per frame, per physics step and after the frame's updates.</summary>
public sealed class StateMachineUpdater : SingletonAutoInitialize<StateMachineUpdater>
{
    static StateMachineUpdater() => Core.WorldReset.Register(() =>
    {
        OnUpdate = null;
        OnPhysicsUpdate = null;
        OnAfterUpdate = null;
    });

    // Field-like events subscribe and unsubscribe atomically.
    public static event Action? OnUpdate;
    public static event Action? OnPhysicsUpdate;
    public static event Action? OnAfterUpdate;

    protected override void Update() => OnUpdate?.Invoke();

    protected override void FixedUpdate() => OnPhysicsUpdate?.Invoke();

    protected override void LateUpdate() => OnAfterUpdate?.Invoke();
}
