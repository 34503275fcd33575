using System.Numerics;
using Engine;
using Engine.UI;
using MyGame;
using ZendoTools.Core;

/// <summary>
/// A card of the battle hand: takes the deck's first card when created, targets enemies while held over the drop area,
/// and is played when released there: the card goes back to the bottom of the deck, its effect runs and it flies away.
/// </summary>
public partial class UICardBattle : AUICard
{
    /// <summary>Raised when a card is played.</summary>
    public static event Action<UICardBattle>? Event_OnCardUse;

    // Editor values: set by the widget templates and tests.
    private RectTransform? _dropArea;
    private List<LineRenderer> _targetingLines = new();
    private List<LineRenderer> _targetingCircles = new();
    private LineRenderer? _targetingLinePrefab;
    private LineRenderer? _targetingCirclePrefab;
    private float _onUseFlySpeed = 3000f;
    private float _onUseRotationSpeed = 3000f;
    private float _flyMaxDuration = 0.75f;
    private float _flyMinScaleX = 0.5f;
    private float _flyMinScaleY = 0.1f;
    private AnimationCurve? _flyCurve;
    private AnimationCurve? _flyScaleCurve;
    private Image? _backSide;

    /// <summary>The list the definition was drawn from (the deck).</summary>
    protected CardManager? _drewFrom;

    static UICardBattle() => WorldReset.Register(() =>
    {
        Event_OnCardUse = null;
        Event_OnLongPress = null;
    });

    protected override void OnAwake() { }
    protected override void OnDown(Vector2 position)
    {
        _aiming = false;
        StartPress(position);
    }
    protected override void OnUpdate(Vector2 distance) { }

    /// <summary>Listens to the card input and takes the deck's first card; not playable until the hand says so.</summary>
    protected override void Init()
    {
        base.Init();
        Draw(GameManager.Deck);
        SetBackside(false);
        IsTargetable = false;
    }

    /// <summary>Shows the first card of the list and remembers the list, which gets the card back when it is played.</summary>
    public override void Draw(CardManager? from)
    {
        _drewFrom = from;
        if (from is null || from.Deck.Count == 0)
        {
            Log.Error($"{name}: there is no card to draw; the card stays empty.");
            SetEffect(null);
            return;
        }
        SetEffect(from.Draw());
    }

    /// <summary>The canvas the card lives in and the area where releasing plays it.</summary>
    public void SetCanvasParams(Canvas canvas, RectTransform dropArea)
    {
        LiveIn(canvas);
        _dropArea = dropArea;
    }

    public void SetTargetable() => IsTargetable = true;

    public void SetBackside(bool visible) => _backSide?.gameObject.SetActive(visible);

    /// <summary>Whether the back side shows.</summary>
    public bool IsBacksideShown => _backSide is not null && _backSide.gameObject.activeSelf;

    /// <summary>The resting place and tilt the card glides to; the hand sets them at every rearrangement.</summary>
    public void SetDefaults(Vector2 position, Quaternion rotation)
    {
        _defaultPosition = position;
        _targetPosition = position;
        _defaultRotation = Rotation.ToEuler(rotation);
    }

    /// <summary>The list the shown card came from.</summary>
    public CardManager? DrewFrom => _drewFrom;

    /// <summary>A battle card goes away with the hand: disabling it destroys it (unless the hand takes it back), and a held one takes its targeting with it.</summary>
    protected override void OnDisable()
    {
        // The markers live on the enemies: without this they would stay on the field after a battle decided mid-drag.
        if (IsHeld)
        {
            _cardEffect?.ResetTargets();
            ClearTargetingLine();
            SetVisual(false);
        }
        base.OnDisable();
        if (!_retiring) Destroy(gameObject);
    }
}
