using System.Numerics;

namespace Engine;

/// <summary>Scripted touches for tests and demos: put fingers down, move and lift them by id, optionally stepping frames.</summary>
public static class ScriptedFingers
{
    /// <summary>Frame length used by the helpers that step frames.</summary>
    public static float FrameTime { get; set; } = 1f / 60f;

    /// <summary>Puts a finger down; the next frame reports it as Began.</summary>
    public static void Press(int fingerId, Vector2 position) => InputFeed.SetTouchPoint(fingerId, position);

    /// <summary>Moves a finger that is down; the next frame reports it as Moved.</summary>
    public static void Move(int fingerId, Vector2 position) => InputFeed.SetTouchPoint(fingerId, position);

    /// <summary>Lifts a finger; the next frame reports it as Ended.</summary>
    public static void Release(int fingerId) => InputFeed.RemoveTouchPoint(fingerId);

    /// <summary>Lifts a finger as cancelled; the next frame reports it as Canceled.</summary>
    public static void Cancel(int fingerId) => InputFeed.CancelTouchPoint(fingerId);

    /// <summary>Presses, steps a frame, releases and steps a frame.</summary>
    public static void Tap(Vector2 position, int fingerId = 0)
    {
        Press(fingerId, position);
        GameLoop.Step(FrameTime);
        Release(fingerId);
        GameLoop.Step(FrameTime);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in equal steps over <paramref name="frames"/> frames, then releases.</summary>
    public static void Drag(Vector2 from, Vector2 to, int frames = 10, int fingerId = 0, bool release = true)
    {
        Press(fingerId, from);
        GameLoop.Step(FrameTime);
        for (int i = 1; i <= frames; i++)
        {
            Move(fingerId, Vector2.Lerp(from, to, (float)i / frames));
            GameLoop.Step(FrameTime);
        }
        if (!release) return;
        Release(fingerId);
        GameLoop.Step(FrameTime);
    }

    /// <summary>Steps frames with the fingers left as they are.</summary>
    public static void Hold(int frames = 1)
    {
        for (int i = 0; i < frames; i++) GameLoop.Step(FrameTime);
    }
}
