using System.Numerics;
using Engine;

namespace ZendoTools.CameraManager;

public sealed partial class Shake
{
    /// <summary>This frame's offset and rotation of the view, as a view-space matrix (unit scale).</summary>
    public Matrix4x4 ComputeMatrix()
    {
        float now = Time.time;
        var t = new Vector3(speed * (now + seed.X), speed * (now + seed.Y), speed * (now + seed.Z));
        var offset = moveExtent == Vector3.Zero ? Vector3.Zero : ApplyNoise(t, AdjustExtents(moveExtent, smooth));
        var matrix = rotateExtent == Vector3.Zero
            ? Matrix4x4.Identity
            : Matrix4x4.CreateFromQuaternion(Rotation.Euler(ApplyNoise(t, AdjustExtents(rotateExtent, smooth))));
        matrix.Translation = offset;
        return matrix;
    }

    /// <summary>The extents <paramref name="extents"/> scaled by the envelope <paramref name="_smooth"/> at the current progress.</summary>
    public Vector3 AdjustExtents(Vector3 extents, SmoothTypes _smooth)
    {
        // Between the extents and zero a spherical interpolation only scales the length, which is what a plain blend does.
        return _smooth switch
        {
            SmoothTypes.EaseIn => Vector3.Lerp(Vector3.Zero, extents, Progress()),
            SmoothTypes.EaseOut => Vector3.Lerp(extents, Vector3.Zero, Progress()),
            SmoothTypes.EaseInOut => Progress() < 0.5f ? AdjustExtents(extents, SmoothTypes.EaseIn) : AdjustExtents(extents, SmoothTypes.EaseOut),
            _ => extents,
        };
    }

    /// <summary>The noise at <paramref name="target"/>, per axis, scaled to ±<paramref name="amplitude"/>.</summary>
    public Vector3 ApplyNoise(Vector3 target, Vector3 amplitude) => noise switch
    {
        NoiseTypes.Sin => new Vector3(amplitude.X * MathF.Sin(target.X), amplitude.Y * MathF.Sin(target.Y), amplitude.Z * MathF.Sin(target.Z)),
        _ => new Vector3(Centred(target.X) * amplitude.X, Centred(target.Y) * amplitude.Y, Centred(target.Z) * amplitude.Z),
    };

    // Perlin noise sampled on the diagonal, moved from 0..1 to −1..1.
    private static float Centred(float t) => 2f * (PerlinNoise.Sample(t, t) - 0.5f);
}
