/*
 * Checks the templates the looks kit builds against what the battle code needs from them: object
 * paths, shared materials, part counts and pooling. The constructor loads the shipped content for
 * each test, and most tests then instantiate a template and step frames to watch it behave. Part
 * counts are held to a budget because each part adds to the drawing work.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Content;
using Visuals;

namespace Game.Tests.Scene;

/// <summary>The templates dressed by the looks kit: what the battle reads from them, and parts few enough for a hundred enemies on screen.</summary>
public sealed class TemplateLooksTests : ContentTest
{
    // A hundred enemies and fifty arrows must be drawn at 60 frames a second by a software renderer.
    private const int EnemyPartBudget = 7, ArrowPartBudget = 3;

    public TemplateLooksTests() => LoadShipped();

    /// <summary>
    /// One test case for each enemy look, so a look added to ActorLooks.Enemies is checked without
    /// a change here.
    /// </summary>
    public static TheoryData<string> EnemyLooks() => new(ActorLooks.Enemies.Select(l => l.Name));

    [Theory]
    [MemberData(nameof(EnemyLooks))]
    public void Each_enemy_template_is_a_few_parts_that_flash_together_and_show_their_bar_marker_and_arrows(string look)
    {
        var template = Templates.Find(BattleTemplates.EnemyPrefix + look)!;
        var parts = template.GetComponentsInChildren<MeshRenderer>(includeInactive: false);
        // Inactive parts are left out, so only what is drawn on an untouched enemy counts towards
        // the budget.
        Assert.InRange(parts.Length, 3, EnemyPartBudget);

        var torso = Assert.Single(template.GetComponentsInChildren<SkinnedMeshRenderer>());
        Assert.Equal(Color.black, torso.sharedMaterial.EmissionColor);
        // Compared by reference, because a flash changes the emission of one material: a part with
        // an equal copy would stay dark.
        Assert.True(parts.Count(p => ReferenceEquals(p.sharedMaterial, torso.sharedMaterial)) >= 2, "the body colour is shared, so a flash lights the whole body");

        var enemy = EngineObject.Instantiate(template.GetComponent<Enemy>()!);
        Step();
        Assert.True(enemy.ArrowContainer!.IsChildOf(enemy.transform.Find("Feet/Body")!), "stuck arrows fall with the body");
        Assert.NotNull(enemy.GetComponentInChildren<CanvasBillboard>());
        Assert.False(enemy.transform.Find("Feet/Targeted")!.gameObject.activeSelf);
    }

    [Fact]
    public void A_hit_flashes_every_part_in_the_body_colour_and_the_flash_fades_back_to_none()
    {
        var enemy = EngineObject.Instantiate(Templates.Find(BattleTemplates.EnemyPrefix + "Goblin")!.GetComponent<Enemy>()!);
        enemy.SetParams(10, 1, 2f, 1f, null);
        Step();
        var head = enemy.transform.Find("Feet/Body/Head")!.GetComponent<MeshRenderer>()!;
        enemy.Damage(1f);
        Step();
        // The head is looked at although the flash may start elsewhere on the body; it lights up
        // only through the shared material.
        Assert.NotEqual(Color.black, head.sharedMaterial.EmissionColor);
        Step(30);
        Assert.Equal(Color.black, head.sharedMaterial.EmissionColor);
        // Sharing stops at the single enemy: two goblins with one material would both flash when
        // either is hit.
        var other = EngineObject.Instantiate(Templates.Find(BattleTemplates.EnemyPrefix + "Goblin")!.GetComponent<Enemy>()!);
        Assert.NotSame(head.sharedMaterial, other.transform.Find("Feet/Body/Head")!.GetComponent<MeshRenderer>()!.sharedMaterial);
    }

    [Fact]
    public void Projectiles_are_a_few_parts_with_a_trail_and_the_tip_half_a_unit_ahead()
    {
        foreach (var look in ArrowLooks.All)
        {
            var template = Templates.Find(look.Name)!;
            Assert.InRange(template.GetComponentsInChildren<MeshRenderer>().Length, 1, ArrowPartBudget);
            Assert.NotNull(template.GetComponent<TrailRenderer>());
            // Arrows point along +Z, so the tip is the furthest Z that any part's bounds reach.
            float tip = template.GetComponentsInChildren<MeshRenderer>().Max(r => r.bounds.max.Z);
            Assert.InRange(tip, 0.4f, 0.75f);
        }
    }

    [Fact]
    public void The_floating_number_rises_and_its_clip_end_sends_it_back_to_the_pool()
    {
        var canvas = UIFactory.CreateWorldCanvas("Canvas", new Vector2(100f, 100f));
        var number = EngineObject.Instantiate(Templates.Find(BattleTemplates.DamageNumberName)!.GetComponent<DamageNumber>()!);
        Step();
        number.Play("7", Color.red, canvas.transform);
        Step(10);
        Assert.True(number.transform.localPosition.Y > 0f);
        // The static list holds the numbers free for reuse, so one in play must be missing from it
        // and return only when its clip ends.
        Assert.DoesNotContain(number, DamageNumber.DamageNumbers);
        // Rounded up to whole frames plus one, so the clip has surely ended; the ten frames
        // already stepped add to the margin.
        Step((int)MathF.Ceiling(FloatingNumbers.Duration / Frame) + 1);
        Assert.Contains(number, DamageNumber.DamageNumbers);
        Assert.False(number.gameObject.activeSelf);
    }

    [Fact]
    public void A_level_draws_one_lane_with_a_portal_for_each_path_its_waves_use()
    {
        var session = GameScene.Build(LoadShippedAgain(), 2);
        Step(2);
        var level = session.Levels.ActiveLevel!;
        // A path used by several enemy groups counts once, since they share its lane and portal.
        var paths = ((BattleLevelData)session.Levels.ActiveLevelData!).EnemyGroups.SelectMany(g => g.EnemyPaths).Distinct().Count();
        Assert.Equal(paths, level.GetComponentsInChildren<MeshRenderer>().Count(r => r.name == "Portal"));
    }

    private static GameContent LoadShippedAgain()
    {
        // The constructor has already loaded the content, so the loop and the asset database are
        // emptied first and the second load starts afresh.
        GameLoop.Reset();
        AssetDatabase.Clear();
        return LoadShipped();
    }
}
