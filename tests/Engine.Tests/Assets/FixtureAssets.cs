/*
 * Asset, component and value classes that the loader and writer tests read from JSON and write
 * back. FixtureCard holds a field for most kinds of value and exposes them through read-only
 * properties, so tests can inspect what was loaded. Its Awake records waking in a static list, and
 * its Validate adds the errors for negative damage and for a card that follows itself. Field
 * names, initialisers and declaration order are part of what the tests assert.
 */
using System.Numerics;

// These fields are set from asset files by reflection, which the compiler cannot see.
#pragma warning disable CS0649

namespace Engine.Tests.Assets;

// Small asset classes in the shape the game writes them: private editor fields with a leading underscore.

internal enum FixtureElement { Fire, Ice, Mud }

/// <summary>
/// The values are separate bits, so "Flying, Armored" combines to 1 | 2 = 3.
/// </summary>
[Flags]
internal enum FixtureTags { None = 0, Flying = 1, Armored = 2 }

[Serializable]
internal sealed class FixtureStats
{
    public float speed = 1f;
    public FixtureElement element;
    public int[] levels = Array.Empty<int>();
    public FixtureStats? inner;
}

internal struct FixtureKey
{
    public float time, value, inTangent, outTangent;
}

[Serializable]
internal sealed class FixtureCurve
{
    public FixtureKey[] keys = Array.Empty<FixtureKey>();
}

internal sealed class FixtureMarker : Component { }

internal abstract class FixtureCardBase : Asset
{
    /// <summary>
    /// Private to the base class, so reflection over FixtureCard alone would not return it; the
    /// base type has to be searched as well.
    /// </summary>
    private int _level = 1;

    public int Level => _level;
}

internal sealed class FixtureCard : FixtureCardBase
{
    /// <summary>
    /// Shared by every instance and not reset here, so tests that read it clear it first.
    /// </summary>
    public static readonly List<string> Awoken = new();

    private int _damage;
    private float _cooldown = 2f;
    private byte _charges;
    private bool _piercing;
    private FixtureElement _element;
    private FixtureTags _tags;
    private Color _tint = Color.white;
    private Vector2 _size;
    private Vector3 _offset;
    private Vector4 _weights;
    private Quaternion _spin = Quaternion.Identity;
    private Rect _area;
    private int? _limit;
    private FixtureCard? _nextLevel;
    private List<FixtureEnemy> _targets = new();
    private FixtureEnemy[] _spawns = Array.Empty<FixtureEnemy>();
    private GameObject? _body;
    private FixtureMarker? _marker;
    private FixtureStats? _stats;
    private List<FixtureStats> _stages = new();
    private FixtureCurve _curve = new();

    /// <summary>
    /// The attribute keeps this field out of both directions: a file that sets it gets an unknown
    /// field error, and the writer leaves it out.
    /// </summary>
    [NonSerialized] private int _runtimeOnly;

    /// <summary>
    /// An auto-property with a private setter, which files may set under the name title, unlike the
    /// getter-only properties below.
    /// </summary>
    public string title { get; private set; } = "";

    public int Damage => _damage;
    public float Cooldown => _cooldown;
    public byte Charges => _charges;
    public bool Piercing => _piercing;
    public FixtureElement Element => _element;
    public FixtureTags Tags => _tags;
    public Color Tint => _tint;
    public Vector2 Size => _size;
    public Vector3 Offset => _offset;
    public Vector4 Weights => _weights;
    public Quaternion Spin => _spin;
    public Rect Area => _area;
    public int? Limit => _limit;
    public FixtureCard? NextLevel => _nextLevel;
    public List<FixtureEnemy> Targets => _targets;
    public FixtureEnemy[] Spawns => _spawns;
    public GameObject? Body => _body;
    public FixtureMarker? Marker => _marker;
    public FixtureStats? Stats => _stats;
    public List<FixtureStats> Stages => _stages;
    public FixtureCurve Curve => _curve;
    public int RuntimeOnly => _runtimeOnly;

    // Records what the asset could see when it woke: its successor must already be registered.
    protected override void Awake()
        => Awoken.Add($"{name}:{(_nextLevel is null ? "-" : AssetDatabase.Find<FixtureCard>(_nextLevel.name) is null ? "missing" : "found")}");

    protected internal override void Validate(AssetValidation validation)
    {
        validation.Check(_damage >= 0, "_damage", $"must not be negative (got {_damage})");
        // The empty field name makes the error refer to the asset as a whole, giving "A: leads to
        // itself".
        if (_nextLevel == this) validation.Error("", "leads to itself");
    }
}

internal sealed class FixtureEnemy : Asset
{
    public int health = 10;
    public FixtureElement weakness;
    private int _armor;

    public int armor
    {
        get => _armor;
        // Zero is accepted. A negative value throws before _armor changes, and the loader reports
        // the exception's text as the reason for refusing it.
        set => _armor = value >= 0 ? value : throw new InvalidOperationException("armor cannot be negative");
    }
}
