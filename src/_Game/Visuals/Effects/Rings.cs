using System.Numerics;
using Engine;

namespace Visuals;

/// <summary>Flat circles drawn with a looping line, in the local space of their object so they follow it.</summary>
public static class Rings
{
    public static LineRenderer Build(string name, Transform parent, float radius, float width, Color color, float height = 0.05f, int points = 36)
    {
        var ring = GameObject.Create(name, parent).AddComponent<LineRenderer>();
        ring.transform.localPosition = new Vector3(0f, height, 0f);
        ring.useWorldSpace = false;
        ring.loop = true;
        var circle = new Vector3[points];
        for (int i = 0; i < points; i++)
        {
            float angle = i * MathF.Tau / points;
            circle[i] = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * radius;
        }
        ring.SetPositions(circle);
        ring.startWidth = ring.endWidth = width;
        ring.startColor = ring.endColor = color;
        return ring;
    }
}
