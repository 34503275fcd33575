namespace Engine;

/// <summary>A tween that only waits and then runs one action.</summary>
internal sealed class DelayedCall : Tween
{
    private readonly Action _action;

    public DelayedCall(float seconds, Action action) : base(seconds)
    {
        _action = action ?? throw new ArgumentNullException(nameof(action));
        ease = Ease.Linear;
    }

    private protected override void Render(float position, int loop) { }

    private protected override void OnEnded() => _action();
}
