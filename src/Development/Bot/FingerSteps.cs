using System.Numerics;
using Engine;

namespace Quiver.Development;

/// <summary>
/// A scripted finger's gestures as a queue of steps, one step a frame: taps, jumps from one point to another and slides
/// that follow a moving point. The bots drive the game only through it, as a player drives it with a finger.
/// </summary>
internal sealed class FingerSteps
{
    private readonly Queue<Action> _steps = new();
    private readonly int _finger;
    private bool _down;

    public FingerSteps(int finger) => _finger = finger;

    /// <summary>True while a gesture has steps left.</summary>
    public bool IsBusy => _steps.Count > 0;

    /// <summary>Runs the next step, if any.</summary>
    public void Step()
    {
        if (_steps.TryDequeue(out var step)) step();
    }

    /// <summary>Drops what is left of the gesture; a finger that is down is lifted.</summary>
    public void Cancel()
    {
        _steps.Clear();
        if (_down) Lift();
    }

    /// <summary>Presses and lets go on one point.</summary>
    public void Tap(Vector2 at)
    {
        Then(() => Press(at));
        Wait(3);
        Then(Lift);
    }

    /// <summary>
    /// Presses at <paramref name="from"/> and jumps straight to <paramref name="to"/> (crossing nothing on the way), rests
    /// there and lets go.
    /// </summary>
    public void Jump(Vector2 from, Vector2 to, int restFrames = 8)
    {
        Then(() => Press(from));
        Wait(4);
        Then(() => ScriptedFingers.Move(_finger, to));
        Wait(restFrames);
        Then(Lift);
    }

    /// <summary>
    /// Presses at <paramref name="from"/>, slides to the point <paramref name="to"/> gives in <paramref name="frames"/>
    /// frames, keeps following it for <paramref name="holdFrames"/> frames and lets go.
    /// </summary>
    public void Slide(Vector2 from, Func<Vector2> to, int frames, int holdFrames)
    {
        Then(() => Press(from));
        for (int i = 1; i <= frames; i++)
        {
            float t = (float)i / frames;
            Then(() => ScriptedFingers.Move(_finger, Vector2.Lerp(from, to(), t)));
        }
        for (int i = 0; i < holdFrames; i++) Then(() => ScriptedFingers.Move(_finger, to()));
        Then(Lift);
    }

    public void Wait(int frames)
    {
        for (int i = 0; i < frames; i++) Then(static () => { });
    }

    /// <summary>Adds a step of one's own (a look at the screen once the gesture is done, say).</summary>
    public void Then(Action step) => _steps.Enqueue(step);

    private void Press(Vector2 at)
    {
        ScriptedFingers.Press(_finger, at);
        _down = true;
    }

    private void Lift()
    {
        ScriptedFingers.Release(_finger);
        _down = false;
    }
}
