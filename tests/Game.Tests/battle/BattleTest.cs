using System.Numerics;
using Engine;
using Quiver.Testing;
using Visuals;
using LevelManager = ZendoTools.LevelManager.LevelManager;

namespace Game.Tests.Battle;

/// <summary>
/// Base of the battle tests: a main camera behind and above the field, the game's battle templates with a few paths of
/// the tests' own, the tutorial's first lesson done, a fixed random seed, and helpers to place actors.
/// </summary>
public abstract class BattleTest : WorldTest
{
    /// <summary>The enemy template the tests' enemies and enemy types use.</summary>
    public static readonly string Goblin = BattleTemplates.EnemyName(ActorLooks.Goblin);

    /// <summary>Two projectile templates, for the tests that tell projectiles apart.</summary>
    public static readonly string WoodArrow = ArrowLooks.All[0].Name, FrostArrow = ArrowLooks.All[1].Name;

    /// <summary>The player's maximum health in these tests.</summary>
    protected const float PlayerHealth = 30f;

    protected readonly BattleContent Content = new();
    protected readonly Camera Camera;

    protected BattleTest()
    {
        FTUEManager.Load(true, false, false);
        RandomNumbers.InitState(1234);
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.transform.position = new Vector3(0f, 9f, -9f);
        cameraObject.transform.LookAt(new Vector3(0f, 0f, 8f));
        Camera = cameraObject.AddComponent<Camera>();
        BattleTemplates.Register(BattlePalette.Default, Paths());
    }

    /// <summary>"Lane" and "Lane2": from the far end to the player; "Short": one step; "Spot": a single waypoint.</summary>
    private static IEnumerable<GameObject> Paths()
    {
        yield return EnemyPath.BuildTemplate("Lane", new Vector3(0f, 0f, 14f), new Vector3(0f, 0f, 2f));
        yield return EnemyPath.BuildTemplate("Lane2", new Vector3(2f, 0f, 16f), new Vector3(2.5f, 0f, 9f), new Vector3(1.2f, 0f, 3f));
        yield return EnemyPath.BuildTemplate("Short", new Vector3(1f, 0f, 6f), new Vector3(1f, 0f, 5f));
        yield return EnemyPath.BuildTemplate("Spot", new Vector3(-1f, 0f, 8f));
    }

    protected static Enemy GoblinTemplate => Templates.Find(Goblin)!.GetComponent<Enemy>()!;

    /// <summary>A goblin standing at <paramref name="at"/> (no path) or walking a copy of the named path.</summary>
    protected static Enemy SpawnEnemy(Vector3 at, int health = 10, string? path = null, float speed = 2.5f, int damage = 1, float attackFrequency = 2f)
    {
        var enemy = EngineObject.Instantiate(GoblinTemplate);
        enemy.transform.position = at;
        var pathCopy = path is null ? null : EngineObject.Instantiate(Templates.Find(path)!);
        enemy.SetParams(health, damage, attackFrequency, speed, pathCopy);
        return enemy;
    }

    /// <summary>A player at the origin, shooting <paramref name="autoAttack"/> on its own when one is given.</summary>
    protected static Player SpawnPlayer(string? autoAttack = null)
    {
        var card = autoAttack is null ? null : BattleContent.Get<CardEffect_SimpleDamage>(autoAttack);
        return EngineObject.Instantiate(BattleTemplates.BuildPlayer(BattlePalette.Default, PlayerHealth, card));
    }

    /// <summary>A level manager playing the loaded sequence "Seq" from level 0; the spawner takes over on the next frame.</summary>
    protected static LevelManager StartLevels(int index = 0)
    {
        var manager = new GameObject("Managers").AddComponent<LevelManager>();
        manager.LevelSequence = BattleContent.Get<ZendoTools.LevelManager.Levels.LevelSequences.LevelSequence>("Seq");
        manager.LoadLevel(index);
        return manager;
    }

    /// <summary>The first object named <paramref name="name"/> below <paramref name="actor"/>, however deep: the looks decide where each part hangs.</summary>
    protected static Transform Part(Component actor, string name)
        => Descendant(actor.transform, name) ?? throw new InvalidOperationException($"{actor.name} has no part named '{name}'.");

    private static Transform? Descendant(Transform parent, string name)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.name == name) return child;
            if (Descendant(child, name) is { } found) return found;
        }
        return null;
    }

    protected static ZendoTools.LevelManager.Example.Level Spawner
        => ZendoTools.LevelManager.LevelManager.Instance!.GetActiveLevel<ZendoTools.LevelManager.Example.Level>()!;

    protected Vector2 ScreenOf(Vector3 world)
    {
        var point = Camera.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    public override void Dispose()
    {
        Content.Dispose();
        base.Dispose();
    }
}
