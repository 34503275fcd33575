using System.Numerics;

namespace Engine.Desktop;

/// <summary>The desktop's stand-in for vibration: a brief white frame around the game viewport, stronger for medium impacts.</summary>
internal sealed class HapticPulse : IDisposable
{
    private const double Duration = 0.15;

    private double _startedAt = double.NegativeInfinity;
    private float _strength;

    public HapticPulse()
    {
        Subscribe();
        GameLoop.AfterReset += Subscribe;
    }

    // An engine reset forgets the haptics subscribers, so the pulse signs up again after each one.
    private void Subscribe()
    {
        Haptics.Played -= OnPlayed;
        Haptics.Played += OnPlayed;
    }

    private void OnPlayed(HapticPreset preset)
    {
        _startedAt = Raylib_cs.Raylib.GetTime();
        _strength = preset == HapticPreset.MediumImpact ? 0.6f : 0.35f;
    }

    public void Draw(DrawList2D list, float width, float height)
    {
        double age = Raylib_cs.Raylib.GetTime() - _startedAt;
        if (age < 0 || age >= Duration) return;
        var color = new Color(1f, 1f, 1f, _strength * (float)(1 - age / Duration));
        float t = MathF.Max(4f, height * 0.006f);
        Band(list, 0, 0, width, t, color);
        Band(list, 0, height - t, width, height, color);
        Band(list, 0, t, t, height - t, color);
        Band(list, width - t, t, width, height - t, color);
    }

    private static void Band(DrawList2D list, float x0, float y0, float x1, float y1, Color color)
        => list.AddQuad(null, new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1), color);

    public void Dispose()
    {
        GameLoop.AfterReset -= Subscribe;
        Haptics.Played -= OnPlayed;
    }
}
