using Engine;
using Visuals;
using ZendoTools.LevelManager.Example;

/// <summary>
/// Builds the battle's templates and registers them under the names content files use: the floating number, one enemy
/// per look ("Enemy_" + look name), one projectile per arrow look, one hit effect per kind, the battle level and the
/// given paths. Register them before loading the content that names them; build the player once its automatic attack
/// is loaded. The game, the tests and the benchmarks all build their actors here.
/// </summary>
public static class BattleTemplates
{
    public const string DamageNumberName = "DamageNumber";
    public const string LevelName = "BattleLevel";
    public const string EnemyPrefix = "Enemy_";

    /// <summary>The template name of the enemies of <paramref name="look"/>.</summary>
    public static string EnemyName(ActorLook look) => EnemyPrefix + look.Name;

    /// <summary>Registers the templates, with <paramref name="paths"/> (path templates) under their object names.</summary>
    public static void Register(BattlePalette palette, IEnumerable<GameObject> paths)
    {
        var numbers = DamageNumber.BuildTemplate(DamageNumberName);
        Templates.Register(DamageNumberName, numbers.gameObject);
        foreach (var look in ActorLooks.Enemies.Concat(ActorLooks.Bosses))
        {
            var name = EnemyName(look);
            Templates.Register(name, Enemy.BuildTemplate(look, palette, numbers, name).gameObject);
        }
        foreach (var look in ArrowLooks.All) Templates.Register(look.Name, Arrow.BuildTemplate(look).gameObject);
        foreach (var kind in HitEffects.Kinds.Keys) Templates.Register(kind, HitEffects.BuildTemplate(kind));
        Templates.Register(LevelName, Level.BuildTemplate(LevelName, palette).gameObject);
        foreach (var path in paths) Templates.Register(path.name, path);
    }

    /// <summary>The archer template with <paramref name="maxHealth"/>, shooting <paramref name="autoAttack"/> on its own; needs <see cref="Register"/> first.</summary>
    public static Player BuildPlayer(BattlePalette palette, float maxHealth, CardEffect_SimpleDamage? autoAttack)
    {
        var numbers = Templates.Find(DamageNumberName)?.GetComponent<DamageNumber>()
            ?? throw new InvalidOperationException("Register the battle templates before building the player.");
        return Player.BuildTemplate(ActorLooks.Archer, palette, maxHealth, autoAttack, numbers);
    }
}
