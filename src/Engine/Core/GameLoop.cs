namespace Engine;

/// <summary>
/// Runs frames. One frame: time → input → pending scene operations → fixed steps → Start of new components
/// → Update → routines → tweens and animation → LateUpdate → end-of-frame routines → deferred destroys.
/// Drawing happens outside, after <see cref="Step"/>.
/// </summary>
public static class GameLoop
{
    /// <summary>When set, an exception thrown by a component escapes <see cref="Step"/> instead of being logged (tests use it).</summary>
    public static bool RethrowExceptions { get; set; }

    /// <summary>True once <see cref="Quit"/> has begun.</summary>
    public static bool IsQuitting { get; private set; }

    /// <summary>True while a frame is being stepped.</summary>
    public static bool InFrame { get; private set; }

    /// <summary>Raised after a reset so that modules outside the engine can clear their own static state.</summary>
    public static event Action? AfterReset;

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> real seconds.</summary>
    public static void Step(float unscaledDelta)
    {
        InFrame = true;
        try
        {
            Time.BeginFrame(unscaledDelta);
            EngineSystems.Run(FramePhase.Input);
            SceneManager.Tick();
            Time.RunFixedSteps(Lifecycle.RunFixedUpdates);
            Lifecycle.RunStarts();
            Lifecycle.RunUpdates();
            RoutineScheduler.Tick();
            EngineSystems.Run(FramePhase.AfterRoutines);
            Lifecycle.RunLateUpdates();
            EngineSystems.Run(FramePhase.AfterLateUpdate);
            RoutineScheduler.TickEndOfFrame();
            Lifecycle.FlushDestroys();
        }
        finally { InFrame = false; }
    }

    /// <summary>Runs <paramref name="frames"/> frames of the same length.</summary>
    public static void Run(int frames, float unscaledDelta = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(unscaledDelta);
    }

    /// <summary>Ends the run: OnApplicationQuit on every component, then every scene is destroyed.</summary>
    public static void Quit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        Lifecycle.RunQuitHooks();
        Lifecycle.FlushDestroys();
        SceneManager.UnloadEverything();
    }

    /// <summary>Starts a fresh world: no scenes, no objects, clocks at zero. Tests call it before each case.</summary>
    public static void Reset()
    {
        Lifecycle.Reset();
        RoutineScheduler.Reset();
        SceneManager.Reset();
        Time.Reset();
        Screen.Reset();
        Camera.ResetAll();
        EngineSystems.Reset();
        IsQuitting = false;
        InFrame = false;
        AfterReset?.Invoke();
    }

    internal static void ReportException(Exception exception)
    {
        if (RethrowExceptions) throw new ComponentException(exception);
        Log.Exception(exception);
    }
}

/// <summary>Wraps an exception thrown by a component hook when <see cref="GameLoop.RethrowExceptions"/> is set.</summary>
public sealed class ComponentException : Exception
{
    public ComponentException(Exception inner) : base(inner.Message, inner) { }
}
