using System.Collections;
using System.Numerics;
using Engine;

namespace Quiver.Demo;

/// <summary>Moves its object round a circle with a hop, one step per frame from a routine.</summary>
internal sealed class Orbiter : Component
{
    public float radius = 1.8f;
    public float turnsPerSecond = 0.25f;

    protected override void Start() => StartRoutine(Orbit());

    private IEnumerator Orbit()
    {
        var centre = transform.position;
        float angle = 0f;
        while (true)
        {
            angle += Time.deltaTime * turnsPerSecond * MathF.Tau;
            float hop = MathF.Abs(MathF.Sin(angle * 2f)) * 0.8f;
            transform.position = centre + new Vector3(MathF.Cos(angle) * radius, hop, MathF.Sin(angle) * radius);
            yield return null;
        }
    }
}
