using System.Numerics;
using Engine;

namespace ZendoTools.Core.Extensions;

/// <summary>Rotation comparisons and random rotations.</summary>
public static class QuaternionX
{
    /// <summary>True when the angle between the two rotations is at most |<paramref name="tolerance"/>| degrees.</summary>
    public static bool IsEqualTo(this Quaternion q, Quaternion other, float tolerance)
    {
        float dot = MathF.Abs(Quaternion.Dot(Quaternion.Normalize(q), Quaternion.Normalize(other)));
        float angle = dot >= 1f - 1e-6f ? 0f : Rotation.Angle(q, other);
        return angle <= MathF.Abs(tolerance);
    }

    /// <summary>A rotation from Euler angles each uniform in −180..180 degrees.</summary>
    public static Quaternion RandomQuaternion() => RandomX.RandomQuaternion();
}
