using System.Collections;
using Engine;

namespace ZendoTools.TouchInput;

/// <summary>
/// The scene's touch switch: creates the process-wide <see cref="TouchManager"/> on first use, turns tracking on and off
/// (optionally after a delay) and drives it once per frame while on.
/// </summary>
public class TouchInputHandler : Component
{
    public enum CursorMode
    {
        NAV3D = 0,
        MENU = 1,
    }

    /// <summary>The live handler; a newer one replaces it and destroys its object.</summary>
    public static TouchInputHandler? INSTANCE;

    /// <summary>The process-wide tracker, made with the settings of the handler that existed when it was first asked for.</summary>
    public static TouchManager? touchManager;

    /// <summary>When set, <see cref="SetCursorMode"/> locks and frees the mouse cursor.</summary>
    public static bool USE_CURSOR_MODE = false;

    /// <summary>Whether tracking runs each frame.</summary>
    public bool IsInputActive { get; set; }

    public TouchManagerSettings? Settings;

    /// <summary>Switch input on as soon as the handler is created.</summary>
    public bool autoEnabledOnStart;

    private Routine? _delayedActivation;

    static TouchInputHandler() => Core.WorldReset.Register(() =>
    {
        INSTANCE = null;
        touchManager = null;
        USE_CURSOR_MODE = false;
    });

    public bool PlayerControllerReady => true;

    /// <summary>The process-wide tracker; the first call needs a live handler, whose settings it keeps.</summary>
    public static TouchManager TOUCH_MANAGER
    {
        get
        {
            if (touchManager is not null) return touchManager;
            if (!IsAlive(INSTANCE))
                throw new InvalidOperationException("The touch manager needs a TouchInputHandler in the scene before input receivers are enabled.");
            var settings = INSTANCE.Settings;
            if (settings is null)
            {
                Log.Warning($"{INSTANCE.name} has no touch settings; the defaults are used.");
                settings = Asset.CreateInstance<TouchManagerSettings>();
            }
            return touchManager = new TouchManager(settings);
        }
    }

    protected override void Awake()
    {
        if (IsAlive(INSTANCE) && INSTANCE != this) Destroy(INSTANCE.gameObject);
        INSTANCE = this;
        if (autoEnabledOnStart) SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(INSTANCE, this)) INSTANCE = null;
    }

    /// <summary>Cancels a pending delayed activation, then switches tracking.</summary>
    public void SetActive(bool value)
    {
        CancelDelayedActivation();
        IsInputActive = value;
    }

    /// <summary>Switches tracking after <paramref name="delay"/> seconds of game time; a newer call replaces a pending one.</summary>
    public void SetActiveWithDelay(bool value, float delay)
    {
        CancelDelayedActivation();
        _delayedActivation = StartRoutine(ActivateLater(value, delay));
    }

    private IEnumerator ActivateLater(bool value, float delay)
    {
        yield return new WaitForSeconds(delay);
        _delayedActivation = null;
        SetActive(value);
    }

    private void CancelDelayedActivation()
    {
        if (_delayedActivation is null) return;
        StopRoutine(_delayedActivation);
        _delayedActivation = null;
    }

    /// <summary>Switches tracking on.</summary>
    public virtual void Initialise() => SetActive(true);

    public virtual void ResetControls() { }

    protected override void Update()
    {
        if (IsInputActive) TOUCH_MANAGER.UpdateTouch();
    }

    /// <summary>Locks the cursor for 3D navigation and frees it for menus, when cursor mode is in use.</summary>
    public static void SetCursorMode(CursorMode mode)
    {
        if (!USE_CURSOR_MODE) return;
        Cursor.lockState = mode == CursorMode.NAV3D ? CursorLockMode.Locked : CursorLockMode.None;
        Cursor.visible = mode != CursorMode.NAV3D;
    }
}
