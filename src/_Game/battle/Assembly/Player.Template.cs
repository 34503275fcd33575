/*
 * Assembles the archer's template, which BattleTemplates.BuildPlayer requests once the number
 * template is registered. BuildTemplate makes the common parts with TemplateParts and hands them
 * to TakeCommonParts, then fills the player's own fields. The buff timer, aura and hand arrow have
 * helpers of their own. The health canvas must exist before BuildBuffTimer runs, because the timer
 * is placed on it.
 */
using System.Numerics;
using Engine;
using Engine.UI;

public partial class Player
{
    /// <summary>
    /// The archer template: body, marker, arrow origin, health canvas with the buff timer, aura, hand arrow, hit and heal
    /// particles and animations. <paramref name="autoAttack"/> is the card it shoots on its own.
    /// </summary>
    public static Player BuildTemplate(BattleStyle style, CardEffect_SimpleDamage? autoAttack, DamageNumber numberTemplate)
    {
        var root = GameObject.CreateTemplate("Player");
        var player = root.AddComponent<Player>();
        var animator = root.AddComponent<Animator>();
        // These names must cover the trigger fields set below; the archer has no Move, so its
        // controller gets no walking state.
        animator.controller = CharacterAnimations.Build("Player",
            CharacterAnimations.Idle, CharacterAnimations.Shoot, CharacterAnimations.Buff, CharacterAnimations.Die, CharacterAnimations.Win);

        var renderer = TemplateParts.Body(root.transform, PrimitiveType.Capsule, style.PlayerColor, 0.9f);
        var origin = GameObject.Create("ArrowOrigin", root.transform);
        // Slightly to the side, at chest height and in front of the body, so arrows do not start
        // inside it.
        origin.transform.localPosition = new Vector3(0.35f, 1.3f, 0.4f);
        var health = TemplateParts.HealthCanvas(root.transform, style, style.PlayerBarColor);

        player.TakeCommonParts(renderer, TemplateParts.Marker(root.transform, style.MarkerColor, 0.8f), health,
            TemplateParts.Burst("DamageParticles", root.transform, Color.red, 1f), numberTemplate, animator);
        player._maxHealth = style.PlayerHealth;
        player._healParticleSystem = TemplateParts.Burst("HealParticles", root.transform, style.HealSparkColor, 1f, 24);
        player._flashColor = new Color(1f, 0.3f, 0.3f);
        player._shootTrigger = CharacterAnimations.Shoot;
        player._buffTrigger = CharacterAnimations.Buff;
        player._deathTrigger = CharacterAnimations.Die;
        player._winTrigger = CharacterAnimations.Win;
        // May be null; it is stored as given, without a check here.
        player._autoAttack = autoAttack;
        player._arrowOrigin = origin.transform;
        BuildBuffTimer(player, health.Canvas.transform, style);
        player._activeBuffAura = Aura(root.transform, style);
        player._handArrow = HandArrow(root.transform, style);
        return player;
    }

    /// <summary>
    /// Hangs the timer on the canvas itself, not in the bar's container, so it can show while the
    /// health bar is hidden.
    /// </summary>
    private static void BuildBuffTimer(Player player, Transform canvas, BattleStyle style)
    {
        var timer = UIFactory.CreateRect("BuffTimer", canvas, new Vector2(70f, 70f));
        timer.anchoredPosition = new Vector2(0f, 50f);
        UIFactory.CreateImage("Back", timer, style.BarBackColor, Sprite.Procedural(SpriteShape.Circle, "Circle")).rectTransform.Stretch();
        var fill = UIFactory.CreateImage("Fill", timer, style.BuffTimerColor, Sprite.Procedural(SpriteShape.Circle, "Circle"));
        fill.rectTransform.Stretch();
        // A radial fill lets the disc show a fraction of a full turn, so the remaining time can be
        // drawn as a shrinking sector.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Radial360;
        var text = UIFactory.CreateText("Seconds", timer, "0", 40);
        text.rectTransform.Stretch();
        text.color = Color.white;
        text.fontStyle = FontStyle.Bold;
        // Hidden until a buff needs it; the fields below keep the references, so it need not be
        // searched for while inactive.
        timer.gameObject.SetActive(false);
        player._buffTimer = timer.gameObject;
        player._buffTimerImage = fill;
        player._buffTimerText = text;
    }

    private static GameObject Aura(Transform parent, BattleStyle style)
    {
        // A thin disc 2.2 across, wider than the target marker's 1.6 and raised a little above it,
        // so both stay visible when shown together.
        var aura = Primitives.Create(PrimitiveType.Cylinder, "Aura", style.AuraColor, parent);
        aura.transform.localPosition = new Vector3(0f, 0.05f, 0f);
        aura.transform.localScale = new Vector3(2.2f, 0.03f, 2.2f);
        aura.GetComponent<MeshRenderer>()!.sharedMaterial.EmissionColor = style.AuraColor;
        aura.SetActive(false);
        return aura;
    }

    private static GameObject HandArrow(Transform parent, BattleStyle style)
    {
        var arrow = Primitives.Create(PrimitiveType.Cone, "HandArrow", style.HandArrowColor, parent);
        arrow.transform.localPosition = new Vector3(0f, 3.4f, 0f);
        // The half turn about X points the cone's tip down at the archer. Its height of 3.4 puts
        // it above the health canvas, which sits at 2.6 by default.
        arrow.transform.localRotation = Rotation.Euler(180f, 0f, 0f);
        arrow.transform.localScale = new Vector3(0.35f, 0.4f, 0.35f);
        arrow.GetComponent<MeshRenderer>()!.sharedMaterial.EmissionColor = style.HandArrowColor * 0.5f;
        // Unlike the aura and the timer, it is returned active.
        return arrow;
    }
}
