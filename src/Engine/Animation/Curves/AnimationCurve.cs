namespace Engine;

/// <summary>
/// A keyframed function of time: cubic Hermite segments between keys shaped by the keys' tangents,
/// held at the first key's value before it and at the last key's value after it. An empty curve is 0 everywhere.
/// Plain data: assets carry curves as their <see cref="keys"/> array.
/// </summary>
[Serializable]
public class AnimationCurve
{
    /// <summary>The keys, in time order once the curve has been read; replace the array (or use <see cref="AddKey(Keyframe)"/>) rather than editing it in place.</summary>
    public Keyframe[] keys = Array.Empty<Keyframe>();

    // The array last checked for time order; a loader or caller that sets a new one gets it sorted on first use.
    [NonSerialized] private Keyframe[]? _ordered;

    public AnimationCurve() { }

    public AnimationCurve(params Keyframe[] keys) => this.keys = keys is null ? Array.Empty<Keyframe>() : (Keyframe[])keys.Clone();

    /// <summary>Number of keys.</summary>
    public int length => keys.Length;

    public Keyframe this[int index] => Ordered[index];

    /// <summary>Time of the last key, or 0 for an empty curve.</summary>
    public float endTime => Ordered is { Length: > 0 } k ? k[^1].time : 0f;

    private Keyframe[] Ordered
    {
        get
        {
            var current = keys ??= Array.Empty<Keyframe>();
            if (ReferenceEquals(current, _ordered)) return current;
            for (int i = 1; i < current.Length; i++)
            {
                if (current[i].time >= current[i - 1].time) continue;
                // OrderBy is stable: keys given at equal times keep their order.
                var sorted = current.OrderBy(k => k.time).ToArray();
                Array.Copy(sorted, current, current.Length);
                break;
            }
            _ordered = current;
            return current;
        }
    }

    /// <summary>The curve's value at <paramref name="time"/>.</summary>
    public float Evaluate(float time)
    {
        var keys = Ordered;
        int count = keys.Length;
        if (count == 0) return 0f;
        if (count == 1 || time <= keys[0].time) return keys[0].value;
        if (time >= keys[count - 1].time) return keys[count - 1].value;

        int next = FirstKeyAfter(keys, time);
        ref readonly var a = ref keys[next - 1];
        ref readonly var b = ref keys[next];
        float span = b.time - a.time;
        if (span <= 0f) return b.value;
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value;

        float s = (time - a.time) / span;
        float s2 = s * s, s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f;
        float h10 = s3 - 2f * s2 + s;
        float h01 = -2f * s3 + 3f * s2;
        float h11 = s3 - s2;
        return h00 * a.value + h10 * span * a.outTangent + h01 * b.value + h11 * span * b.inTangent;
    }

    // Index of the first key whose time is greater than t; the caller guarantees keys[0].time < t < keys[^1].time.
    private static int FirstKeyAfter(Keyframe[] keys, float t)
    {
        int low = 1, high = keys.Length - 1;
        while (low < high)
        {
            int mid = (low + high) >> 1;
            if (keys[mid].time > t) high = mid;
            else low = mid + 1;
        }
        return low;
    }

    /// <summary>Adds a key in time order and returns its index; a key already at that time is replaced.</summary>
    public int AddKey(Keyframe key)
    {
        var current = Ordered;
        for (int i = 0; i < current.Length; i++)
        {
            if (current[i].time == key.time)
            {
                current[i] = key;
                return i;
            }
        }
        int index = 0;
        while (index < current.Length && current[index].time < key.time) index++;
        var grown = new Keyframe[current.Length + 1];
        Array.Copy(current, grown, index);
        grown[index] = key;
        Array.Copy(current, index, grown, index + 1, current.Length - index);
        keys = _ordered = grown;
        return index;
    }

    /// <summary>Adds a key with flat tangents.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>Removes the key at <paramref name="index"/>.</summary>
    public void RemoveKey(int index)
    {
        var current = Ordered;
        if ((uint)index >= (uint)current.Length) throw new ArgumentOutOfRangeException(nameof(index));
        var shrunk = new Keyframe[current.Length - 1];
        Array.Copy(current, shrunk, index);
        Array.Copy(current, index + 1, shrunk, index, current.Length - index - 1);
        keys = _ordered = shrunk;
    }

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        float span = timeEnd - timeStart;
        float slope = span == 0f ? 0f : (valueEnd - valueStart) / span;
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>An S-shaped curve from (t0, v0) to (t1, v1) with flat ends.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
        => new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>The value <paramref name="value"/> from t0 to t1 (and, being clamped, everywhere).</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value)
        => new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));
}
