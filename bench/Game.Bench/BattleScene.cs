using System.Numerics;
using Engine;
using Visuals;

namespace Game.Bench;

/// <summary>
/// A battle under load: a camera behind the archer, enemies creeping along long lanes (too slowly to arrive within any
/// measurement) and arrows in flight that home on them and never land. Nothing hits and nobody dies, so every frame is
/// the same steady work.
/// </summary>
public static class BattleScene
{
    public sealed record Load(int Enemies, int Arrows);

    /// <summary>Builds a fresh world with the given load and runs it until every actor is under way.</summary>
    public static Player Build(Load load)
    {
        GameLoop.Reset();
        AssetDatabase.Clear();
        RandomNumbers.InitState(1);
        FTUEManager.Load(true, false, false);

        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0f, 9f, -9f);
        camera.transform.LookAt(new Vector3(0f, 0f, 10f));
        camera.AddComponent<Camera>();

        var lanes = Enumerable.Range(0, 5)
            .Select(i => EnemyPath.BuildTemplate($"Lane{i}", new Vector3(i - 2f, 0f, 40f), new Vector3((i - 2f) * 0.5f, 0f, 20f), new Vector3(0f, 0f, 2f)))
            .ToList();
        BattleTemplates.Register(BattlePalette.Default, lanes);
        var shot = LoadShot();

        var player = EngineObject.Instantiate(BattleTemplates.BuildPlayer(BattlePalette.Default, maxHealth: 1e9f, autoAttack: null));
        var template = Templates.Find(BattleTemplates.EnemyName(ActorLooks.Goblin))!.GetComponent<Enemy>()!;
        var enemies = new List<Enemy>();
        for (int i = 0; i < load.Enemies; i++)
        {
            var enemy = EngineObject.Instantiate(template);
            enemy.SetParams(1_000_000, 1, 2f, 0.02f, EngineObject.Instantiate(lanes[i % lanes.Count]));
            enemies.Add(enemy);
        }
        GameLoop.Run(2);

        var origin = player.transform.position + Vector3.UnitY;
        for (int i = 0; i < load.Arrows; i++)
            player.StartRoutine(player.SimpleTrajectory(origin, enemies[i % enemies.Count], shot, i, _ => { }, new List<Character>()));
        GameLoop.Run(120);
        return player;
    }

    // A lobbed arrow whose flight outlasts any measurement.
    private static ProjectileParams LoadShot()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quiver-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        const string curve = """{ "keys": [{ "time": 0, "value": 0, "inTangent": 1, "outTangent": 1 }, { "time": 1, "value": 1, "inTangent": 1, "outTangent": 1 }] }""";
        const string arc = """{ "keys": [{ "time": 0, "value": 0, "inTangent": 4, "outTangent": 4 }, { "time": 0.5, "value": 1 }, { "time": 1, "value": 0, "inTangent": -4, "outTangent": -4 }] }""";
        File.WriteAllText(Path.Combine(folder, "shot.json"), $$"""
            { "$type": "ProjectileParams", "name": "BenchShot", "_projectiles": ["Arrow_Wood"], "_lerpTimes": [100000],
              "_lerpCurves": [{{curve}}], "_xOffsetCurves": [{{arc}}], "_yOffsetCurves": [{{arc}}], "_zOffsetCurves": [{{arc}}],
              "_xAxisScales": [0], "_yAxisScales": [2], "_zAxisScales": [0], "_mainAccelerateBasedOnDistance": false }
            """);
        try { AssetLoader.LoadFolder(folder); }
        finally { Directory.Delete(folder, recursive: true); }
        return AssetDatabase.Find<ProjectileParams>("BenchShot")!;
    }
}
