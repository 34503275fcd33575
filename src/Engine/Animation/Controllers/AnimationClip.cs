namespace Engine;

/// <summary>
/// A shared animation: curves that drive transform channels of the animator's object or its children, callbacks for
/// anything else (a text's opacity...), and named events at given times. Time is in seconds; a looping clip wraps at
/// its length, a one-shot clip holds its last pose.
/// </summary>
public class AnimationClip : Asset
{
    /// <summary>Seconds; 0 means "the time of the last key of any curve, or the last event".</summary>
    public float length;

    public bool loop;

    public List<ClipCurve> curves = new();

    /// <summary>Events in time order.</summary>
    public List<AnimationEvent> events = new();

    /// <summary>Code callbacks; not part of the clip's data file.</summary>
    public List<ClipCallback> callbacks = new();

    /// <summary>The playing length in seconds.</summary>
    public float PlayLength
    {
        get
        {
            if (length > 0f) return length;
            float end = 0f;
            foreach (var binding in curves) end = MathF.Max(end, binding.curve?.endTime ?? 0f);
            foreach (var e in events) end = MathF.Max(end, e.time);
            return end;
        }
    }

    /// <summary>Drives a channel of the object at <paramref name="path"/> ("" for the animator's own object).</summary>
    public AnimationClip AddCurve(string path, AnimatedProperty property, AnimationCurve curve, bool absolute = false)
    {
        ArgumentNullException.ThrowIfNull(curve);
        curves.Add(new ClipCurve { path = path ?? "", property = property, curve = curve, absolute = absolute });
        return this;
    }

    /// <summary>Adds an event at <paramref name="time"/> seconds, keeping the events in time order.</summary>
    public AnimationClip AddEvent(float time, string functionName)
    {
        int index = events.Count;
        while (index > 0 && events[index - 1].time > time) index--;
        events.Insert(index, new AnimationEvent { time = time, functionName = functionName });
        return this;
    }

    /// <summary>Calls <paramref name="action"/> every step with the normalized time 0..1 of the clip.</summary>
    public AnimationClip AddCallback(Action<Animator, float> action)
    {
        callbacks.Add(new ClipCallback(action));
        return this;
    }

    /// <summary>Calls <paramref name="action"/> every step with the value of <paramref name="curve"/> at the clip time.</summary>
    public AnimationClip AddCallback(AnimationCurve curve, Action<Animator, float> action)
    {
        ArgumentNullException.ThrowIfNull(curve);
        callbacks.Add(new ClipCallback(action, curve));
        return this;
    }

    /// <summary>Load-time checks: no negative times, every curve present, every event named.</summary>
    protected internal override void Validate(AssetValidation validation)
    {
        validation.Check(length >= 0f, "length", "cannot be negative");
        for (int i = 0; i < curves.Count; i++)
            validation.Check(curves[i].curve is not null, $"curves[{i}].curve", "is missing");
        for (int i = 0; i < events.Count; i++)
        {
            validation.Check(events[i].time >= 0f, $"events[{i}].time", "cannot be negative");
            validation.Check(!string.IsNullOrEmpty(events[i].functionName), $"events[{i}].functionName", "is empty");
            if (i > 0) validation.Check(events[i].time >= events[i - 1].time, $"events[{i}].time", "events must be in time order");
        }
    }
}
