using System.Numerics;
using Engine;
using Engine.UI;
using ZendoTools.Core;

/// <summary>
/// The on-screen card the player touches: shows a card definition, is picked up after an optional hold delay, follows the
/// finger, glides back to its resting place when released, and reports pick-up, release and level-up on static events.
/// </summary>
public abstract partial class AUICard : Component
{
    // Editor values: set by the widget templates and tests.
    /// <summary>Canvas the card lives in; its rectangle is the reference for screen-to-local conversion.</summary>
    private Canvas? _parentCanvas;

    /// <summary>Fraction of the remaining distance covered per second when gliding.</summary>
    private float _dragSpeed = 10f;

    /// <summary>Degrees per second at which a card that is not held turns back to its resting rotation.</summary>
    private float _autoRotationSpeed = 50f;

    private Text? _text;
    private Text? _levelText;
    private GameObject? _levelBubble;

    /// <summary>The face's key number (damage × targets, or the heal) and the plate under it.</summary>
    private Text? _keyFigure;
    private GameObject? _keyPlate;

    /// <summary>Pips along the frame's foot, one per level of the chain, lit up to the card's level.</summary>
    private List<Image> _levelPips = new();

    /// <summary>Shown when the card holds a definition.</summary>
    private GameObject? _active;

    /// <summary>Shown when the card holds none (an empty slot).</summary>
    private GameObject? _inactive;

    /// <summary>Highlight shown while the card is marked ready.</summary>
    private GameObject? _ready;

    /// <summary>Badge marking a new card.</summary>
    private GameObject? _new;

    /// <summary>Seconds the finger must rest on the card before it is picked up; 0 or less picks it up on touch.</summary>
    protected float _minHoldDelay = 0f;

    /// <summary>Every image here shows the definition's icon.</summary>
    private List<Image> _iconList = new();

    private Image? _cardBorder;
    private Image? _cardBack;

    /// <summary>The one card currently held, of any kind.</summary>
    public static AUICard? HeldCard { get; protected set; }

    /// <summary>Whether the card may be picked up (and, in the hand, whether it counts as resting).</summary>
    public bool IsTargetable { get; set; }

    protected ACardEffect? _cardEffect;
    protected RectTransform _rectTransform = null!;
    protected RectTransform? _canvasRect;

    /// <summary>Card position minus finger position, fixed at pick-up.</summary>
    protected Vector2 _offset;

    /// <summary>Resting position (anchored); (0, 0) until the card is given one.</summary>
    protected Vector2 _defaultPosition;

    /// <summary>Position the card glides to; (0, 0) means none and stops all per-frame work.</summary>
    protected Vector2 _targetPosition;

    /// <summary>Resting rotation as angles in degrees.</summary>
    protected Vector3 _defaultRotation;

    protected Canvas? _toFrontCanvas;
    protected bool _waitingForHold;
    protected float _holdTime;
    protected Vector2 _lastHoldPosition;
    protected bool _isNew;

    /// <summary>Raised when a card is picked up.</summary>
    public static event Action<AUICard>? Event_OnStartHold;

    /// <summary>Raised when a held card is let go, after its own release handling; <see cref="PlayedOnRelease"/> says whether that played it.</summary>
    public static event Action<AUICard>? Event_OnEndHold;

    /// <summary>Raised when a card levels up through a merge.</summary>
    public static event Action<AUICard>? Event_OnMergeCard;

    static AUICard() => WorldReset.Register(() =>
    {
        HeldCard = null;
        Event_OnStartHold = null;
        Event_OnEndHold = null;
        Event_OnMergeCard = null;
    });

    public bool IsHeld => HeldCard is not null && ReferenceEquals(HeldCard, this);

    /// <summary>The glow a ready card shows; none on a widget without one.</summary>
    public GameObject? ReadyGlow => _ready;

    /// <summary>True when the card's last release played it (a battle card let go over the field with targets).</summary>
    public bool PlayedOnRelease { get; private set; }

    /// <summary>The definition shown; none for an empty slot.</summary>
    public ACardEffect? CardEffect => _cardEffect;

    public bool HasEffect => _cardEffect != null;

    /// <summary>Whether the card may be picked up now (the tutorial's holdability rule).</summary>
    public bool IsHoldable => FTUEManager.CanHold(this);

    public bool IsMaxLevel => _cardEffect is not null && _cardEffect.IsMaxLevel;

    public CardType EffectType => _cardEffect?.Type ?? CardType.NONE;

    public uint EffectLevel => _cardEffect?.Level ?? 0;

    /// <summary>The definition's draw cooldown in seconds; 0 without one.</summary>
    public float Cooldown => _cardEffect?.DrawCooldown ?? 0f;

    /// <summary>The resting position the card glides back to.</summary>
    public Vector2 DefaultPosition => _defaultPosition;

    /// <summary>The resting rotation the card turns back to, as angles in degrees.</summary>
    public Vector3 DefaultRotation => _defaultRotation;

    /// <summary>The position the card glides to this frame; (0, 0) for none.</summary>
    public Vector2 TargetPosition => _targetPosition;

    /// <summary>The card's own rectangle.</summary>
    public RectTransform RectTransform => _rectTransform;

    /// <summary>A vector counts as none when its squared length is below 1e-10.</summary>
    protected static bool IsZero(Vector2 v) => v.LengthSquared() < 1e-10f;

    protected abstract void OnAwake();
    protected abstract void OnHold(Vector2 position);
    protected abstract void OnDown(Vector2 position);
    protected abstract void OnUp(Vector2 position);
    protected abstract void OnUpdate(Vector2 distance);

    /// <summary>Takes a card from a list (the battle deck); deck-screen widgets fill themselves otherwise.</summary>
    public abstract void Draw(CardManager? from);

    /// <summary>Takes <paramref name="canvas"/> as the reference for turning finger positions into the card's own coordinates.</summary>
    protected void LiveIn(Canvas canvas)
    {
        _parentCanvas = canvas;
        _canvasRect = canvas.transform as RectTransform;
    }

    // Made once, so that listening again after each switch-on makes no new delegate.
    [NonSerialized] private Action<ZendoTools.TouchInput.FingerTouch>? _touchDown, _touchHold, _touchUp;

    protected override void Awake()
    {
        _rectTransform = transform as RectTransform ?? gameObject.AddComponent<RectTransform>();
        if (_parentCanvas is not null) _canvasRect = _parentCanvas.transform as RectTransform;
        _defaultPosition = Vector2.Zero;
        _defaultRotation = transform.localEulerAngles;
        PreparePoseTweens();
        OnAwake();
    }

    protected override void OnEnable()
    {
        IsTargetable = true;
        Init();
    }

    /// <summary>Listens to the card input and aims at the resting position.</summary>
    protected virtual void Init()
    {
        CardInputManager.Event_OnDown += _touchDown ??= Event_TouchDown;
        CardInputManager.Event_OnHeld += _touchHold ??= Event_TouchHold;
        CardInputManager.Event_OnUp += _touchUp ??= Event_TouchUp;
        _targetPosition = _defaultPosition;
    }

    protected override void OnDisable()
    {
        Sleep();
        IsTargetable = false;
    }

    /// <summary>Puts the card back at rest, lets it go if held and stops listening to the card input.</summary>
    public void Sleep()
    {
        if (!IsZero(_defaultPosition)) _rectTransform.anchoredPosition = _defaultPosition;
        transform.localRotation = Rotation.Euler(_defaultRotation);
        if (IsHeld) Release();
        StopListening();
    }

    protected override void OnDestroy()
    {
        StopListening();
        // A card destroyed while held must not stay the held card.
        if (IsHeld) HeldCard = null;
    }

    private void StopListening()
    {
        CardInputManager.Event_OnDown -= _touchDown;
        CardInputManager.Event_OnHeld -= _touchHold;
        CardInputManager.Event_OnUp -= _touchUp;
    }

    /// <summary>Whether a screen point lies inside a rectangle of a canvas drawn over the screen (or seen through its camera).</summary>
    public bool IsScreenPointInRect(RectTransform? rect, Vector2 position)
        => rect is not null && RectTransformUtility.RectangleContainsScreenPoint(rect, position, EventCamera);

    /// <summary>The screen point in the parent canvas rectangle's local coordinates.</summary>
    public Vector2 ScreenToLocal(Vector2 position)
    {
        if (_canvasRect is null) return position;
        return RectTransformUtility.ScreenPointToLocalPointInRectangle(_canvasRect, position, EventCamera, out var local) ? local : Vector2.Zero;
    }

    /// <summary>The world point 10 units in front of the main camera under the screen point; (0, 0, 0) without a camera.</summary>
    public static Vector3 ScreenToWorld(Vector2 position)
    {
        var camera = Camera.main;
        if (camera is null)
        {
            Log.Warning("No main camera to place a screen point in the world.");
            return Vector3.Zero;
        }
        return camera.ScreenToWorldPoint(new Vector3(position, 10f));
    }

    private Camera? EventCamera => _parentCanvas is not null ? _parentCanvas.EventCamera : null;
}
