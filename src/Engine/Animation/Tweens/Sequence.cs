namespace Engine;

/// <summary>
/// A timeline of tweens and callbacks played as one tween. Members are driven by the sequence (never on their own,
/// so the sequence's pause, delay and update mode apply to them); a member's delay shifts its place on the timeline
/// (set delay and loops before adding it). The sequence's ease, linear by default, shapes its whole timeline.
/// Callbacks run exactly once each time the sequence's time passes them, in time order, also when one frame jumps
/// over several; a callback at the very end runs before OnComplete.
/// Yoyo loops run the timeline backward (callbacks run again on the way back). Build the sequence before it starts
/// playing (the frame it was created in); later additions are refused with a warning.
/// </summary>
public sealed class Sequence : Tween
{
    private struct Entry
    {
        public float Start;
        public Tween? Tween;
        public Action? Callback;
    }

    private static readonly Stack<Sequence> Free = new(64);

    private readonly List<Entry> _entries = new();
    private float _lastTweenStart;
    private float _cursor = -1f;

    public Sequence() : base(0f) => ease = Ease.Linear;

    private Sequence(int entries) => _entries.Capacity = entries;

    /// <summary>Makes idle sequences, each with room for <paramref name="entries"/> members, until <paramref name="count"/> wait for reuse.</summary>
    internal static void ReserveIdle(int count, int entries)
    {
        while (Free.Count < count) Free.Push(new Sequence(entries));
    }

    /// <summary>An empty sequence: a recycled one when there is one, else a new one.</summary>
    internal static Sequence Create()
    {
        if (!Free.TryPop(out var sequence)) return new Sequence();
        sequence.Begin(0f);
        sequence.ease = Ease.Linear;
        sequence._lastTweenStart = 0f;
        sequence._cursor = -1f;
        return sequence;
    }

    /// <summary>Members go back for reuse with the sequence, whatever their own setting.</summary>
    internal override void Recycle()
    {
        foreach (var entry in _entries) entry.Tween?.Recycle();
        _entries.Clear();
        Free.Push(this);
    }

    /// <summary>Adds a tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween that starts together with the tween added last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastTweenStart, tween);

    /// <summary>Adds a tween at the start, moving everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!CanAdd(tween)) return this;
        Shift(tween.Delay + MemberSpan(tween));
        return Insert(0f, tween);
    }

    /// <summary>Adds a pause after everything added so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (CanEdit()) Duration += Math.Max(seconds, 0f);
        return this;
    }

    /// <summary>Adds a pause at the start, moving everything else later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (CanEdit()) Shift(Math.Max(seconds, 0f));
        return this;
    }

    /// <summary>Adds a callback after everything added so far.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Adds a callback at <paramref name="atTime"/> seconds into the sequence.</summary>
    public Sequence InsertCallback(float atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!CanEdit()) return this;
        AddEntry(new Entry { Start = Math.Max(atTime, 0f), Callback = callback });
        return this;
    }

    /// <summary>Adds a tween at <paramref name="atTime"/> seconds into the sequence.</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        if (!CanAdd(tween)) return this;
        if (tween.loops < 0)
        {
            Log.Warning("An endless tween cannot be part of a sequence; it plays once.");
            tween.loops = 1;
        }
        tween.parent = this;
        _lastTweenStart = Math.Max(atTime, 0f);
        AddEntry(new Entry { Start = _lastTweenStart + tween.Delay, Tween = tween });
        return this;
    }

    private static float MemberSpan(Tween tween) => tween.loops < 0 ? tween.Duration : tween.Span;

    private bool CanEdit()
    {
        if (!HasStarted && IsActive) return true;
        Log.Warning("A sequence cannot change once it has started.");
        return false;
    }

    private bool CanAdd(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanEdit()) return false;
        if (ReferenceEquals(tween, this) || tween.parent is not null || tween.HasStarted || !tween.IsActive)
        {
            Log.Warning("Only a new tween that is not already in a sequence can be added to one.");
            return false;
        }
        return true;
    }

    private void AddEntry(Entry entry)
    {
        // Entries stay sorted by start time; equal times keep the order they were added in.
        int index = _entries.Count;
        while (index > 0 && _entries[index - 1].Start > entry.Start) index--;
        _entries.Insert(index, entry);
        float end = entry.Start + (entry.Tween is null ? 0f : MemberSpan(entry.Tween));
        if (end > Duration) Duration = end;
    }

    private void Shift(float seconds)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            entry.Start += seconds;
            _entries[i] = entry;
        }
        _lastTweenStart += seconds;
        Duration += seconds;
    }

    private protected override void Render(float position, int loop)
    {
        float time = Duration > 0f ? EasedProgress(position) * Duration : 0f;
        Run(_cursor, time);
        _cursor = time;
    }

    // A step that passes several starts, ends or callbacks is cut at each of them, so everything happens in time order.
    private void Run(float from, float to)
    {
        bool forward = to >= from;
        while (IsActive)
        {
            float stop = to;
            foreach (var entry in _entries)
            {
                Consider(entry.Start);
                if (entry.Tween is not null) Consider(entry.Start + entry.Tween.Span);
            }
            Pass(from, stop, forward);
            if (stop == to) return;
            from = stop;

            void Consider(float at)
            {
                if (forward ? at > from && at < stop : at < from && at > stop) stop = at;
            }
        }
    }

    // Forward passes visit entries first to last, backward passes last to first; a callback runs when the
    // step reaches its time, and a member is driven when the step overlaps its span.
    private void Pass(float from, float to, bool forward)
    {
        float low = forward ? from : to, high = forward ? to : from;
        int count = _entries.Count;
        for (int n = 0; n < count && IsActive; n++)
        {
            var entry = _entries[forward ? n : count - 1 - n];
            float start = entry.Start;
            if (entry.Callback is not null)
            {
                if (forward ? low < start && start <= high : low <= start && start < high) entry.Callback();
                continue;
            }
            var member = entry.Tween!;
            bool reached = forward ? high >= start : high > start;
            if (reached && low - start < member.Span) Drive(member, to - start);
        }
    }

    private static void Drive(Tween member, float time)
    {
        if (!member.IsActive) return;
        if (member.IsTargetGone) { member.Leave(); return; }
        member.SetPlayTime(time);
    }

    private protected override void OnLoopRestart()
    {
        // Members go back to their start poses, last first, so the earliest member's start value wins.
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            var member = _entries[i].Tween;
            if (member is not null && member.IsActive && member.HasStarted) member.SetPlayTime(0f);
        }
        _cursor = -1f;
    }

    private protected override void OnLeave()
    {
        foreach (var entry in _entries) entry.Tween?.Leave();
    }
}
