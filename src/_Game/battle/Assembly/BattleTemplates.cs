using Engine;
using ZendoTools.LevelManager.Example;

/// <summary>
/// Builds the battle templates and registers them by name, so that asset files can name them. Call
/// <see cref="Register"/> before loading the content, and <see cref="BuildPlayer"/> once the auto-attack card is loaded.
/// </summary>
public static class BattleTemplates
{
    public const string DamageNumberName = "DamageNumber";
    public const string ArrowName = "Arrow";
    public const string HitSparkName = "HitSpark";
    public const string LevelName = "BattleLevel";

    /// <summary>
    /// Registers the damage number, the arrow, the hit spark, the level template, one enemy template per look (under
    /// the look's name) and the given path templates (under their object names).
    /// </summary>
    public static void Register(BattleStyle style, IEnumerable<EnemyLook> enemies, IEnumerable<GameObject> paths)
    {
        var numbers = DamageNumber.BuildTemplate(style);
        Templates.Register(DamageNumberName, numbers.gameObject);
        Templates.Register(ArrowName, Arrow.BuildTemplate(style).gameObject);
        Templates.Register(HitSparkName, Arrow.BuildHitEffect(style, HitSparkName, style.HitSparkColor));
        Templates.Register(LevelName, Level.BuildTemplate(LevelName, style).gameObject);
        foreach (var look in enemies) Templates.Register(look.Name, Enemy.BuildTemplate(look, style, numbers).gameObject);
        foreach (var path in paths) Templates.Register(path.name, path);
    }

    /// <summary>The player template, shooting <paramref name="autoAttack"/> on its own; needs <see cref="Register"/> first.</summary>
    public static Player BuildPlayer(BattleStyle style, CardEffect_SimpleDamage? autoAttack)
    {
        var numbers = Templates.Find(DamageNumberName)?.GetComponent<DamageNumber>()
            ?? throw new InvalidOperationException("Register the battle templates before building the player.");
        return Player.BuildTemplate(style, autoAttack, numbers);
    }
}
