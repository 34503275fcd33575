using Engine;
using Visuals;
using ZendoTools.LevelManager.Example;

namespace Setup;

/// <summary>
/// Registers every template the content names, dressed by the looks kit: the floating number, one enemy per look
/// ("Enemy_" + look name), one projectile per arrow look, one hit effect per kind, the battle level and the paths.
/// </summary>
public static class LooksTemplates
{
    public const string DamageNumberName = "DamageNumber";
    public const string LevelName = "BattleLevel";
    public const string EnemyPrefix = "Enemy_";

    /// <summary>Registers the templates and returns the floating-number template (the player template needs it).</summary>
    public static DamageNumber Register(BattlePalette palette, IEnumerable<PathLayout> paths)
    {
        var numbers = DamageNumber.BuildTemplate(DamageNumberName);
        Templates.Register(DamageNumberName, numbers.gameObject);
        foreach (var look in ActorLooks.Enemies)
        {
            var name = EnemyPrefix + look.Name;
            Templates.Register(name, Enemy.BuildTemplate(look, palette, numbers, name).gameObject);
        }
        foreach (var look in ArrowLooks.All) Templates.Register(look.Name, Arrow.BuildTemplate(look).gameObject);
        foreach (var kind in HitEffects.Kinds.Keys) Templates.Register(kind, HitEffects.BuildTemplate(kind));
        Templates.Register(LevelName, Level.BuildTemplate(LevelName, palette).gameObject);
        foreach (var path in paths) Templates.Register(path.name, path.BuildTemplate());
        return numbers;
    }
}
