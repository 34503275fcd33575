using System.Numerics;
using Engine;
using Visuals;

public partial class Player
{
    /// <summary>Idle seconds before the archer shoots on its own: often enough that a battle without cards still moves.</summary>
    public const float AutoAttackInterval = 0.6f;

    /// <summary>
    /// The archer template dressed by the looks kit: body and bow (projectiles leave from the bow), health bar, buff timer
    /// and aura, the ready arrow over the head, hurt and heal sparks. <paramref name="autoAttack"/> is the card it shoots on its own.
    /// </summary>
    public static Player BuildTemplate(ActorLook look, BattlePalette palette, float maxHealth, CardEffect_SimpleDamage? autoAttack, DamageNumber numbers)
    {
        var root = GameObject.CreateTemplate("Player");
        var player = root.AddComponent<Player>();
        var animator = root.AddComponent<Animator>();
        animator.controller = ActorControllers.Player(look);

        var body = ActorBodies.Build(root.transform, look);
        // The archer stands close to the camera: its numbers are drawn smaller to read the same size as the enemies'.
        var bar = HealthBars.Build(root.transform, body.Height, palette.PlayerHealth, palette, width: 140f, numberScale: 0.6f);
        var marker = Markers.Target(root.transform, 0.7f, body.Height, palette);
        player.DressWith(body, bar, marker, animator, numbers, palette);
        player._maxHealth = maxHealth;
        player._flashColor = new Color(1f, 0.35f, 0.3f);
        player._healParticleSystem = ParticleLooks.Build("Heal Sparks", root.transform, ParticleLooks.Healed(palette), new Vector3(0f, 0.2f, 0f), playOnAwake: false);
        player._shootTrigger = ActorTriggers.Shoot;
        player._buffTrigger = ActorTriggers.Buff;
        player._deathTrigger = ActorTriggers.Die;
        player._winTrigger = ActorTriggers.Win;
        player._autoAttack = autoAttack;
        player._autoAttackFreqency = AutoAttackInterval;
        player._arrowOrigin = body.ArrowOrigin;

        var timer = BuffTimers.Build(root.transform, body.Height, palette);
        timer.Canvas.AddComponent<CanvasBillboard>();
        timer.Timer.SetActive(false);
        player._buffTimer = timer.Timer;
        player._buffTimerImage = timer.Fill;
        player._buffTimerText = timer.Seconds;
        player._activeBuffAura = Markers.Aura(root.transform, palette);
        player._handArrow = Markers.HandArrow(root.transform, body.Height, palette);
        return player;
    }
}
