using System.Numerics;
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

    // Run-time state shared by every widget showing this definition; replaced, never edited, so published records keep theirs.
    [NonSerialized] protected List<Character>? _targets;
    [NonSerialized] protected List<List<Character>>? _secondaryTargets;

    // Lists that no published record holds, kept for the next targeting: a card held over the field allocates nothing.
    [NonSerialized] private readonly Stack<List<Character>> _freeTargetLists = new();
    [NonSerialized] private readonly Stack<List<List<Character>>> _freeChainLists = new();
    [NonSerialized] private bool _targetsPublished;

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

    /// <summary>The highest level of this card's chain (its own at the top).</summary>
    public uint TopLevel
    {
        get
        {
            uint top = _level;
            for (var next = _levelUp; next is not null; next = next._levelUp) top = next._level;
            return top;
        }
    }
    public bool MultiTargetSameTarget => _multiTargetSameTarget;

    /// <summary>Radius of area damage around each hit, in world units; 0 or less means none.</summary>
    public float EffectRadius => _effectRadius;

    /// <summary>The current primary targets; none before the first targeting.</summary>
    public List<Character>? Targets => _targets;

    /// <summary>One bounce chain per primary target, in the same order.</summary>
    public List<List<Character>>? SecondaryTargets => _secondaryTargets;

    public bool HasTargets => _targets is { Count: > 0 };

    /// <summary>Publishes this card's effect record to the player, then clears the markers.</summary>
    public abstract void Execute();

    /// <summary>Picks targets around a point in screen pixels; with <paramref name="showTargets"/> the markers follow the choice.</summary>
    public abstract void SetTargets(Vector2 position, bool showTargets = true);

    /// <summary>Applies one hit on <paramref name="target"/>; a destroyed target is ignored.</summary>
    public abstract void EffectCallback(Enemy target);

    /// <summary>Hides every marker and starts over with empty target lists.</summary>
    public void ResetTargets()
    {
        UntargetAll(null);
        ReplaceTargets(TakeTargetList(), TakeChainList());
    }

    /// <summary>An empty list for targets or a chain: a kept one when there is one.</summary>
    protected List<Character> TakeTargetList() => _freeTargetLists.TryPop(out var list) ? list : new List<Character>();

    /// <summary>An empty list of chains: a kept one when there is one.</summary>
    protected List<List<Character>> TakeChainList() => _freeChainLists.TryPop(out var list) ? list : new List<List<Character>>();

    /// <summary>The lists now belong to a published effect record: the next targeting must not reuse them.</summary>
    protected void PublishTargets() => _targetsPublished = true;

    /// <summary>Makes these the current targets; the former lists are kept for reuse unless a published record holds them.</summary>
    protected void ReplaceTargets(List<Character> targets, List<List<Character>>? chains)
    {
        if (!_targetsPublished)
        {
            Keep(_targets);
            if (_secondaryTargets is { } former && !ReferenceEquals(former, chains))
            {
                foreach (var chain in former) Keep(chain);
                former.Clear();
                _freeChainLists.Push(former);
            }
        }
        _targetsPublished = false;
        _targets = targets;
        _secondaryTargets = chains;
    }

    private void Keep(List<Character>? list)
    {
        if (list is null) return;
        list.Clear();
        _freeTargetLists.Push(list);
    }

    /// <summary>Hides the markers of the current targets and chains, except those in <paramref name="ignore"/>; the lists stay as they are.</summary>
    public void UntargetAll(List<Character>? ignore = null)
    {
        if (_targets is not null)
            foreach (var target in _targets) Untarget(target, ignore);
        if (_secondaryTargets is null) return;
        foreach (var chain in _secondaryTargets)
        {
            if (chain is null) continue;
            foreach (var target in chain) Untarget(target, ignore);
        }
    }

    private static void Untarget(Character? target, List<Character>? ignore)
    {
        if (!IsAlive(target) || (ignore is not null && ignore.Contains(target))) return;
        target.SetTargeted(false);
    }

    /// <summary>Checks the values every card shares: times, and a level chain that climbs within one card type and ends.</summary>
    protected override void Validate(AssetValidation validation)
    {
        validation.Check(_drawCooldown >= 0f, nameof(_drawCooldown), $"cannot be negative, got {_drawCooldown}");
        validation.Check(_recoveryTime >= 0f, nameof(_recoveryTime), $"cannot be negative, got {_recoveryTime}");
        validation.Check(_type != CardType.NONE, nameof(_type), "NONE is the type of an empty card widget, not of a card");
        if (_levelUp is null) return;
        validation.Check(_levelUp._type == _type, nameof(_levelUp), $"'{_levelUp.name}' is a {_levelUp._type} card, not {_type}");
        validation.Check(_levelUp._level > _level, nameof(_levelUp), $"'{_levelUp.name}' has level {_levelUp._level}, not above {_level}");
        var seen = new HashSet<ACardEffect>(ReferenceEqualityComparer.Instance) { this };
        for (var next = _levelUp; next is not null; next = next._levelUp)
        {
            if (seen.Add(next)) continue;
            validation.Error(nameof(_levelUp), $"the level chain loops back to '{next.name}' and never reaches a maximum level");
            return;
        }
    }
}
