using Engine;
using ZendoTools.Core.DesignPatterns;

namespace ZendoTools.LevelManager.Example;

/// <summary>
/// Fills the pools a battle draws from before it starts, from what the level and the deck can ask of them at once, so
/// that shots, hits and numbers in the battle copy nothing. A pool still grows if the battle asks for more.
/// </summary>
public static class BattlePools
{
    /// <summary>
    /// Arrows stay stuck in their enemies until these die, so a projectile's pool holds one per enemy of the level and
    /// a volley; hit effects and numbers last a moment, so theirs hold the largest wave and a volley.
    /// </summary>
    public static void Prepare(IReadOnlyList<(EnemyParams Type, int Count)> waves, IEnumerable<ACardEffect?> deck)
    {
        int enemies = 0, largestWave = 0;
        foreach (var (_, count) in waves)
        {
            enemies += count;
            largestWave = Math.Max(largestWave, count);
        }
        int largestVolley = 1;
        float longestCooldown = 0f;
        foreach (var card in deck)
            for (var level = card; level is not null; level = level.LevelUp)
            {
                longestCooldown = Math.Max(longestCooldown, level.DrawCooldown);
                if (level is not CardEffect_SimpleDamage { VisualParams: { } shot } damage) continue;
                int volley = Volley(damage);
                largestVolley = Math.Max(largestVolley, volley);
                foreach (var projectile in shot.Projectiles)
                    if (EngineObject.IsAlive(projectile)) ObjectPooler.Reserve(projectile.gameObject, enemies + volley);
                foreach (var effect in shot.HitEffects)
                    if (EngineObject.IsAlive(effect)) ObjectPooler.Reserve(effect, largestWave + volley);
            }
        // Tweens: a hit's bounce and bar, a card's lift and drop, a placeholder's growth and pop, many at once.
        Tween.Reserve(64);
        // A placeholder counts its card's cooldown down in tenths of a second.
        for (int tenths = 0; tenths <= (int)(longestCooldown * 10f) + 1; tenths++) UICardCooldown.CountdownText(tenths / 10f);
        foreach (var (type, count) in waves)
        {
            if (type.Projectile is { } bolt && EngineObject.IsAlive(bolt)) ObjectPooler.Reserve(bolt.gameObject, count);
            if (type.Enemy?.DamageNumberTemplate is { } numbers && EngineObject.IsAlive(numbers)) DamageNumber.Reserve(numbers, largestWave + largestVolley);
        }
    }

    // The enemies one play can hit: its targets, each bounce a further one.
    private static int Volley(CardEffect_SimpleDamage card) => Math.Max(card.TargetCount, 1) * (1 + Math.Max(card.Bounce, 0));
}
