using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The tutorial's caption: fades in at a screen point on real time, stays until stopped, then fades out and removes
/// itself. Its backdrop, when it has one, keeps its own colour with the text's opacity, so that the words read on any ground.
/// </summary>
public partial class FTUEText : Component
{
    // Editor values: set by the caption's template.
    private Color _startColor = Color.clear;
    private Color _endColor = Color.white;
    private float _fadeTime = 0.3f;
    private Text? _text;
    private Image? _backdrop;
    private Color _backdropColor = Color.black;

    [NonSerialized] private bool _play;
    [NonSerialized] private Routine? _routine;

    /// <summary>The words on show.</summary>
    public string Caption => _text?.text ?? "";

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>.</summary>
    public bool IsPlaying => _play;

    /// <summary>Shows <paramref name="text"/> centred on a screen point, fading in.</summary>
    public void Play(string text, Vector2 position)
    {
        transform.position = new Vector3(position, 0f);
        if (_text is not null) _text.text = text;
        _play = true;
        if (_routine is not null) StopRoutine(_routine);
        _routine = StartRoutine(Show());
    }

    /// <summary>Ends the caption: it fades out and removes itself.</summary>
    public void Stop() => _play = false;

    private IEnumerator Show()
    {
        for (float t = 0f; _play; t += Time.unscaledDeltaTime)
        {
            Paint(Color.Lerp(_startColor, _endColor, _fadeTime > 0f ? t / _fadeTime : 1f));
            yield return null;
        }
        var last = _text?.color ?? _endColor;
        for (float t = 0f; t < _fadeTime; t += Time.unscaledDeltaTime)
        {
            Paint(last with { a = last.a + (0f - last.a) * (t / _fadeTime) });
            yield return null;
        }
        Destroy(gameObject);
    }

    private void Paint(Color colour)
    {
        if (_text is not null) _text.color = colour;
        if (_backdrop is not null) _backdrop.color = _backdropColor with { a = _backdropColor.a * colour.a };
    }
}
