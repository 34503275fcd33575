namespace Engine;

/// <summary>A tween of one value read and written through a getter and a setter; the start value is read when the tween starts.</summary>
public sealed class Tweener<T> : Tween
{
    // Tweens handed back by a recyclable sequence or with SetRecyclable, ready to play again.
    private static readonly Stack<Tweener<T>> Free = new(64);

    private Func<T> _getter;
    private Action<T> _setter;
    private Func<T, T, float, T> _interpolate;
    private T _start = default!;
    private T _end;
    private bool _hasFrom;

    private Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> interpolate)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _interpolate = interpolate;
        _end = endValue;
    }

    private Tweener()
    {
        _getter = null!;
        _setter = null!;
        _interpolate = null!;
        _end = default!;
    }

    /// <summary>Makes idle tweens until <paramref name="count"/> wait for reuse.</summary>
    internal static void ReserveIdle(int count)
    {
        while (Free.Count < count) Free.Push(new Tweener<T>());
    }

    /// <summary>A tween from <paramref name="getter"/>'s value to <paramref name="endValue"/>: a recycled one when there is one, else a new one.</summary>
    internal static Tweener<T> Create(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> interpolate)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(interpolate);
        if (!Free.TryPop(out var tween)) return new Tweener<T>(getter, setter, endValue, duration, interpolate);
        tween._getter = getter;
        tween._setter = setter;
        tween._interpolate = interpolate;
        tween._start = default!;
        tween._end = endValue;
        tween._hasFrom = false;
        tween.Begin(duration);
        return tween;
    }

    internal override void Recycle()
    {
        // The delegates may hold on to scene objects; a tween waiting for reuse keeps nothing alive.
        _getter = null!;
        _setter = null!;
        _start = _end = default!;
        Free.Push(this);
    }

    /// <summary>The value the tween started from (read when it started, or given to <see cref="From"/>).</summary>
    public T StartValue => _start;

    public T EndValue => _end;

    /// <summary>Starts from <paramref name="value"/> instead of the current value, and writes it at once.</summary>
    public Tweener<T> From(T value)
    {
        _start = value;
        _hasFrom = true;
        _setter(value);
        return this;
    }

    /// <summary>Changes the end value; a running tween heads for it from its start value.</summary>
    public Tweener<T> ChangeEndValue(T endValue)
    {
        _end = endValue;
        return this;
    }

    private protected override void OnBegin()
    {
        if (!_hasFrom) _start = _getter();
    }

    private protected override void Render(float position, int loop)
    {
        float progress = EasedProgress(position);
        // Incremental loops continue from the previous loop's end: progress 1.25 on the second loop, and so on.
        if (loopType == LoopType.Incremental) progress += loop;
        _setter(_interpolate(_start, _end, progress));
    }
}
