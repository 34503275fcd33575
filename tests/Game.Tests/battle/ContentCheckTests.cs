/*
 * Feeds the content loader one broken asset at a time and checks the error it reports. The
 * constructor registers two unusable path templates and adds a sound projectile and enemy type, so
 * that the rows can refer to them. The theory then writes the row's JSON as an asset named "Bad"
 * and searches the load errors for the expected text, while the last test covers a rule that spans
 * two assets.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Battle;

/// <summary>Battle content that cannot play is refused at load, naming the file, the asset and the field.</summary>
public class ContentCheckTests : BattleTest
{
    public ContentCheckTests()
    {
        // A template that exists but carries no EnemyPath, as opposed to the next one, which has
        // the component and no waypoint. Each leads to a different message.
        Templates.Register("NotAPath", GameObject.CreateTemplate("NotAPath"));
        Templates.Register("EmptyPath", EnemyPath.BuildTemplate("EmptyPath"));
        // The rows name "Shot" and "Type", so both must exist, or the load would also complain
        // about missing references.
        Content.Shot("Shot").EnemyType("Type");
    }

    /// <summary>
    /// Each row holds an asset type, its JSON fields and a part of the expected message. Rows keep
    /// the other fields valid enough to reach the rule they test: a group health of 2 cannot give 3
    /// enemies at least 1 each, a shield lasting 3 s cannot return every 2 s, and a card whose
    /// _levelUp is "Bad" points at itself. The "Sneaky" row expects only the field name, so the
    /// wording for an unknown trait is left open.
    /// </summary>
    [Theory]
    [InlineData("EnemyGroup", """{"_enemyType":"Type","_enemyCount":2,"_groupHealth":4,"_enemyPaths":[]}""", "Bad._enemyPaths: a wave needs at least one path entry")]
    [InlineData("EnemyGroup", """{"_enemyType":"Type","_enemyCount":3,"_groupHealth":2,"_enemyPaths":["Lane"]}""", "Bad._groupHealth: 2 shared by 3 enemies leaves some with no health")]
    [InlineData("EnemyGroup", """{"_enemyType":"Type","_enemyCount":1,"_groupHealth":2,"_enemyPaths":["NotAPath"]}""", "Bad._enemyPaths[0]: template 'NotAPath' has no EnemyPath")]
    [InlineData("EnemyGroup", """{"_enemyType":"Type","_enemyCount":1,"_groupHealth":2,"_enemyPaths":["EmptyPath"]}""", "Bad._enemyPaths[0]: path 'EmptyPath' has no waypoint")]
    [InlineData("EnemyGroup", """{"_enemyType":"Type","_enemyCount":0,"_groupHealth":0,"_enemyPaths":["Lane"]}""", "Bad._enemyCount: a wave needs at least one enemy, or the battle can never end, got 0")]
    [InlineData("EnemyGroup", """{"_enemyType":"Type","_enemyCount":-2,"_groupHealth":4,"_enemyPaths":["Lane"]}""", "Bad._enemyCount: a wave needs at least one enemy, or the battle can never end, got -2")]
    [InlineData("EnemyParams", """{"_speed":0,"_enemy":"Enemy_Goblin"}""", "Bad._speed: must be above 0, got 0")]
    [InlineData("EnemyParams", """{"_speed":1,"_damage":-1,"_enemy":"Enemy_Goblin"}""", "Bad._damage: cannot be negative, got -1")]
    [InlineData("EnemyParams", """{"_speed":1,"_enemy":"Enemy_Goblin","_trait":"Armoured","_armourTaken":0.1}""", "Bad._hint: a Armoured needs the words that explain it")]
    [InlineData("EnemyParams", """{"_speed":1,"_enemy":"Enemy_Goblin","_trait":"Armoured","_hint":"h","_armourTaken":1}""", "Bad._armourTaken: armour lets a share of 0..1 (less than all) through, got 1")]
    [InlineData("EnemyParams", """{"_speed":1,"_enemy":"Enemy_Goblin","_trait":"Armoured","_hint":"h","_armourTaken":0.1}""", "Bad._armourBreak: a hit of more than 0 must break the armour, got 0")]
    [InlineData("EnemyParams", """{"_speed":1,"_enemy":"Enemy_Goblin","_trait":"Caster","_hint":"h","_attackRange":5}""", "Bad._projectile: a caster needs a projectile template to throw")]
    [InlineData("EnemyParams", """{"_speed":1,"_enemy":"Enemy_Goblin","_trait":"Runner","_hint":"h","_sprint":1}""", "Bad._sprint: a runner's sprint multiplies its speed by more than 1, got 1")]
    [InlineData("EnemyParams", """{"_speed":1,"_enemy":"Enemy_Goblin","_trait":"Sneaky"}""", "_trait")]
    [InlineData("EnemyParams", """{"_speed":1,"_enemy":"Enemy_Goblin","_boss":"SpeedsUp","_hint":"h","_speedUp":2}""", "Bad._title: a boss needs a title for its banner and bar")]
    [InlineData("EnemyParams", """{"_speed":1,"_enemy":"Enemy_Goblin","_boss":"CallsHelpers","_hint":"h","_title":"T","_helperCount":1,"_mechanicEvery":3}""", "Bad._helper: a boss that calls helpers needs a helper type that is not a boss")]
    [InlineData("EnemyParams", """{"_speed":1,"_enemy":"Enemy_Goblin","_boss":"ShieldPhase","_hint":"h","_title":"T","_mechanicSeconds":3,"_mechanicEvery":2}""", "Bad._mechanicEvery: shields come apart, every more than 3 s, got 2")]
    [InlineData("BattleLevelData", """{"m_levelRef":"BattleLevel","_enemyGroups":[]}""", "Bad._enemyGroups: a battle level needs at least one wave")]
    [InlineData("CardEffect_SimpleDamage", """{"_targetCount":0,"_visualParams":"Shot"}""", "Bad._targetCount: a damage card needs at least one target slot, got 0")]
    [InlineData("CardEffect_SimpleDamage", """{"_targetCount":1,"_visualParams":"Shot","_levelUp":"Bad"}""", "Bad._levelUp: the level chain loops back")]
    [InlineData("CardEffect_SimpleDamage", """{"_targetCount":1,"_visualParams":"Shot","_damage":-3}""", "Bad._damage: cannot be negative, got -3")]
    [InlineData("CardEffect_SimpleDamage", """{"_targetCount":1,"_visualParams":"Shot","_aoeDamage":-0.5}""", "Bad._aoeDamage: cannot be negative, got -0.5")]
    [InlineData("CardEffect_Buff", """{"_duration":3}""", "Bad: a buff must heal or grant bounces for a while")]
    [InlineData("ProjectileParams", """{"_projectiles":["Arrow_Wood"],"_lerpTimes":[0.5]}""", "Bad._lerpCurves: needs at least one entry")]
    public void Invalid_battle_assets_are_reported_with_their_file_and_field(string type, string fields, string expected)
    {
        // Parsing raw JSON lets a row leave fields out or give values that the C# types could not
        // hold, such as an unknown trait name.
        Content.Asset(type, "Bad", System.Text.Json.Nodes.JsonNode.Parse(fields));
        var errors = Content.LoadErrors();
        // Prefix and text must be in the same error, but further errors for the asset are
        // tolerated, so a row need not be perfect in its other fields.
        Assert.Contains(errors, e => e.StartsWith("Bad.json: ") && e.Contains(expected));
    }

    [Fact]
    public void A_level_chain_must_climb_within_one_card_type()
    {
        // One link breaks two rules at once: the types differ, and level 1 to level 1 does not
        // climb. Bottom names no type here and the message counts it as SIMPLE_DAMAGE.
        Content.Attack("Top", new { _level = 1, _type = "FROZEN_DAMAGE" }).Attack("Bottom", new { _level = 1, _levelUp = "Top" });
        var errors = Content.LoadErrors();
        Assert.Contains(errors, e => e.Contains("Bottom._levelUp: 'Top' is a FROZEN_DAMAGE card, not SIMPLE_DAMAGE"));
        // Both messages are required, so the check must not stop at the first fault it finds in a
        // link.
        Assert.Contains(errors, e => e.Contains("Bottom._levelUp: 'Top' has level 1, not above 1"));
    }
}
