using System.Numerics;
using Engine;

namespace Quiver.Development;

/// <summary>
/// A scripted finger's gestures as a queue of steps, one step a frame: taps, jumps from one point to another and slides
/// that follow a moving point. The bots drive the game only through it, as a player drives it with a finger.
/// </summary>
internal sealed class FingerSteps
{
    private enum Kind { Press, Move, Follow, Lift, Rest, Own }

    // One step a frame: steps are values, so that a gesture queued costs no closure a frame.
    private readonly record struct FingerStep(Kind Kind, Vector2 From = default, Func<Vector2>? To = null, float T = 0f, Action? Own = null);

    // Room for the longest gesture (a lesson's slide and rest), so that the first one queued makes no garbage.
    private readonly Queue<FingerStep> _steps = new(64);
    private readonly int _finger;
    private bool _down;

    public FingerSteps(int finger) => _finger = finger;

    /// <summary>True while a gesture has steps left.</summary>
    public bool IsBusy => _steps.Count > 0;

    /// <summary>Runs the next step, if any.</summary>
    public void Step()
    {
        if (!_steps.TryDequeue(out var step)) return;
        switch (step.Kind)
        {
            case Kind.Press: Press(step.From); break;
            case Kind.Move: ScriptedFingers.Move(_finger, step.To is null ? step.From : Vector2.Lerp(step.From, step.To(), step.T)); break;
            case Kind.Follow: ScriptedFingers.Move(_finger, step.To!()); break;
            case Kind.Lift: Lift(); break;
            case Kind.Own: step.Own!(); break;
        }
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
        _steps.Enqueue(new FingerStep(Kind.Press, at));
        Wait(3);
        _steps.Enqueue(new FingerStep(Kind.Lift));
    }

    /// <summary>
    /// Presses at <paramref name="from"/> and jumps straight to <paramref name="to"/> (crossing nothing on the way), rests
    /// there and lets go.
    /// </summary>
    public void Jump(Vector2 from, Vector2 to, int restFrames = 8)
    {
        _steps.Enqueue(new FingerStep(Kind.Press, from));
        Wait(4);
        _steps.Enqueue(new FingerStep(Kind.Move, to));
        Wait(restFrames);
        _steps.Enqueue(new FingerStep(Kind.Lift));
    }

    /// <summary>
    /// Presses at <paramref name="from"/>, slides to the point <paramref name="to"/> gives in <paramref name="frames"/>
    /// frames, keeps following it for <paramref name="holdFrames"/> frames and lets go.
    /// </summary>
    public void Slide(Vector2 from, Func<Vector2> to, int frames, int holdFrames)
    {
        _steps.Enqueue(new FingerStep(Kind.Press, from));
        for (int i = 1; i <= frames; i++) _steps.Enqueue(new FingerStep(Kind.Move, from, to, (float)i / frames));
        for (int i = 0; i < holdFrames; i++) _steps.Enqueue(new FingerStep(Kind.Follow, To: to));
        _steps.Enqueue(new FingerStep(Kind.Lift));
    }

    public void Wait(int frames)
    {
        for (int i = 0; i < frames; i++) _steps.Enqueue(new FingerStep(Kind.Rest));
    }

    /// <summary>Adds a step of one's own (a look at the screen once the gesture is done, say).</summary>
    public void Then(Action step) => _steps.Enqueue(new FingerStep(Kind.Own, Own: step));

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
