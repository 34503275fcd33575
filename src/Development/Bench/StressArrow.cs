using System.Numerics;
using Engine;

namespace Quiver.Bench;

/// <summary>Keeps one projectile of the stress scene in flight: it arcs from the bow to a random live enemy, hits it for 1, and is loosed again at once.</summary>
public sealed class StressArrow : Component
{
    public Vector3 origin;
    public float flightTime = 1.2f;

    [NonSerialized] private Random _random = new(1);
    [NonSerialized] private Enemy? _target;
    [NonSerialized] private Vector3 _end;
    [NonSerialized] private float _time;

    public void Seed(int seed) => _random = new Random(seed);

    protected override void Update()
    {
        if (!IsAlive(_target)) Loose();
        _time += Time.deltaTime;
        if (IsAlive(_target)) _end = _target.transform.position;
        float u = Math.Min(_time / flightTime, 1f);
        var previous = transform.position;
        var next = Vector3.Lerp(origin, _end, u) + new Vector3(0f, 4f * u * (1f - u) * 3f, 0f);
        transform.position = next;
        if (next != previous) transform.rotation = Rotation.LookRotation(next - previous);
        if (u < 1f) return;
        _target?.Damage(1f);
        Loose();
    }

    private void Loose()
    {
        var enemies = Enemy.EnemyList;
        _target = enemies.Count > 0 ? enemies[_random.Next(enemies.Count)] : null;
        _time = 0f;
        transform.position = origin;
        _end = IsAlive(_target) ? _target.transform.position : origin + Vector3.UnitZ * 10f;
        // A new flight starts its trail afresh instead of drawing a streak back from the last target.
        GetComponent<TrailRenderer>()?.Clear();
    }
}
