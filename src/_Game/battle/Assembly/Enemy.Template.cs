/*
 * Assembles one enemy template from an EnemyLook; BattleTemplates.Register calls it once per look
 * and passes the same number template each time. The shared pieces come from TemplateParts and go
 * into the base class through TakeCommonParts, after which the enemy's own triggers and arrow
 * container are set.
 */
using System.Numerics;
using Engine;

public partial class Enemy
{
    /// <summary>An enemy template of one look: body, marker, arrow container, health canvas, hit particles and animations.</summary>
    public static Enemy BuildTemplate(EnemyLook look, BattleStyle style, DamageNumber numberTemplate)
    {
        var root = GameObject.CreateTemplate(look.Name);
        var enemy = root.AddComponent<Enemy>();
        var animator = root.AddComponent<Animator>();
        animator.controller = CharacterAnimations.Build(look.Name,
            CharacterAnimations.Idle, CharacterAnimations.Move, CharacterAnimations.Attack, CharacterAnimations.Die);

        var renderer = TemplateParts.Body(root.transform, look.Shape, look.Color, look.Size);
        // The local bounds leave out the body's scale, so size is multiplied in. With a half
        // height of 1 and a size of 1.5 the height is 3, which puts the arrow container at 1.8.
        float height = renderer.localBounds.extents.Y * 2f * look.Size;
        var container = GameObject.Create("ArrowContainer", root.transform);
        container.transform.localPosition = new Vector3(0f, height * 0.6f, 0f);
        var health = TemplateParts.HealthCanvas(root.transform, style, style.EnemyBarColor);
        // Replaces the fixed height HealthCanvas has set, so the bar clears tall and short enemies
        // alike by half a unit.
        health.Canvas.transform.localPosition = new Vector3(0f, height + 0.5f, 0f);

        enemy.TakeCommonParts(renderer, TemplateParts.Marker(root.transform, style.MarkerColor, 0.7f * look.Size), health,
            TemplateParts.Burst("DamageParticles", root.transform, look.Color, height * 0.6f), numberTemplate, animator);
        enemy._moveTrigger = CharacterAnimations.Move;
        enemy._attackTrigger = CharacterAnimations.Attack;
        enemy._dieTrigger = CharacterAnimations.Die;
        enemy._arrowContainer = container.transform;
        return enemy;
    }
}
