using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

namespace Game.Tests.Battle;

/// <summary>Battle assets written as asset files into a temporary folder and loaded like the game's content.</summary>
public sealed class BattleContent : Quiver.Testing.ContentBatches
{
    public BattleContent() : base("battle") { }

    /// <summary>A curve through the given (time, value) points with straight-line tangents.</summary>
    public static object Curve(params (float Time, float Value)[] points)
    {
        var keys = new List<object>();
        for (int i = 0; i < points.Length; i++)
        {
            float slope = i + 1 < points.Length
                ? (points[i + 1].Value - points[i].Value) / (points[i + 1].Time - points[i].Time)
                : i > 0 ? (points[i].Value - points[i - 1].Value) / (points[i].Time - points[i - 1].Time) : 0f;
            keys.Add(new { time = points[i].Time, value = points[i].Value, inTangent = slope, outTangent = slope });
        }
        return new { keys };
    }

    public static readonly object Straight = Curve((0f, 0f), (1f, 1f));
    public static readonly object Flat = Curve((0f, 0f), (1f, 0f));

    /// <summary>Writes one asset file "name.json" with the given fields (an anonymous object).</summary>
    public BattleContent Asset(string type, string name, object? fields = null)
    {
        WriteAsset(type, name, fields);
        return this;
    }

    /// <summary>A projectile description flying straight in <paramref name="time"/> seconds, without distance scaling unless asked.</summary>
    public BattleContent Shot(string name, float time = 0.5f, bool accelerate = false, string[]? projectiles = null, string[]? hitEffects = null)
        => Asset("ProjectileParams", name, new
        {
            _projectiles = projectiles ?? new[] { BattleTest.WoodArrow },
            _hitEffects = hitEffects ?? Array.Empty<string>(),
            _lerpTimes = new[] { time },
            _lerpCurves = new[] { Straight },
            _xOffsetCurves = new[] { Flat },
            _yOffsetCurves = new[] { Flat },
            _zOffsetCurves = new[] { Flat },
            _xAxisScales = new[] { 0 },
            _yAxisScales = new[] { 1 },
            _zAxisScales = new[] { 0 },
            _mainAccelerateBasedOnDistance = accelerate,
        });

    /// <summary>An attack card with the given fields; unless given, one target, damage 1 and the projectile "Shot".</summary>
    public BattleContent Attack(string name, object? fields = null)
    {
        var json = JsonSerializer.SerializeToNode(new { _targetCount = 1, _damage = 1f, _visualParams = "Shot" })!.AsObject();
        if (fields is not null)
            foreach (var (key, value) in JsonSerializer.SerializeToNode(fields)!.AsObject()) json[key] = value?.DeepClone();
        return Asset("CardEffect_SimpleDamage", name, json);
    }

    /// <summary>Loads the files written since the previous load, as a content folder of their own.</summary>
    /// <summary>An enemy type on the goblin template.</summary>
    public BattleContent EnemyType(string name, int damage = 1, float attackFrequency = 2f, float speed = 2.5f)
        => Asset("EnemyParams", name, new { _damage = damage, _attackFrequency = attackFrequency, _speed = speed, _life = 10, _enemy = BattleTest.Goblin });

    /// <summary>A wave of <paramref name="count"/> enemies of <paramref name="type"/> on the given path templates.</summary>
    public BattleContent Wave(string name, string type, int count, int health, params string[] paths)
        => Asset("EnemyGroup", name, new { _enemyType = type, _enemyCount = count, _groupHealth = health, _enemyPaths = paths });

    /// <summary>A battle level on the "BattleLevel" template.</summary>
    public BattleContent Level(string name, float spawnFrequency, string[] waves, string[]? rewards = null)
        => Asset("BattleLevelData", name, new
        {
            m_levelRef = BattleTemplates.LevelName,
            _enemyGroups = waves,
            _spawnFrequency = spawnFrequency,
            _clearRewards = rewards ?? Array.Empty<string>(),
        });

    public BattleContent Sequence(string name, params string[] levels) => Asset("LevelSequenceByLoop", name, new { m_levelsData = levels });
}
