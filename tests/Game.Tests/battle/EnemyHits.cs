using Engine;

namespace Game.Tests;

/// <summary>
/// For tests that need a battle's outcome rather than a fight: every enemy on the field is struck down as it comes, as
/// the developer console's hit does, so that a flow test does not hang on the campaign's balance.
/// </summary>
public static class EnemyHits
{
    public static void StrikeAll()
    {
        foreach (var enemy in Enemy.EnemyList.ToArray())
            if (EngineObject.IsAlive(enemy) && !enemy.IsDead) enemy.Damage(enemy.CurrentHealth);
    }

    /// <summary>Steps frames, striking every enemy down, until <paramref name="done"/> holds; false when <paramref name="frames"/> ran out first.</summary>
    public static bool StrikeUntil(Func<bool> done, int frames = 60 * 120)
    {
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            StrikeAll();
            GameLoop.Run(1, 1f / 60f);
        }
        return done();
    }
}
