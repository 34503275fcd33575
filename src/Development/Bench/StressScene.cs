using System.Numerics;
using Engine;
using Visuals;

namespace Quiver.Bench;

/// <summary>
/// The load the battle must carry at 60 frames a second: the battlefield, the archer, 100 live enemies of every kind
/// walking every path (too tough to die, too weak to hurt), and 50 projectiles of every look always in flight, each
/// hit flashing its enemy, showing its health bar and a floating number. Other loads are asked for by count.
/// </summary>
public static class StressScene
{
    public const int EnemyCount = 100;
    public const int ArrowCount = 50;

    public static void Build(GameContent content, int seed, int enemyCount = EnemyCount, int arrowCount = ArrowCount)
    {
        var random = new Random(seed);
        Battlefield.Build(content.Palette);
        var player = EngineObject.Instantiate(content.PlayerTemplate);
        player.name = "Player";
        var paths = AssetDatabase.FindAll<PathLayout>();
        Lanes.Build(new GameObject("Lanes").transform, paths.Select(p => (IReadOnlyList<Vector3>)p.Waypoints.ToList()).ToList(), content.Palette);

        var looks = ActorLooks.Enemies;
        for (int i = 0; i < enemyCount; i++)
        {
            var template = Templates.Find(BattleTemplates.EnemyName(looks[i % looks.Count]))!.GetComponent<Enemy>()!;
            var enemy = EngineObject.Instantiate(template);
            var path = EngineObject.Instantiate(Templates.Find(paths[i % paths.Length].name)!);
            enemy.SetParams(1_000_000, 0, 2f, 0.15f + (float)random.NextDouble() * 0.35f, path);
        }

        var origin = player.transform.position + new Vector3(-0.2f, 1.02f, 0.5f);
        for (int i = 0; i < arrowCount; i++)
        {
            var arrow = EngineObject.Instantiate(Templates.Find(ArrowLooks.All[i % ArrowLooks.All.Count].Name)!);
            var flight = arrow.AddComponent<StressArrow>();
            flight.origin = origin;
            flight.flightTime = 0.9f + (float)random.NextDouble() * 0.8f;
            flight.Seed(seed * 1000 + i);
        }
    }
}
