using System.Numerics;
using Engine;

namespace Quiver.Development;

/// <summary>An enemy as a player sees it: where it is on the screen, how close it is to the archer and its health bar.</summary>
internal readonly record struct EnemySeen(Enemy Enemy, Vector2 Screen, float Distance, float Health);

/// <summary>
/// What the bot sees of a battle at a glance: the enemies on the screen, the archer's health bar and the cards resting in
/// the hand, ready to be picked up. It only looks; it changes nothing.
/// </summary>
internal sealed class BattleView
{
    // Room for a crowded field and a full hand from the start: looking makes no garbage.
    public readonly List<EnemySeen> Enemies = new(64);
    public readonly List<UICardBattle> ReadyCards = new(8);
    public float Health { get; private set; }
    public float MaxHealth { get; private set; }

    public float MissingHealth => MaxHealth - Health;

    /// <summary>Looks again; false when there is no battle to look at (no archer or no camera).</summary>
    public bool Look()
    {
        Enemies.Clear();
        ReadyCards.Clear();
        if (Player.Instance is not { IsDead: false } archer || Camera.main is not { } camera) return false;
        Health = archer.CurrentHealth;
        MaxHealth = archer.MaxHealth;
        foreach (var enemy in Enemy.EnemyList)
        {
            if (!EngineObject.IsAlive(enemy) || enemy.IsDead || !enemy.IsVisible) continue;
            var screen = camera.WorldToScreenPoint(enemy.transform.position);
            if (screen.X < 0 || screen.X > Screen.width || screen.Y < 0 || screen.Y > Screen.height) continue;
            Enemies.Add(new EnemySeen(enemy, new Vector2(screen.X, screen.Y), enemy.DistanceToPlayer, enemy.CurrentHealth));
        }
        if (HandManager.Existing is { } hand)
        {
            var cards = hand.Cards;
            // By index: a walk through the read-only view would make an enumerator every look.
            for (int i = 0; i < cards.Count; i++)
                if (cards[i] is UICardBattle battleCard and not UICardCooldown && battleCard.IsTargetable && battleCard.IsHoldable && battleCard.HasEffect)
                    ReadyCards.Add(battleCard);
        }
        return true;
    }

    /// <summary>The enemy closest to the archer, optionally within a reach; none when there is none.</summary>
    public EnemySeen? Nearest(float reach = float.MaxValue, Func<Enemy, bool>? which = null)
    {
        EnemySeen? best = null;
        foreach (var seen in Enemies)
            if (seen.Distance <= reach && (which?.Invoke(seen.Enemy) ?? true) && (best is null || seen.Distance < best.Value.Distance)) best = seen;
        return best;
    }

    /// <summary>The enemy nearest the archer within a reach of those <paramref name="which"/> takes for <paramref name="context"/>; none when there is none.</summary>
    public EnemySeen? Nearest<T>(float reach, Func<Enemy, T, bool> which, T context)
    {
        EnemySeen? best = null;
        foreach (var seen in Enemies)
            if (seen.Distance <= reach && which(seen.Enemy, context) && (best is null || seen.Distance < best.Value.Distance)) best = seen;
        return best;
    }

    /// <summary>The enemy within a reach with the lowest <paramref name="score"/> for <paramref name="context"/>; none when there is none.</summary>
    public EnemySeen? Closest<T>(float reach, Func<EnemySeen, T, float> score, T context)
    {
        EnemySeen? best = null;
        float bestScore = float.MaxValue;
        foreach (var seen in Enemies)
        {
            if (seen.Distance > reach) continue;
            float s = score(seen, context);
            if (s < bestScore) (best, bestScore) = (seen, s);
        }
        return best;
    }

    /// <summary>The enemy with the most health left, optionally within a reach.</summary>
    public EnemySeen? Toughest(float reach = float.MaxValue)
    {
        EnemySeen? best = null;
        foreach (var seen in Enemies)
            if (seen.Distance <= reach && (best is null || seen.Health > best.Value.Health)) best = seen;
        return best;
    }

    /// <summary>The enemy (of those <paramref name="which"/> takes) with the most others within <paramref name="radius"/> world units of it; the nearer one on a tie.</summary>
    public EnemySeen? CrowdCentre(float radius, Func<Enemy, bool>? which = null)
    {
        EnemySeen? best = null;
        int bestCount = -1;
        foreach (var seen in Enemies)
        {
            if (!(which?.Invoke(seen.Enemy) ?? true)) continue;
            int count = 0;
            foreach (var other in Enemies)
                if (Vector3.Distance(other.Enemy.transform.position, seen.Enemy.transform.position) <= radius) count++;
            if (count > bestCount || (count == bestCount && seen.Distance < best!.Value.Distance))
            {
                best = seen;
                bestCount = count;
            }
        }
        return best;
    }
}
