using System.Collections;

namespace Engine;

/// <summary>
/// Runs a step function once per frame until it ends or its owner is switched off or destroyed.
/// A step yields null (next frame), <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>,
/// <see cref="WaitForEndOfFrame"/>, another routine or nested steps (wait for them), or any <see cref="IWaitable"/>.
/// </summary>
public sealed class Routine : IWaitable
{
    private enum WaitKind { NextFrame, GameTime, RealTime, EndOfFrame, Waitable }

    private IEnumerator _steps;
    private WaitKind _waitKind;
    private double _resumeAt;
    private IWaitable? _waitable;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        _steps = steps;
    }

    /// <summary>The component that runs this routine.</summary>
    public Component Owner { get; private set; }

    /// <summary>True for a routine whose handle no one was given: once it is over, the scheduler keeps it for the next such routine.</summary>
    internal bool Reusable { get; private set; }

    // Routines without a handle that are over, for the next one started.
    private static readonly Stack<Routine> Free = new();

    /// <summary>A routine whose handle the caller does not keep: a kept one when there is one, else a new one.</summary>
    internal static Routine Unowned(Component owner, IEnumerator steps)
    {
        if (!Free.TryPop(out var routine)) return new Routine(owner, steps) { Reusable = true };
        routine.Owner = owner;
        routine._steps = steps;
        routine._waitKind = WaitKind.NextFrame;
        routine._resumeAt = 0;
        routine._waitable = null;
        routine.LastStepFrame = -1;
        routine.IsDone = false;
        return routine;
    }

    /// <summary>Keeps a reusable routine that is over and that nothing lists any more; what it ran goes with it.</summary>
    internal static void Keep(Routine routine)
    {
        if (!routine.Reusable || !routine.IsDone) return;
        routine._steps = Done;
        routine._waitable = null;
        routine.Owner = null!;
        Free.Push(routine);
    }

    private static readonly IEnumerator Done = Array.Empty<object>().GetEnumerator();

    public bool IsDone { get; private set; }

    internal int LastStepFrame { get; private set; } = -1;

    internal bool WaitsForEndOfFrame => _waitKind == WaitKind.EndOfFrame;

    internal bool ReadyToResume => _waitKind switch
    {
        WaitKind.NextFrame => true,
        WaitKind.GameTime => Time.timeAsDouble >= _resumeAt,
        WaitKind.RealTime => Time.unscaledTimeAsDouble >= _resumeAt,
        WaitKind.EndOfFrame => false,
        _ => _waitable is null || _waitable.IsDone,
    };

    /// <summary>Runs the next step; the routine ends when the steps end or throw.</summary>
    internal void Step()
    {
        if (IsDone) return;
        LastStepFrame = Time.frameCount;
        bool more;
        try { more = _steps.MoveNext(); }
        catch (Exception e)
        {
            Finish();
            GameLoop.ReportException(e);
            return;
        }
        if (!more) { Finish(); return; }
        SetWait(_steps.Current);
    }

    private void SetWait(object? current)
    {
        _waitable = null;
        switch (current)
        {
            case null:
                _waitKind = WaitKind.NextFrame;
                break;
            case WaitForSeconds seconds:
                _waitKind = WaitKind.GameTime;
                _resumeAt = Time.timeAsDouble + seconds.Seconds;
                break;
            case WaitForSecondsRealtime real:
                _waitKind = WaitKind.RealTime;
                _resumeAt = Time.unscaledTimeAsDouble + real.Seconds;
                break;
            case WaitForEndOfFrame:
                _waitKind = WaitKind.EndOfFrame;
                break;
            case IEnumerator nested:
                _waitKind = WaitKind.Waitable;
                _waitable = Owner.StartRoutine(nested);
                break;
            case IWaitable waitable:
                _waitKind = WaitKind.Waitable;
                _waitable = waitable;
                break;
            default:
                _waitKind = WaitKind.NextFrame;
                break;
        }
    }

    /// <summary>Ends the routine; it is never stepped again.</summary>
    internal void Finish()
    {
        if (IsDone) return;
        IsDone = true;
        Owner.ForgetRoutine(this);
    }
}
