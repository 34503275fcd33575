using Engine;

/// <summary>A card definition: a shared asset with the card's looks, cooldowns, level chain and targeting values.</summary>
public abstract class ACardEffect : Asset
{
    protected Sprite? _icon;
    protected Sprite? _border;
    protected Sprite? _back;
    protected string _name = "";
    protected float _drawCooldown = 0f;
    protected float _recoveryTime = 0.1f;
    protected CardType _type = CardType.SIMPLE_DAMAGE;
    protected uint _level = 0;
    protected ACardEffect? _levelUp;
    protected bool _multiTargetSameTarget = false;
    protected float _effectRadius = 0f;

    public Sprite? Icon => _icon;
    public Sprite? Border => _border;
    public Sprite? Back => _back;

    /// <summary>The display name shown on the card.</summary>
    public string Name => _name;

    /// <summary>Seconds before a replacement card is dealt after this one is played.</summary>
    public float DrawCooldown => _drawCooldown;

    /// <summary>Seconds the player pauses after performing this card's action.</summary>
    public float RecoveryTime => _recoveryTime;

    public CardType Type => _type;
    public uint Level => _level;

    /// <summary>The definition two merged cards of this one become; none at the maximum level.</summary>
    public ACardEffect? LevelUp => _levelUp;

    public bool IsMaxLevel => _levelUp is null;
    public bool MultiTargetSameTarget => _multiTargetSameTarget;

    /// <summary>Radius of area damage around each hit, in world units; 0 or less means none.</summary>
    public float EffectRadius => _effectRadius;
}
