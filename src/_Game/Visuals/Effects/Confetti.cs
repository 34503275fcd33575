using System.Numerics;
using Engine;
using Engine.UI;

namespace Visuals;

/// <summary>
/// Paper confetti drawn on a canvas: pieces of the given colours burst up from the lower edge and drift down, turning,
/// once per <see cref="Play"/>. It runs on real time and switches itself off when the last piece has left the screen.
/// </summary>
public sealed class Confetti : Component
{
    private const float Gravity = 1400f;

    // Set by the builder.
    private List<Image> _pieces = new();
    private float _duration = 3f;

    [NonSerialized] private Vector2[] _velocity = Array.Empty<Vector2>();
    [NonSerialized] private float[] _spin = Array.Empty<float>();
    [NonSerialized] private float _elapsed = -1f;
    [NonSerialized] private Random _random = new(7);

    /// <summary>True from <see cref="Play"/> until the pieces are gone.</summary>
    public bool IsPlaying => _elapsed >= 0f;

    /// <summary>Throws the pieces from the beginning.</summary>
    public void Play()
    {
        gameObject.SetActive(true);
        _elapsed = 0f;
        var area = ((RectTransform)transform).rect;
        _velocity = new Vector2[_pieces.Count];
        _spin = new float[_pieces.Count];
        for (int i = 0; i < _pieces.Count; i++)
        {
            // Two fountains from the lower corners, thrown up and inwards.
            bool left = i % 2 == 0;
            var rect = _pieces[i].rectTransform;
            rect.anchoredPosition = new Vector2(left ? area.xMin + 60f : area.xMax - 60f, area.yMin + 200f);
            _velocity[i] = new Vector2((left ? 1f : -1f) * Between(150f, 700f), Between(1500f, 2300f));
            _spin[i] = Between(-540f, 540f);
        }
    }

    protected override void Update()
    {
        if (_elapsed < 0f) return;
        float dt = Time.unscaledDeltaTime;
        _elapsed += dt;
        for (int i = 0; i < _pieces.Count; i++)
        {
            var rect = _pieces[i].rectTransform;
            // Paper falls slowly: the drag keeps the fall to a flutter once the throw is spent.
            _velocity[i] = new Vector2(_velocity[i].X * (1f - 1.2f * dt), MathF.Max(_velocity[i].Y - Gravity * dt, -260f));
            rect.anchoredPosition += _velocity[i] * dt;
            rect.localEulerAngles = new Vector3(0f, 0f, rect.localEulerAngles.Z + _spin[i] * dt);
        }
        if (_elapsed < _duration) return;
        _elapsed = -1f;
        gameObject.SetActive(false);
    }

    private float Between(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>Confetti over the whole of <paramref name="parent"/>, <paramref name="count"/> pieces in turn of <paramref name="colors"/>, switched off until played.</summary>
    public static Confetti Build(Transform parent, IReadOnlyList<Color> colors, int count = 60)
    {
        var rect = UIFactory.CreateStretched("Confetti", parent);
        var confetti = rect.gameObject.AddComponent<Confetti>();
        for (int i = 0; i < count; i++)
        {
            var piece = UIFactory.CreateImage("Piece", rect, colors[i % colors.Count], size: i % 3 == 0 ? new Vector2(26f, 14f) : new Vector2(18f, 30f));
            piece.raycastTarget = false;
            confetti._pieces.Add(piece);
        }
        rect.gameObject.SetActive(false);
        return confetti;
    }
}
