namespace Engine;

/// <summary>The animation module's frame step: tweens first, then animators, after Update and routines.</summary>
internal static class AnimationSystem
{
    public static void Tick()
    {
        Tweens.Tick();
        Animator.TickAll();
    }

    public static void Reset()
    {
        Tweens.Reset();
        Animator.ResetAll();
    }
}
