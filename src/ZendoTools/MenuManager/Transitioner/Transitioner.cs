using System.Collections;
using Engine;
using Engine.UI;
using ZendoTools.Core;

namespace ZendoTools.Menus.Transitions;

/// <summary>
/// The full-screen overlay that covers the display while the game swaps levels: <see cref="Close"/> covers it and calls
/// back once it is fully covered, <see cref="Open"/> uncovers it. Its look is a colour fade (<see cref="UiFader"/>) or a
/// shaped mask (<see cref="UiSizeAnimator"/>). By default it starts covered and uncovers itself half a second after its
/// first update. It runs on real time, and its object outlives scene loads.
/// </summary>
public sealed partial class Transitioner : Component
{
    /// <summary>Which cover the transitioner uses.</summary>
    public enum EMode
    {
        ColorFade = 0,
        SpriteMask = 1,
    }

    /// <summary>Seconds the screen stays covered at start-up before it uncovers itself.</summary>
    public const float INIT_DELAY = 0.5f;

    static Transitioner() => WorldReset.Register(() => Instance = null);

    /// <summary>The transitioner made last; none when there is none.</summary>
    public static Transitioner? Instance { get; private set; }

    public static bool Exists => IsAlive(Instance);

    private EMode _mode = EMode.ColorFade;
    [NonSerialized] private UiFader? m_fader;
    [NonSerialized] private UiSizeAnimator? m_sizeAnimator;
    [NonSerialized] private CanvasGroup? m_canvasGroup;
    private bool _startClosed = true;
    private bool _autoOpenAtStart = true;
    private bool _hideAllMenusOnClosed = true;
    private Ease _closeCurve = Ease.Linear;
    private Ease _openCurve = Ease.Linear;

    /// <summary>Called after every covering.</summary>
    public Action? OnClosed;
    [NonSerialized] private Action? _onClosed;

    /// <summary>Called after every uncovering.</summary>
    public Action? OnOpened;
    [NonSerialized] private Action? _onOpened;

    public UiFader Fader => m_fader ??= GetComponentInChildren<UiFader>(includeInactive: true)
        ?? throw new InvalidOperationException("The transitioner has no colour fader below it.");

    public UiSizeAnimator SizeAnimator => m_sizeAnimator ??= GetComponentInChildren<UiSizeAnimator>(includeInactive: true)
        ?? throw new InvalidOperationException("The transitioner has no mask animator below it.");

    /// <summary>The overlay's own alpha group: opaque and catching touches while covering or covered.</summary>
    public CanvasGroup CanvasGroup => m_canvasGroup ??= GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    /// <summary>The look; a change shows from the next close or open.</summary>
    public EMode Mode
    {
        get => _mode;
        set => _mode = value;
    }

    /// <summary>True from a close until the open that follows has finished.</summary>
    public bool IsCovering => CanvasGroup.blocksRaycasts;

    protected override void Awake()
    {
        Instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Start() => StartRoutine(StartUp());

    private IEnumerator StartUp()
    {
        if (_startClosed)
        {
            CatchTouches(true);
            if (_mode == EMode.SpriteMask) SizeAnimator.CloseInstantly();
            else Fader.CloseInstantly();
        }
        // Real time, like the covering itself: a game paused from its first frame still uncovers.
        yield return new WaitForSecondsRealtime(INIT_DELAY);
        if (_startClosed && _autoOpenAtStart) Open();
    }

    /// <summary>Covers the screen; <paramref name="onEnd"/> runs once it is fully covered (a pending one from an earlier close is replaced).</summary>
    public void Close(Action? onEnd = null)
    {
        CatchTouches(true);
        SwitchAnimators();
        _onClosed = onEnd;
        if (_mode == EMode.SpriteMask) SizeAnimator.Close(_closeCurve, Closed);
        else Fader.Close(_closeCurve, Closed);
    }

    /// <summary>Uncovers the screen; <paramref name="onEnd"/> runs once it is fully uncovered.</summary>
    public void Open(Action? onEnd = null)
    {
        SwitchAnimators();
        _onOpened = onEnd;
        if (_mode == EMode.SpriteMask) SizeAnimator.Open(_openCurve, Opened);
        else Fader.Open(_openCurve, Opened);
    }

    private void Closed()
    {
        var onEnd = _onClosed;
        _onClosed = null;
        onEnd?.Invoke();
        OnClosed?.Invoke();
        // After the callbacks: a menu shown from onEnd is hidden again here.
        if (_hideAllMenusOnClosed && MenuManager.Instance is { } menus) menus.HideAllMenusImmediately();
    }

    private void Opened()
    {
        CatchTouches(false);
        var onEnd = _onOpened;
        _onOpened = null;
        onEnd?.Invoke();
        OnOpened?.Invoke();
    }

    private void CatchTouches(bool covering)
    {
        CanvasGroup.alpha = covering ? 1f : 0f;
        CanvasGroup.blocksRaycasts = covering;
    }

    private void SwitchAnimators()
    {
        Fader.gameObject.SetActive(_mode == EMode.ColorFade);
        SizeAnimator.gameObject.SetActive(_mode == EMode.SpriteMask);
    }
}
