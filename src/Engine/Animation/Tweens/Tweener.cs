namespace Engine;

/// <summary>A tween of one value read and written through a getter and a setter; the start value is read when the tween starts.</summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _interpolate;
    private T _start = default!;
    private T _end;
    private bool _hasFrom;

    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> interpolate)
        : base(duration)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _interpolate = interpolate ?? throw new ArgumentNullException(nameof(interpolate));
        _end = endValue;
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
