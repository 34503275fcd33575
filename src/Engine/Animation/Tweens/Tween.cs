namespace Engine;

/// <summary>
/// Something that changes over time: a value tween (<see cref="Tweener{T}"/>), a <see cref="Sequence"/> or a delayed call.
/// Timing rules:
/// - Tweens play by themselves from creation and advance once per frame after Update and routines, before LateUpdate.
/// - A tween created during a frame first advances in the next frame's tween phase, like a routine wait started then;
///   so a 0.1 s tween created in Update writes its end value and completes in the frame where 0.1 s have passed since.
/// - Start values are read when the tween starts, i.e. when its delay has run out.
/// - Scaled game time by default (frozen at Time.timeScale 0); <c>SetUpdate(true)</c> runs it on real time.
/// - On the last frame the end value is written exactly, then OnUpdate, OnComplete and OnKill run in that order.
/// - OnKill runs once whenever a tween stops: after completing, when killed, or when its target was destroyed
///   (then silently: no other callback, no exception).
/// - Routines run before tweens, so a routine that yields a tween resumes in the frame after it completed.
/// - The default ease is <see cref="Ease.OutQuad"/> (sequences: <see cref="Ease.Linear"/>).
/// Tweens inside a sequence are driven by it; pausing, delays and update mode of the sequence apply to them.
/// </summary>
public abstract partial class Tween : IWaitable
{
    private float _duration;
    private float _delay;
    private float _position;
    private float _playTime;
    private int _loop;
    private bool _started;
    private bool _completed;
    private bool _left;
    private bool _paused;

    internal Ease ease = Ease.OutQuad;
    internal AnimationCurve? easeCurve;
    internal int loops = 1;
    internal LoopType loopType;
    internal bool realTime;
    internal object? target;
    internal Action? onStart, onUpdate, onComplete, onKill;
    internal Sequence? parent;
    internal int createdFrame;
    internal bool recyclable;

    private protected Tween(float duration) => Begin(duration);

    // An idle tween for a pool, not in play until it is begun.
    private protected Tween() { }

    /// <summary>Puts the tween in play as if new: every setting back to its default, then it joins the running tweens.</summary>
    private protected void Begin(float duration)
    {
        _duration = float.IsNaN(duration) ? 0f : Math.Max(duration, 0f);
        _delay = _position = _playTime = 0f;
        _loop = 0;
        _started = _completed = _left = _paused = false;
        ease = Ease.OutQuad;
        easeCurve = null;
        loops = 1;
        loopType = LoopType.Restart;
        realTime = false;
        target = null;
        onStart = onUpdate = onComplete = onKill = null;
        parent = null;
        recyclable = false;
        Tweens.Add(this);
    }

    /// <summary>Hands a recyclable tween that has stopped back for reuse; sequences hand back their members with them.</summary>
    internal virtual void Recycle() { }

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration
    {
        get => _duration;
        private protected set => _duration = Math.Max(value, 0f);
    }

    /// <summary>Seconds waited before the tween starts.</summary>
    public float Delay
    {
        get => _delay;
        internal set => _delay = float.IsNaN(value) ? 0f : Math.Max(value, 0f);
    }

    /// <summary>Number of loops; -1 loops until killed.</summary>
    public int Loops => loops;

    /// <summary>Seconds played since the delay ran out, across loops.</summary>
    public float Elapsed => _playTime;

    /// <summary>The object this tween animates, if any; killing by target and the destroyed-target check use it.</summary>
    public object? Target => target;

    /// <summary>True when the tween runs on real time, independent of the time scale.</summary>
    public bool IsRealTime => parent?.IsRealTime ?? realTime;

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => !_left;

    /// <summary>True while the tween is active and not paused (also during its delay).</summary>
    public bool IsPlaying => !_left && !_paused && (parent is null || parent.IsPlaying);

    /// <summary>True once the delay ran out and OnStart has run.</summary>
    public bool HasStarted => _started;

    /// <summary>A routine that yields the tween resumes once it has completed or been killed.</summary>
    public bool IsDone => _left;

    /// <summary>Whole duration including every loop but not the delay; infinite for endless loops.</summary>
    internal float Span => loops < 0 ? float.PositiveInfinity : _duration * loops;

    internal bool IsTargetGone => target is EngineObject engineObject && engineObject.IsDestroyed;

    /// <summary>Stops advancing; the tween keeps its place.</summary>
    public void Pause() => _paused = true;

    /// <summary>Carries on after <see cref="Pause"/>.</summary>
    public void Play() => _paused = false;

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end (end values, remaining sequence callbacks, OnComplete).</summary>
    public void Kill(bool complete = false)
    {
        if (_left) return;
        if (complete) JumpToEnd();
        Leave();
    }

    /// <summary>Jumps to the end: end values are written and OnComplete runs; the tween then stops.</summary>
    public void Complete() => Kill(complete: true);

    internal void Advance(float delta)
    {
        if (_left || _paused) return;
        _position += delta;
        if (_position < _delay) return;
        SetPlayTime(_position - _delay);
    }

    private void JumpToEnd()
    {
        if (loops < 0) loops = _loop + 1;
        _position = _delay + Span;
        SetPlayTime(Span);
    }

    /// <summary>Shows the tween at <paramref name="time"/> seconds after its start; sequences move their members back and forth with it.</summary>
    internal void SetPlayTime(float time)
    {
        if (_left) return;
        if (time < 0f)
        {
            if (!_started) return;
            time = 0f;
        }
        if (!_started)
        {
            _started = true;
            OnBegin();
            onStart?.Invoke();
            if (_left) return;
        }
        _playTime = time;

        bool atEnd = _duration <= 0f || time >= Span;
        int loop;
        float local;
        if (atEnd)
        {
            loop = Math.Max(loops, 1) - 1;
            local = _duration;
        }
        else
        {
            loop = (int)(time / _duration);
            local = time - loop * _duration;
        }

        // A long frame can pass several loop ends; each loop is finished before the next begins.
        while (_loop < loop)
        {
            RenderLoop(_loop, _duration);
            if (_left) return;
            _loop++;
            if (loopType != LoopType.Yoyo) OnLoopRestart();
        }
        _loop = loop;
        RenderLoop(loop, local);
        if (_left) return;
        onUpdate?.Invoke();
        if (_left) return;

        if (!atEnd) { _completed = false; return; }
        if (_completed) return;
        _completed = true;
        OnEnded();
        if (_left) return;
        onComplete?.Invoke();
        if (parent is null) Leave();
    }

    private void RenderLoop(int loop, float local)
        => Render(loopType == LoopType.Yoyo && (loop & 1) == 1 ? _duration - local : local, loop);

    /// <summary>Eased progress at <paramref name="position"/> seconds into a loop.</summary>
    private protected float EasedProgress(float position)
        => Easing.Evaluate(ease, easeCurve, _duration > 0f ? position / _duration : 1f);

    /// <summary>Takes the tween out of play and runs OnKill once.</summary>
    internal void Leave()
    {
        if (_left) return;
        _left = true;
        OnLeave();
        onKill?.Invoke();
    }

    /// <summary>Takes a faulted tween out of play without running any more of its callbacks.</summary>
    internal void Abort() => _left = true;

    /// <summary>Runs once when the tween starts: value tweens read their start value here.</summary>
    private protected virtual void OnBegin() { }

    /// <summary>Writes the tween's state at <paramref name="position"/> (0..Duration) of loop <paramref name="loop"/>.</summary>
    private protected abstract void Render(float position, int loop);

    /// <summary>Runs between two loops that do not reverse.</summary>
    private protected virtual void OnLoopRestart() { }

    /// <summary>Runs when the end is reached, before OnComplete.</summary>
    private protected virtual void OnEnded() { }

    /// <summary>Runs when the tween stops for good, before OnKill.</summary>
    private protected virtual void OnLeave() { }
}
