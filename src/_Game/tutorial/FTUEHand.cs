using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The tutorial's pointing hand: shows a gesture from one screen point to another again and again, on real time so that
/// it moves while the game is frozen, until it is stopped; then it fades out and removes itself.
/// </summary>
public partial class FTUEHand : Component
{
    // Editor values: set by the pointer's template.
    private Image? _image;
    private Color _startColor = Color.white;
    private Color _endColor = Color.white;

    /// <summary>The gesture's progress from start (0) to end (1) over normalised time; before its first key during the pause.</summary>
    private AnimationCurve? _curve;

    private float _fadeTime = 0.3f;

    [NonSerialized] private Vector2 _start, _end;
    [NonSerialized] private float _pauseTime, _movementDuration;
    [NonSerialized] private bool _play;
    [NonSerialized] private Routine? _routine;

    /// <summary>Where the gesture starts, in screen pixels.</summary>
    public Vector2 GestureStart => _start;

    /// <summary>Where the gesture ends, in screen pixels.</summary>
    public Vector2 GestureEnd => _end;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>.</summary>
    public bool IsPlaying => _play;

    /// <summary>Loops the gesture: a pause of <paramref name="pauseTime"/> at the start, then the move to the end in <paramref name="duration"/>.</summary>
    public void Play(Vector2 start, Vector2 end, float duration, float pauseTime = 0f)
    {
        _start = start;
        _end = end;
        _movementDuration = duration;
        _pauseTime = pauseTime;
        _play = true;
        if (_routine is not null) StopRoutine(_routine);
        _routine = StartRoutine(Gesture());
    }

    /// <summary>Ends the gesture: the hand fades out where it is and removes itself.</summary>
    public void Stop() => _play = false;

    private IEnumerator Gesture()
    {
        float t = -_pauseTime;
        while (_play)
        {
            if (t >= _movementDuration) t = -_pauseTime;
            float progress = Math.Clamp(Progress(t), 0f, 1f);
            if (_image is not null) _image.color = Color.Lerp(_startColor, _endColor, progress);
            transform.position = new Vector3(_start + (_end - _start) * progress, 0f);
            yield return null;
            t += Time.unscaledDeltaTime;
        }
        yield return FadeOut();
        Destroy(gameObject);
    }

    // A gesture of no length is at its end at once.
    private float Progress(float t)
    {
        if (_movementDuration <= 0f) return 1f;
        return _curve?.Evaluate(t / _movementDuration) ?? t / _movementDuration;
    }

    private IEnumerator FadeOut()
    {
        if (_image is null) yield break;
        var last = _image.color;
        for (float t = 0f; t < _fadeTime; t += Time.unscaledDeltaTime)
        {
            _image.color = last with { a = last.a + (0f - last.a) * (t / _fadeTime) };
            yield return null;
        }
    }
}
