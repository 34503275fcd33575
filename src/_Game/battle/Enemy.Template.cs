using System.Numerics;
using Engine;
using Visuals;

public partial class Enemy
{
    /// <summary>Height above the ground of an enemy's own node, where arrows aim; its paths' waypoints stand at this height and its body hangs below to the ground.</summary>
    public const float AimHeight = 0.6f;

    /// <summary>Longest random delay, in seconds, before a new enemy sets off: a wave's enemies leave one after another rather than in a clump.</summary>
    public const float MaxStartDelay = 2.5f;

    /// <summary>An enemy template dressed by the looks kit: its look's body and gait, health bar, marker and sparks.</summary>
    public static Enemy BuildTemplate(ActorLook look, BattlePalette palette, DamageNumber numbers, string? name = null)
    {
        var root = GameObject.CreateTemplate(name ?? look.Name);
        var enemy = root.AddComponent<Enemy>();
        // Everything visible hangs from the feet, so the enemy's own position is the point arrows fly at.
        var feet = GameObject.Create("Feet", root.transform).transform;
        feet.localPosition = new Vector3(0f, -AimHeight, 0f);
        var animator = feet.gameObject.AddComponent<Animator>();
        animator.controller = ActorControllers.Enemy(look);

        var body = ActorBodies.Build(feet, look);
        var bar = HealthBars.Build(feet, body.Height, palette.EnemyHealth, palette, width: 90f + 30f * look.Size);
        var marker = Markers.Target(feet, 0.55f * look.Size, body.Height, palette);
        enemy.DressWith(body, bar, marker, animator, numbers, palette);
        enemy._moveTrigger = ActorTriggers.Move;
        enemy._attackTrigger = ActorTriggers.Attack;
        enemy._dieTrigger = ActorTriggers.Die;
        enemy._arrowContainer = body.ArrowContainer;
        enemy._waitTime = MaxStartDelay;
        enemy._feet = feet;
        enemy._bodyRadius = 0.55f * look.Size;
        enemy._bodyHeight = body.Height;
        return enemy;
    }
}
