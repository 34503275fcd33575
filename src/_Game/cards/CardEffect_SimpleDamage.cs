using System.Buffers;
using System.Numerics;
using Engine;
using ZendoTools.Core.DesignPatterns;

/// <summary>An attack card: one projectile per target slot, with optional bounces, slow and area damage.</summary>
public partial class CardEffect_SimpleDamage : ACardEffect
{
    // Content fields: the asset loader fills them from the asset files.
#pragma warning disable CS0649
    private bool _targetXAxisOnly = true;
    private float _damage = 0f;
    private float _rangeLimit = -1f;
    private int _targetCount = 0;
    private ProjectileParams? _visualParams;
    // Made once, so that each play hands the projectiles the same delegate.
    [NonSerialized] private Action<Enemy>? _effectCallback;
    private float _slowOnHit = 0f;
    private float _aoeDamage = 1f;
    private float _aoeSlow = 0f;
    private int _bounce = 0;
#pragma warning restore CS0649

    static CardEffect_SimpleDamage() => ZendoTools.Core.WorldReset.Register(() =>
    {
        Effect_SimpleDamage = null;
        Event_OnAreaHit = null;
    });

    /// <summary>Raised with the effect record when the card is played; the player queues an attack.</summary>
    public static event Action<SimpleDamageParams>? Effect_SimpleDamage;

    /// <summary>Raised when a hit of a card with area damage lands, after the target and those around it took their damage.</summary>
    public static event Action? Event_OnAreaHit;

    /// <summary>Enemies farther than this from the player are ignored when it is above 0.</summary>
    public float RangeLimit => _rangeLimit;

    public bool HasRangeLimit => _rangeLimit > 0f;

    public float Damage => _damage;
    public int TargetCount => _targetCount;
    public int Bounce => _bounce;

    /// <summary>Fraction of speed the enemy hit loses, 0..1.</summary>
    public float SlowOnHit => _slowOnHit;

    /// <summary>Damage dealt to each enemy around a hit when the card has an area.</summary>
    public float AreaDamage => _aoeDamage;

    /// <summary>Fraction of speed the enemies around a hit lose, 0..1.</summary>
    public float AreaSlow => _aoeSlow;
    public ProjectileParams? VisualParams => _visualParams;

    public override void Execute()
    {
        Effect_SimpleDamage?.Invoke(new SimpleDamageParams(this));
        PublishTargets();
        UntargetAll(null);
    }

    /// <summary>
    /// Fills the target slots from the living, visible enemies near <paramref name="position"/> (screen pixels), then builds
    /// one bounce chain per target from the enemies nearest to each other in the world.
    /// </summary>
    public override void SetTargets(Vector2 position, bool updateTargets = true)
    {
        FindCandidates();
        var primaries = PickPrimaryTargets(position);
        if (updateTargets)
            foreach (var target in primaries) target.SetTargeted(true);

        var chains = TakeChainList();
        int hops = _bounce + Player.BounceBuff;
        foreach (var primary in primaries) chains.Add(BuildChain((Enemy)primary, hops, updateTargets));

        if (updateTargets) UntargetAll(Everyone(primaries, chains));
        ReplaceTargets(primaries, chains);
    }

    // Scratch of the targeting, reused from call to call.
    [NonSerialized] private Enemy?[] _slots = Array.Empty<Enemy?>();
    [NonSerialized] private float[] _slotDistances = Array.Empty<float>();
    [NonSerialized] private readonly List<Character> _everyone = new();
    [NonSerialized] private readonly List<Enemy> _candidates = new();

    // The living, visible enemies, in list order, found once per targeting: every slot and every hop looks through them.
    private void FindCandidates()
    {
        _candidates.Clear();
        foreach (var enemy in Enemy.EnemyList)
            if (IsAlive(enemy) && !enemy.IsDead && enemy.IsVisible) _candidates.Add(enemy);
    }

    private List<Character> PickPrimaryTargets(Vector2 position)
    {
        int count = Math.Max(_targetCount, 0);
        if (_slots.Length != count)
        {
            _slots = new Enemy?[count];
            _slotDistances = new float[count];
        }
        var slots = _slots;
        var distances = _slotDistances;
        Array.Clear(slots);
        var camera = Camera.main;
        var enemies = _candidates;
        for (int e = 0; e < enemies.Count && camera is not null; e++)
        {
            var enemy = enemies[e];
            var screen = camera.WorldToScreenPoint(enemy.transform.position);
            float d = _targetXAxisOnly ? MathF.Abs(screen.X - position.X) : Vector2.Distance(new Vector2(screen.X, screen.Y), position);
            if (_rangeLimit > 0f && enemy.DistanceToPlayer > _rangeLimit) continue;
            Place(slots, distances, enemy, d);
        }

        var primaries = TakeTargetList();
        foreach (var slot in slots)
            if (slot is not null) primaries.Add(slot);
        return primaries;
    }

    // Fill the first empty slot (every empty one with the same-target flag); an enemy that found no empty slot
    // displaces the first slot that is farther than itself (every such slot with the flag).
    private void Place(Enemy?[] slots, float[] distances, Enemy enemy, float d)
    {
        bool placed = false;
        for (int s = 0; s < slots.Length; s++)
        {
            if (slots[s] is not null) continue;
            slots[s] = enemy;
            distances[s] = d;
            placed = true;
            if (!_multiTargetSameTarget) return;
        }
        if (placed) return;
        for (int s = 0; s < slots.Length; s++)
        {
            if (distances[s] <= d) continue;
            slots[s] = enemy;
            distances[s] = d;
            if (!_multiTargetSameTarget) return;
        }
    }

    private List<Character> BuildChain(Enemy primary, int hops, bool showMarkers)
    {
        var chain = TakeTargetList();
        Character previous = primary;
        while (chain.Count < hops)
        {
            var next = NearestFreeEnemy(_candidates, previous.transform.position, primary, chain);
            if (next is null) break;
            chain.Add(next);
            if (showMarkers) next.SetTargeted(true);
            previous = next;
        }
        return chain;
    }

    // On equal distance the earlier enemy in the list wins.
    private static Enemy? NearestFreeEnemy(List<Enemy> candidates, Vector3 from, Enemy primary, List<Character> chain)
    {
        Enemy? best = null;
        float bestDistance = float.MaxValue;
        foreach (var enemy in candidates)
        {
            if (ReferenceEquals(enemy, primary) || chain.Contains(enemy)) continue;
            float d = Vector3.Distance(enemy.transform.position, from);
            if (d >= bestDistance) continue;
            best = enemy;
            bestDistance = d;
        }
        return best;
    }

    private List<Character> Everyone(List<Character> primaries, List<List<Character>> chains)
    {
        var all = _everyone;
        all.Clear();
        all.AddRange(primaries);
        foreach (var chain in chains) all.AddRange(chain);
        return all;
    }

    /// <summary>One hit: slow, hit effects, damage, then area damage and slow around the target.</summary>
    public override void EffectCallback(Enemy target)
    {
        if (!IsAlive(target)) return;
        // The area part takes the enemies of the moment of the hit: the kill just below may clear a wave and release
        // the next one, which this hit must not reach.
        int count = _effectRadius > 0f ? Enemy.EnemyList.Count : 0;
        var around = count > 0 ? ArrayPool<Enemy>.Shared.Rent(count) : Array.Empty<Enemy>();
        Enemy.EnemyList.CopyTo(0, around, 0, count);
        try
        {
            if (_slowOnHit > 0f) target.SlowSpeed(1f - _slowOnHit);
            var hitEffects = _visualParams?.HitEffects;
            if (hitEffects is { Count: > 0 } && IsAlive(hitEffects[0])) PlayEffect(hitEffects[0], target);
            if (_visualParams?.OriginEffect is { } origin && IsAlive(origin)) PlayEffect(origin, target);
            target.TakeHit(_damage, area: _effectRadius > 0f);
            if (_effectRadius <= 0f) return;
            DamageAround(target, around.AsSpan(0, count), hitEffects);
            Event_OnAreaHit?.Invoke();
        }
        finally
        {
            if (count > 0) ArrayPool<Enemy>.Shared.Return(around, clearArray: true);
        }
    }

    // Dead enemies are not skipped: Damage ignores them.
    private void DamageAround(Enemy target, ReadOnlySpan<Enemy> enemies, List<GameObject>? hitEffects)
    {
        var centre = target.transform.position;
        int other = 0;
        foreach (var enemy in enemies)
        {
            if (ReferenceEquals(enemy, target)) continue;
            int index = other++;
            if (!IsAlive(enemy) || Vector3.Distance(enemy.transform.position, centre) >= _effectRadius) continue;
            if (_slowOnHit > 0f)
            {
                enemy.SlowSpeed(1f - _aoeSlow);
                if (hitEffects is { Count: > 0 } && IsAlive(hitEffects[index % hitEffects.Count]))
                    PlayEffect(hitEffects[index % hitEffects.Count], enemy);
            }
            enemy.TakeHit(_aoeDamage, area: true);
        }
    }

    // Effects come from the pool, placed on the enemy as a copy under it would be.
    private static void PlayEffect(GameObject effect, Enemy on)
    {
        var place = effect.transform;
        var at = on.transform;
        ObjectPooler.Instantiate(place, at.TransformPoint(place.localPosition), at.rotation * place.localRotation, at).localScale = place.localScale;
    }

    protected override void Validate(AssetValidation validation)
    {
        validation.Check(_targetCount >= 1, nameof(_targetCount), $"a damage card needs at least one target slot, got {_targetCount}");
        validation.Check(_visualParams is not null, nameof(_visualParams), "a damage card needs a projectile description");
        // A negative damage would heal the enemies it hits.
        validation.Check(_damage >= 0f, nameof(_damage), $"cannot be negative, got {_damage}");
        validation.Check(_aoeDamage >= 0f, nameof(_aoeDamage), $"cannot be negative, got {_aoeDamage}");
        validation.Check(_slowOnHit is >= 0f and <= 1f, nameof(_slowOnHit), $"must be within 0..1, got {_slowOnHit}");
        validation.Check(_aoeSlow is >= 0f and <= 1f, nameof(_aoeSlow), $"must be within 0..1, got {_aoeSlow}");
        validation.Check(_bounce >= 0, nameof(_bounce), $"cannot be negative, got {_bounce}");
        base.Validate(validation);
    }
}
