using Engine;

namespace Quiver.Demo;

/// <summary>Turns its object about the vertical axis every frame.</summary>
internal sealed class Spinner : Component
{
    public float degreesPerSecond = 45f;

    protected override void Update() => transform.Rotate(new System.Numerics.Vector3(0f, degreesPerSecond * Time.deltaTime, 0f));
}
