namespace Engine;

/// <summary>The animation module's frame step: tweens first, then animators, after Update and routines.</summary>
internal static class AnimationSystem
{
    public static void Tick()
    {
        Tweens.Tick();
        AnimatorRegistry.TickAll();
    }

    public static void Reset()
    {
        Tweens.Reset();
        AnimatorRegistry.Reset();
    }
}
