using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// A floating number above a character, pooled: idle numbers wait switched off under their first parent (for the
/// numbers characters make, <see cref="IdleParent"/>); playing ones rise and fade on a character's health canvas until
/// their animation ends by calling <see cref="OnEnd"/>.
/// </summary>
public partial class DamageNumber : Component
{
    private Text? _text;
    private Animator? _animator;
    private string _playTrigger = "";
    [NonSerialized] private Transform? _defaultParent;
    // Whether this number idles in the pool, so that an ending needs no walk of it: the pool grows with the numbers shown at once.
    [NonSerialized] private bool _pooled;

    static DamageNumber() => ZendoTools.Core.WorldReset.Register(() =>
    {
        foreach (var number in DamageNumbers) number._pooled = false;
        DamageNumbers.Clear();
        Event_OnEnd = null;
        _idleParent = null;
    });

    private static GameObject? _idleParent;

    /// <summary>
    /// Where characters make their numbers, so that idle ones wait together under one object: at the scene root, every
    /// hit would take a number out of a list of every root object in the battle and put it back.
    /// </summary>
    public static Transform IdleParent
    {
        get
        {
            if (!IsAlive(_idleParent)) _idleParent = new GameObject("Damage Numbers");
            return _idleParent.transform;
        }
    }

    /// <summary>The pool of idle numbers.</summary>
    public static readonly List<DamageNumber> DamageNumbers = new();

    /// <summary>Raised when a number has finished; nothing in the game listens.</summary>
    public static event Action<DamageNumber>? Event_OnEnd;

    /// <summary>The first idle number, left in the pool until it plays; none when the pool is empty.</summary>
    public static DamageNumber? Get() => DamageNumbers.Count > 0 ? DamageNumbers[0] : null;

    /// <summary>Makes idle copies of <paramref name="template"/> under <see cref="IdleParent"/> until <paramref name="count"/> are idle.</summary>
    public static void Reserve(DamageNumber template, int count)
    {
        while (DamageNumbers.Count < count) Instantiate(template, IdleParent).gameObject.SetActive(false);
    }

    protected override void Awake()
    {
        DamageNumbers.Add(this);
        _pooled = true;
        _defaultParent = transform.parent;
    }

    /// <summary>Shows <paramref name="value"/> in <paramref name="color"/> on <paramref name="parent"/> and starts the animation.</summary>
    public void Play(string value, Color color, Transform parent)
    {
        gameObject.SetActive(true);
        DamageNumbers.Remove(this);
        _pooled = false;
        transform.SetParent(parent, false);
        transform.localPosition = Vector3.Zero;
        transform.localRotation = Quaternion.Identity;
        if (IsAlive(_text))
        {
            _text.text = value;
            _text.color = color;
        }
        if (IsAlive(_animator) && _playTrigger.Length > 0) _animator.SetTrigger(_playTrigger);
    }

    /// <summary>Goes back to the pool; the number's animation calls it when it ends.</summary>
    public void OnEnd()
    {
        transform.SetParent(_defaultParent, true);
        // A destroyed number compares equal to every other destroyed one, so only the list can answer for it.
        bool pooled = IsDestroyed ? DamageNumbers.Contains(this) : _pooled;
        if (!pooled)
        {
            DamageNumbers.Add(this);
            _pooled = true;
        }
        gameObject.SetActive(false);
        Event_OnEnd?.Invoke(this);
    }

    protected override void OnDestroy() => DamageNumbers.Remove(this);
}
