namespace Engine;

/// <summary>Points of the frame where engine modules run their own per-frame work.</summary>
public enum FramePhase
{
    /// <summary>Before anything else: input is read and routed.</summary>
    Input,
    /// <summary>After Update and routines: tweens, delayed calls, animation controllers.</summary>
    AfterRoutines,
    /// <summary>After LateUpdate: things that follow final positions (trails, billboards).</summary>
    AfterLateUpdate,
}

/// <summary>The engine modules that take part in each frame, in the order they run within a phase.</summary>
internal static class EngineSystems
{
    private sealed record Entry(FramePhase Phase, Action Tick, Action Reset);

    // One line per module; the order within a phase is the order of this list.
    private static readonly Entry[] All =
    {
        new(FramePhase.Input, NoTick, PlatformState.Reset),
        new(FramePhase.Input, NoTick, Templates.Clear),
        new(FramePhase.Input, Input.Tick, Input.Reset),
        new(FramePhase.Input, UI.EventSystem.Tick, UI.EventSystem.Reset),
        new(FramePhase.Input, NoTick, Cursor.Reset),
        new(FramePhase.Input, NoTick, UI.Button.ForgetClickListeners),
        new(FramePhase.AfterRoutines, AnimationSystem.Tick, AnimationSystem.Reset),
        new(FramePhase.AfterLateUpdate, RenderingSystem.Tick, RenderingSystem.Reset),
        new(FramePhase.AfterLateUpdate, UI.CanvasUpdate.Tick, UI.CanvasUpdate.Reset),
        new(FramePhase.AfterLateUpdate, AudioOutput.Tick, AudioOutput.Reset),
    };

    private static void NoTick() { }

    public static void Run(FramePhase phase)
    {
        foreach (var entry in All)
        {
            if (entry.Phase != phase) continue;
            try { entry.Tick(); }
            catch (Exception e) { GameLoop.ReportException(e); }
        }
    }

    public static void Reset()
    {
        foreach (var entry in All) entry.Reset();
    }
}
