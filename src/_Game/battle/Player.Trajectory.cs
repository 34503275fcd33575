using System.Collections;
using System.Numerics;
using Engine;
using ZendoTools.Core.DesignPatterns;

public partial class Player
{
    /// <summary>
    /// One projectile: it flies to <paramref name="target"/> along the curves of its description, homing on the target
    /// while it exists, calls <paramref name="onHit"/>, then bounces on to each secondary target that still exists.
    /// It ends stuck in the last target, or goes back to its pool when that target is gone. The steps are a flight
    /// kept for reuse, so a shot makes no garbage.
    /// </summary>
    public IEnumerator SimpleTrajectory(Vector3 origin, Enemy target, ProjectileParams trajectoryParams, int index,
        Action<Enemy> onHit, List<Character> secondaryTargets)
        => (_freeFlights.TryPop(out var flight) ? flight : new Flight(this)).Aim(origin, target, trajectoryParams, index, onHit, secondaryTargets);

    // Flights that have landed; one stopped in the air (a won level stops the routines) is simply left to the collector.
    [NonSerialized] private readonly Stack<Flight> _freeFlights = new();

    // A projectile from its template's pool, where a copy beside the archer would be, its trail starting afresh.
    private Arrow Launch(Arrow template, Vector3 at)
    {
        var place = template.transform;
        var arrow = ObjectPooler.Instantiate(template, at, place.rotation, transform.parent);
        arrow.transform.localScale = place.localScale;
        arrow.Relaunch();
        return arrow;
    }

    private void StickInto(Arrow arrow, Enemy enemy)
    {
        var t = arrow.transform;
        var container = IsAlive(enemy.ArrowContainer) ? enemy.ArrowContainer : enemy.transform;
        t.SetParent(container, true);
        t.localPosition = Vector3.Zero;
        t.position += RandomVector(-0.1f * t.right, 0.1f * t.right);
        t.position += RandomVector(0f * t.up, 0.1f * t.up);
        t.position += -0.5f * t.forward;
        arrow.DisableTrail();
    }

    // Shots at enemies near the player are quicker and flatter. A path without length would stretch the flight for ever.
    private static float DistanceModifier(Vector3 start, Vector3 end, Enemy target)
    {
        float fromOrigin = target.FromOrigin;
        return fromOrigin > 1e-4f ? Vector3.Distance(end, start) / fromOrigin : 1f;
    }

    private static T Pick<T>(List<T> list, int index) => list[index % list.Count];

    private static void Face(Transform t, Vector3 direction)
    {
        if (direction.LengthSquared() > 1e-12f) t.rotation = Rotation.LookRotation(direction, Vector3.UnitY);
    }

    /// <summary>Each component drawn uniformly between the two bounds (both included), in the order x, y, z.</summary>
    public static Vector3 RandomVector(Vector3 min, Vector3 max)
    {
        float x = RandomNumbers.Range(min.X, max.X);
        float y = RandomNumbers.Range(min.Y, max.Y);
        float z = RandomNumbers.Range(min.Z, max.Z);
        return new Vector3(x, y, z);
    }
}
