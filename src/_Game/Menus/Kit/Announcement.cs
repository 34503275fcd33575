using System.Numerics;
using Engine;
using Engine.UI;

namespace Menus;

/// <summary>
/// A plate of words that pops in, stays a moment and fades out, on game time (the pause screen holds it with the battle);
/// words asked for while one shows wait their turn. The battle announces its waves and bosses with one, and gives its light
/// hints with another.
/// </summary>
public sealed class Announcement : Component
{
    private const float FadeIn = 0.25f, FadeOut = 0.4f, Pop = 1.15f;

    private CanvasGroup? _group;
    private Text? _title;
    private Text? _subtitle;
    private float _hold = 1.6f;

    [NonSerialized] private readonly Queue<(string Title, string Subtitle)> _waiting = new();
    [NonSerialized] private float? _shownFor;
    [NonSerialized] private bool _held;

    /// <summary>The words on show; empty when none are.</summary>
    public string Showing => _shownFor is null ? "" : $"{_title?.text} {_subtitle?.text}".Trim();

    public bool IsShowing => _shownFor is not null;

    /// <summary>How many times new words came up (or the last went, or were held or let go), to tell a change of words from steady frames.</summary>
    public int Changes { get; private set; }

    /// <summary>Shows the words now, or after those on show and waiting.</summary>
    public void Show(string title, string subtitle = "")
    {
        _waiting.Enqueue((title, subtitle));
        if (_shownFor is null) Next();
    }

    /// <summary>Takes down what shows and what waits.</summary>
    public void Clear()
    {
        _waiting.Clear();
        _shownFor = null;
        Paint(0f, 1f);
    }

    /// <summary>While true the words on show wait, out of sight, where they were (another announcement has the place).</summary>
    public bool Held
    {
        get => _held;
        set
        {
            if (_held == value) return;
            _held = value;
            Changes++;
            if (value) Paint(0f, 1f);
        }
    }

    protected override void Update()
    {
        if (_shownFor is not { } t || _held) return;
        t += Time.deltaTime;
        _shownFor = t;
        float end = FadeIn + _hold + FadeOut;
        if (t >= end)
        {
            Next();
            return;
        }
        float alpha = t < FadeIn ? t / FadeIn : t > FadeIn + _hold ? (end - t) / FadeOut : 1f;
        float scale = t < FadeIn ? Pop + (1f - Pop) * Ease(t / FadeIn) : 1f;
        Paint(alpha, scale);
    }

    private void Next()
    {
        Changes++;
        if (!_waiting.TryDequeue(out var words))
        {
            _shownFor = null;
            Paint(0f, 1f);
            return;
        }
        if (_title is not null) _title.text = words.Title;
        if (_subtitle is not null) _subtitle.text = words.Subtitle;
        _shownFor = 0f;
        Paint(0f, Pop);
    }

    private void Paint(float alpha, float scale)
    {
        if (_group is not null) _group.alpha = alpha;
        transform.localScale = new Vector3(scale, scale, 1f);
    }

    private static float Ease(float t) => 1f - (1f - t) * (1f - t);

    /// <summary>
    /// A banner on <paramref name="parent"/>: a dark plate of <paramref name="size"/> at <paramref name="at"/>, a title of
    /// <paramref name="titleSize"/> in <paramref name="titleColour"/> over a smaller white line (none when
    /// <paramref name="subtitleSize"/> is 0), staying <paramref name="hold"/> seconds. It never catches a touch.
    /// </summary>
    public static Announcement Build(string name, Transform parent, Vector2 at, Vector2 size, int titleSize, Color titleColour,
        int subtitleSize, float hold)
    {
        var root = UIFactory.CreateRect(name, parent, size);
        root.anchoredPosition = at;
        var group = root.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        group.interactable = false;
        ScreenKit.Panel("Plate", root, ScreenPalette.Panel, Vector2.Zero, size);
        var inner = size - new Vector2(40f, 20f);
        bool two = subtitleSize > 0;
        var titleBox = two ? new Vector2(inner.X, inner.Y * 0.58f) : inner;
        var banner = root.gameObject.AddComponent<Announcement>();
        banner._group = group;
        banner._hold = hold;
        banner._title = ScreenKit.Label("Title", root, "", titleSize, titleColour, new Vector2(0f, two ? inner.Y * 0.2f : 0f), titleBox);
        if (two)
            banner._subtitle = ScreenKit.Label("Subtitle", root, "", subtitleSize, ScreenPalette.Text,
                new Vector2(0f, -inner.Y * 0.3f), new Vector2(inner.X, inner.Y * 0.4f), bold: false);
        banner.Paint(0f, 1f);
        return banner;
    }
}
