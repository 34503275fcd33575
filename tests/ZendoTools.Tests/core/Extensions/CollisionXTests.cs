/*
 * Checks the averages taken over the contact points of a collision: a unit-length normal and a
 * centre. Collisions are built by hand from contact points, so no physics step is involved.
 */
using System.Numerics;
using Engine;
using ZendoTools.Core.Extensions;

namespace ZendoTools.Tests.Extensions;

public sealed class CollisionXTests
{
    private static Collision Touching(params ContactPoint[] contacts) => new(null, contacts);

    [Fact]
    public void Several_contacts_give_the_normalized_mean_normal_and_the_mean_point()
    {
        // The points average to (0+2, 0, 0+4) / 2 = (1, 0, 2); the normals sum to (1, 1, 0), which
        // is then scaled to length 1.
        var collision = Touching(new ContactPoint(new Vector3(0, 0, 0), Vector3.UnitY), new ContactPoint(new Vector3(2, 0, 4), Vector3.UnitX));
        Assert.Equal(Vector3.Normalize(new Vector3(1, 1, 0)), CollisionX.GetAverageNormal(collision));
        Assert.Equal(new Vector3(1, 0, 2), CollisionX.GetAverageCenter(collision));
    }

    [Fact]
    public void No_contact_or_cancelling_normals_give_zero_rather_than_not_a_number()
    {
        Assert.Equal(Vector3.Zero, CollisionX.GetAverageNormal(Touching()));
        Assert.Equal(Vector3.Zero, CollisionX.GetAverageCenter(Touching()));
        // Opposite normals sum to zero, and normalizing a zero vector would divide by zero.
        Assert.Equal(Vector3.Zero, CollisionX.GetAverageNormal(Touching(new ContactPoint(Vector3.One, Vector3.UnitZ), new ContactPoint(Vector3.One, -Vector3.UnitZ))));
    }
}
