using System.Numerics;
using Engine;

/// <summary>A buff card: heals the player and, for a while, adds bounces to every projectile it shoots.</summary>
public class CardEffect_Buff : ACardEffect
{
    private float _duration = 0f;
    private int _bounceBonus = 0;
    private int _heal = 0;

    static CardEffect_Buff() => ZendoTools.Core.WorldReset.Register(() => Effect_Buff = null);

    /// <summary>Raised with the effect record when the card is played; the player queues a buff.</summary>
    public static event Action<BuffParams>? Effect_Buff;

    /// <summary>Seconds the bounce bonus lasts; 0 or less means no timed buff.</summary>
    public float Duration => _duration;

    public int BounceBonus => _bounceBonus;
    public int Heal => _heal;

    /// <summary>What the player needs to carry out one played buff card.</summary>
    public struct BuffParams
    {
        public float Duration;
        public int BounceBonus;
        public int Heal;
        public float RecoveryTime;

        public BuffParams(CardEffect_Buff card)
        {
            Duration = card._duration;
            BounceBonus = card._bounceBonus;
            Heal = card._heal;
            RecoveryTime = card._recoveryTime;
        }
    }

    /// <summary>The only target is the living player, whose marker is shown whatever <paramref name="showTargets"/> says; the position is ignored.</summary>
    public override void SetTargets(Vector2 position, bool showTargets = true)
    {
        var player = Player.Instance;
        var targets = TakeTargetList();
        if (IsAlive(player) && !player.IsDead)
        {
            targets.Add(player);
            player.SetTargeted(true);
        }
        // Former targets other than the player lose their marker.
        _keep.Clear();
        if (IsAlive(player)) _keep.Add(player);
        UntargetAll(_keep.Count > 0 ? _keep : null);
        ReplaceTargets(targets, _secondaryTargets);
    }

    [NonSerialized] private readonly List<Character> _keep = new(1);

    public override void Execute()
    {
        Effect_Buff?.Invoke(new BuffParams(this));
        UntargetAll(null);
    }

    public override void EffectCallback(Enemy target) { }

    protected override void Validate(AssetValidation validation)
    {
        validation.Check(_heal >= 0, nameof(_heal), $"cannot be negative, got {_heal}");
        validation.Check(_bounceBonus >= 0, nameof(_bounceBonus), $"cannot be negative, got {_bounceBonus}");
        validation.Check(_heal > 0 || (_duration > 0f && _bounceBonus > 0), "", "a buff must heal or grant bounces for a while");
        base.Validate(validation);
    }
}
