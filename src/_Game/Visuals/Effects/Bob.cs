using System.Numerics;
using Engine;

namespace Visuals;

/// <summary>Floats its object up and down around where it started, on real time so it keeps moving while the game is frozen.</summary>
public sealed class Bob : Component
{
    public float height = 0.15f;
    public float period = 1f;

    [NonSerialized] private Vector3 _rest;
    [NonSerialized] private bool _hasRest;

    protected override void OnEnable()
    {
        if (!_hasRest) _rest = transform.localPosition;
        _hasRest = true;
    }

    protected override void Update()
    {
        float phase = Time.unscaledTime * MathF.Tau / MathF.Max(period, 0.01f);
        transform.localPosition = _rest + new Vector3(0f, MathF.Sin(phase) * height, 0f);
    }
}
