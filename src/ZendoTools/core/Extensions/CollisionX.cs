using System.Numerics;
using Engine;

namespace ZendoTools.Core.Extensions;

/// <summary>One direction and one point for a contact that touches at several.</summary>
public static class CollisionX
{
    /// <summary>The mean of the contact normals, normalized; zero when there is no contact or the normals cancel out.</summary>
    public static Vector3 GetAverageNormal(Collision collision)
    {
        var sum = Vector3.Zero;
        foreach (var contact in collision.contacts) sum += contact.normal;
        return sum.LengthSquared() > 1e-12f ? Vector3.Normalize(sum) : Vector3.Zero;
    }

    /// <summary>The mean of the contact points; zero when there is no contact.</summary>
    public static Vector3 GetAverageCenter(Collision collision)
    {
        if (collision.contactCount == 0) return Vector3.Zero;
        var sum = Vector3.Zero;
        foreach (var contact in collision.contacts) sum += contact.point;
        return sum / collision.contactCount;
    }
}
