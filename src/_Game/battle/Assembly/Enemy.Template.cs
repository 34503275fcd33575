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
        float height = renderer.localBounds.extents.Y * 2f * look.Size;
        var container = GameObject.Create("ArrowContainer", root.transform);
        container.transform.localPosition = new Vector3(0f, height * 0.6f, 0f);
        var (canvas, barContainer, bar) = TemplateParts.HealthCanvas(root.transform, style, style.EnemyBarColor);
        canvas.transform.localPosition = new Vector3(0f, height + 0.5f, 0f);

        enemy._renderer = renderer;
        enemy._targeted = TemplateParts.Marker(root.transform, style.MarkerColor, 0.7f * look.Size);
        enemy._healthCanvas = canvas;
        enemy._healthBarContainer = barContainer;
        enemy._healthBar = bar;
        enemy._damageParticleSystem = TemplateParts.Burst("DamageParticles", root.transform, look.Color, height * 0.6f);
        enemy._flashCurve = FlashCurve();
        enemy._damageNumberPrefab = numberTemplate;
        enemy._animator = animator;
        enemy._idleTrigger = CharacterAnimations.Idle;
        enemy._moveTrigger = CharacterAnimations.Move;
        enemy._attackTrigger = CharacterAnimations.Attack;
        enemy._dieTrigger = CharacterAnimations.Die;
        enemy._arrowContainer = container.transform;
        return enemy;
    }

    /// <summary>Full strength at once, fading to nothing over the flash.</summary>
    internal static AnimationCurve FlashCurve()
        => new(new Keyframe(0f, 1f, 0f, -2f), new Keyframe(1f, 0f, 0f, 0f));
}
