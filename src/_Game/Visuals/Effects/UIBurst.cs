using System.Numerics;
using Engine;
using Engine.UI;

namespace Visuals;

/// <summary>
/// A burst drawn on a canvas: a glow that widens and fades while sparks fly outwards, once per <see cref="Play"/>. It runs on
/// real time, so it plays while the game is frozen, and switches itself off when done.
/// </summary>
public sealed class UIBurst : Component
{
    // Set by the builder.
    private Image? _ring;
    private List<Image> _sparks = new();
    private float _duration = 0.6f;
    private float _sparkDistance = 150f;

    [NonSerialized] private float _elapsed = -1f;

    /// <summary>True from <see cref="Play"/> until the burst has faded.</summary>
    public bool IsPlaying => _elapsed >= 0f;

    /// <summary>Starts the burst from the beginning.</summary>
    public void Play()
    {
        _elapsed = 0f;
        gameObject.SetActive(true);
        Pose(0f);
    }

    protected override void Update()
    {
        if (_elapsed < 0f) return;
        _elapsed += Time.unscaledDeltaTime;
        float t = MathF.Min(_elapsed / _duration, 1f);
        Pose(t);
        if (t < 1f) return;
        _elapsed = -1f;
        gameObject.SetActive(false);
    }

    private void Pose(float t)
    {
        float fade = 1f - t;
        float ease = 1f - (1f - t) * (1f - t);
        if (_ring is not null)
        {
            _ring.rectTransform.localScale = new Vector3(0.6f + 1.2f * ease);
            _ring.color = _ring.color with { a = 0.6f * fade };
        }
        for (int i = 0; i < _sparks.Count; i++)
        {
            float angle = MathF.Tau * i / _sparks.Count;
            var spark = _sparks[i];
            spark.rectTransform.anchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (_sparkDistance * ease);
            spark.color = spark.color with { a = fade };
        }
    }

    /// <summary>A burst of <paramref name="color"/> under <paramref name="parent"/>, switched off until played.</summary>
    public static UIBurst Build(Transform parent, Color color, float size, int sparks = 8)
    {
        var rect = UIFactory.CreateRect("Burst", parent, new Vector2(size, size));
        var burst = rect.gameObject.AddComponent<UIBurst>();
        var ring = UIFactory.CreateImage("Glow", rect, color, Sprite.Procedural(SpriteShape.Circle, "Burst Glow"), new Vector2(size, size));
        ring.raycastTarget = false;
        burst._ring = ring;
        var star = Sprite.Procedural(SpriteShape.Star, "Burst Spark");
        for (int i = 0; i < sparks; i++)
        {
            var spark = UIFactory.CreateImage("Spark", rect, color, star, new Vector2(size * 0.18f, size * 0.18f));
            spark.raycastTarget = false;
            burst._sparks.Add(spark);
        }
        burst._sparkDistance = size * 0.75f;
        rect.gameObject.SetActive(false);
        return burst;
    }
}
