namespace Engine;

/// <summary>Resumes running routines once per frame, after the updates.</summary>
internal static class RoutineScheduler
{
    private static readonly List<Routine> Running = new();

    public static int Count => Running.Count;

    public static void Start(Routine routine)
    {
        routine.Step();
        if (!routine.IsDone) Running.Add(routine);
        else Routine.Keep(routine);
    }

    public static void Tick() => Resume(endOfFrame: false);

    /// <summary>Resumes the routines that wait for the end of the frame.</summary>
    public static void TickEndOfFrame() => Resume(endOfFrame: true);

    private static void Resume(bool endOfFrame)
    {
        bool anyDone = false;
        // Routines started during this loop are appended and skipped: they already ran their first step this frame.
        for (int i = 0; i < Running.Count; i++)
        {
            var routine = Running[i];
            if (!routine.IsDone && routine.WaitsForEndOfFrame == endOfFrame
                && (endOfFrame || routine.LastStepFrame != Time.frameCount)
                && (endOfFrame || routine.ReadyToResume))
                routine.Step();
            if (routine.IsDone) anyDone = true;
        }
        if (anyDone) RemoveDone();
    }

    // Routines over leave the list in order; those without a handle are kept for reuse.
    private static void RemoveDone()
    {
        int kept = 0;
        for (int i = 0; i < Running.Count; i++)
        {
            var routine = Running[i];
            if (!routine.IsDone) Running[kept++] = routine;
            else Routine.Keep(routine);
        }
        Running.RemoveRange(kept, Running.Count - kept);
    }

    public static void Reset() => Running.Clear();
}
