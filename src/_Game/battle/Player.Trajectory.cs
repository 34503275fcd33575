using System.Collections;
using System.Numerics;
using Engine;
using ZendoTools.Core.DesignPatterns;

public partial class Player
{
    /// <summary>
    /// One projectile: it flies to <paramref name="target"/> along the curves of its description, homing on the target
    /// while it exists, calls <paramref name="onHit"/>, then bounces on to each secondary target that still exists.
    /// It ends stuck in the last target, or goes back to its pool when that target is gone.
    /// </summary>
    public IEnumerator SimpleTrajectory(Vector3 origin, Enemy target, ProjectileParams trajectoryParams, int index,
        Action<Enemy> onHit, List<Character> secondaryTargets)
    {
        Enemy currentTarget = target;
        var start = origin;
        var end = target.transform.position;
        var lastKnownEnd = end;

        var p = trajectoryParams;
        var lerpCurve = Pick(p.LerpCurves, index);
        var xCurve = Pick(p.XOffsetCurves, index);
        var yCurve = Pick(p.YOffsetCurves, index);
        var zCurve = Pick(p.ZOffsetCurves, index);
        var scale = new Vector3(Pick(p.XAxisScales, index), Pick(p.YAxisScales, index), Pick(p.ZAxisScales, index));
        float lerpTime = Pick(p.LerpTimes, index);
        float modifier = p.MainAccelerateBasedOnDistance ? DistanceModifier(start, end, target) : 1f;

        var arrow = Launch(Pick(p.Projectiles, index), start);
        var arrowObject = arrow.gameObject;
        var arrowTransform = arrow.transform;
        _arrows.Add(arrowObject);
        Event_OnArrowLaunched?.Invoke();

        int legs = secondaryTargets.Count + 1;
        for (int leg = 0; leg < legs; leg++)
        {
            if (leg > 0)
            {
                if (secondaryTargets[leg - 1] is not Enemy next || !IsAlive(next)) continue;
                currentTarget = next;
                start = end;
                end = lastKnownEnd = next.transform.position;
                modifier = p.SecondaryAccelerateBasedOnDistance ? DistanceModifier(start, end, next) : 1f;
            }

            float time = 0f;
            float duration = lerpTime * modifier;
            var span = end - start;
            float spanLength = span.Length();
            Face(arrowTransform, span);
            while (time < duration)
            {
                if (!IsAlive(arrowObject))
                {
                    _arrows.Remove(arrowObject);
                    yield break;
                }
                end = lastKnownEnd = IsAlive(currentTarget) ? currentTarget.transform.position : lastKnownEnd;
                float u = time / duration;
                float progress = Math.Clamp(lerpCurve.Evaluate(u), 0f, 1f);
                var offset = new Vector3(xCurve.Evaluate(u), yCurve.Evaluate(u), zCurve.Evaluate(u)) * scale * modifier;
                var previous = arrowTransform.position;
                var now = start + (end - start) * progress + offset;
                arrowTransform.position = now;
                // Over the last tenth of the leg the projectile keeps its heading.
                if ((end - now).Length() >= 0.1f * spanLength && now != previous) Face(arrowTransform, now - previous);
                time += Time.deltaTime;
                yield return null;
            }
            onHit(currentTarget);
        }

        if (IsAlive(currentTarget) && IsAlive(arrowObject)) StickInto(arrow, currentTarget);
        else ObjectPooler.Release(arrowObject);
        _arrows.Remove(arrowObject);
    }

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
