namespace Engine;

/// <summary>The running tweens: advanced once per frame after routines, and controllable by target.</summary>
public static class Tweens
{
    private static readonly List<Tween> Running = new();

    /// <summary>Makes room for <paramref name="count"/> more tweens in play, so that starting them makes no garbage.</summary>
    internal static void MakeRoom(int count) => Running.EnsureCapacity(Running.Count + count);

    /// <summary>Number of tweens playing on their own (members of sequences are counted with their sequence).</summary>
    public static int ActiveCount
    {
        get
        {
            int count = 0;
            foreach (var tween in Running)
                if (tween.IsActive && tween.parent is null) count++;
            return count;
        }
    }

    /// <summary>True when a tween of <paramref name="target"/> is playing on its own.</summary>
    public static bool IsTweening(object target)
    {
        foreach (var tween in Running)
            if (tween.IsActive && tween.parent is null && ReferenceEquals(tween.target, target)) return true;
        return false;
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/> (not members of sequences) and returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        int killed = 0;
        // Tweens created by the callbacks of the killed ones are left alone.
        int count = Running.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = Running[i];
            if (!tween.IsActive || tween.parent is not null || !ReferenceEquals(tween.target, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Kills every tween and returns how many.</summary>
    public static int KillAll(bool complete = false)
    {
        int killed = 0;
        int count = Running.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = Running[i];
            if (!tween.IsActive || tween.parent is not null) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    internal static void Add(Tween tween)
    {
        tween.createdFrame = Time.frameCount;
        Running.Add(tween);
    }

    internal static void Tick()
    {
        float scaled = Time.deltaTime;
        float real = Time.unscaledDeltaTime;
        int frame = Time.frameCount;
        bool anyGone = false;
        // Tweens created during this loop are appended and wait for the next frame anyway.
        int count = Running.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = Running[i];
            if (!tween.IsActive || tween.parent is not null) { anyGone = true; continue; }
            if (tween.createdFrame == frame) continue;
            try
            {
                if (tween.IsTargetGone) tween.Leave();
                else tween.Advance(tween.realTime ? real : scaled);
            }
            catch (Exception e)
            {
                tween.Abort();
                anyGone = true;
                GameLoop.ReportException(e);
            }
            if (!tween.IsActive) anyGone = true;
        }
        if (anyGone) RemoveStopped();
    }

    // Stopped tweens leave the list; recyclable ones are handed back only here, after every callback of theirs has run,
    // and reused by a later frame's factories.
    private static void RemoveStopped()
    {
        int kept = 0;
        for (int i = 0; i < Running.Count; i++)
        {
            var tween = Running[i];
            if (tween.IsActive && tween.parent is null)
            {
                Running[kept++] = tween;
                continue;
            }
            if (tween.recyclable && !tween.IsActive && tween.parent is null) tween.Recycle();
        }
        Running.RemoveRange(kept, Running.Count - kept);
    }

    internal static void Reset() => Running.Clear();
}
