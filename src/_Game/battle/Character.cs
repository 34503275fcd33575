using Engine;
using Engine.UI;

/// <summary>
/// Base of every battle actor: health with damage and healing, death, the health bar, flash and floating numbers,
/// the target marker, and the action mode — one action run every frame and a timer counting the seconds since the
/// mode began. Subclasses write their behaviour as chains of modes.
/// </summary>
public abstract partial class Character : Component
{
    protected float _maxHealth = 10f;
    protected GameObject? _targeted;
    protected ParticleSystem? _damageParticleSystem;
    protected ParticleSystem? _healParticleSystem;
    protected Image? _healthBar;
    protected GameObject? _healthCanvas;
    protected GameObject? _healthBarContainer;
    protected SkinnedMeshRenderer? _renderer;
    protected bool _flashOnTakeDamage = true;
    protected float _flashDuration = 0.25f;
    protected Color _flashColor = Color.white;
    protected AnimationCurve? _flashCurve;
    protected DamageNumber? _damageNumberPrefab;

    /// <summary>The template of the floating numbers this character shows.</summary>
    public DamageNumber? DamageNumberTemplate => _damageNumberPrefab;
    protected Animator? _animator;
    protected string _idleTrigger = "";

    static Character() => ZendoTools.Core.WorldReset.Register(() =>
    {
        CharacterList.Clear();
        Event_OnDamaged = null;
        Event_OnHealed = null;
    });

    /// <summary>Raised after a character took a hit (the killing one too, after its death began), with the health it lost.</summary>
    public static event Action<Character, float>? Event_OnDamaged;

    /// <summary>Raised after a character was healed, with the health it gained (0 at full health).</summary>
    public static event Action<Character, float>? Event_OnHealed;

    /// <summary>Every character between its first update and its destruction.</summary>
    public static readonly List<Character> CharacterList = new();

    [NonSerialized] protected Action? _doAction;
    [NonSerialized] protected float _actionElapsedTime;
    [NonSerialized] protected float _currentHealth;
    [NonSerialized] protected bool _isDead;
    [NonSerialized] protected Color _defaultEmissiveColor;

    // A character can be hit between its creation and its first update (a wave released inside a hit, or earlier in
    // the frame): its first update must keep what that hit did, and must not revive it.
    [NonSerialized] private bool _healthChanged;
    [NonSerialized] private bool _emissionCaptured;

    // The wait mode keeps its duration and callback here, so that waiting allocates nothing per mode change.
    [NonSerialized] private float _waitDuration;
    [NonSerialized] private Action? _waitCallback;
    [NonSerialized] private Action? _doActionWait;
    [NonSerialized] private Action? _doActionIdle;

    /// <summary>The body's own material; changing it affects this character only.</summary>
    protected Material? _material => IsAlive(_renderer) ? _renderer.material : null;

    /// <summary>Set by the killing hit; never cleared.</summary>
    public bool IsDead => _isDead;

    /// <summary>True while the body is on screen; card targeting skips characters that are not.</summary>
    public bool IsVisible => IsAlive(_renderer) && _renderer.isVisible;

    public float MaxHealth => _maxHealth;
    public float CurrentHealth => _currentHealth;

    /// <summary>Seconds since the current mode began.</summary>
    public float ActionElapsedTime => _actionElapsedTime;

    protected override void Awake()
    {
        _doActionWait = DoActionWait;
        _doActionIdle = DoActionIdle;
        // A hit bounces the character and its bar; enemies are made before their wave, so their first hit makes nothing.
        transform.PrepareScaleTweens();
        if (IsAlive(_healthBarContainer)) _healthBarContainer.transform.PrepareScaleTweens();
    }

    protected override void Start()
    {
        Init();
        CharacterList.Add(this);
    }

    // The timer counts the frame in which its mode began: a mode set inside the action gets this frame's delta at once.
    protected override void Update()
    {
        _doAction?.Invoke();
        _actionElapsedTime += Time.deltaTime;
        StepFlash();
    }

    /// <summary>
    /// Full health, the body's resting emission, hidden bar and marker, idle mode. A character hit before this keeps its
    /// health (and its bar); one killed before this stays dead in the mode its death set.
    /// </summary>
    protected virtual void Init()
    {
        if (!_healthChanged) _currentHealth = _maxHealth;
        CaptureRestingEmission();
        UpdateHealthVisuals(false, _healthChanged);
        if (!_isDead) SetModeIdle();
        if (IsAlive(_targeted)) _targeted.SetActive(false);
    }

    // Once, before the first flash: a flash that started before the first update must not become the resting colour.
    private void CaptureRestingEmission()
    {
        if (_emissionCaptured || _material is not { } material) return;
        _defaultEmissiveColor = material.GetColor(Material.EmissionColorProperty);
        _emissionCaptured = true;
    }

    /// <summary>No action; timer 0.</summary>
    public void SetModeVoid()
    {
        _actionElapsedTime = 0f;
        _doAction = null;
    }

    /// <summary>The idle action (through its override) and the idle trigger.</summary>
    public virtual void SetModeIdle()
    {
        _actionElapsedTime = 0f;
        _doAction = _doActionIdle;
        SetTrigger(_idleTrigger);
    }

    /// <summary>The idle action; nothing here.</summary>
    protected virtual void DoActionIdle() { }

    /// <summary>Waits until the timer is strictly above <paramref name="duration"/>, then runs <paramref name="callback"/>, which should set a new mode.</summary>
    public void SetModeWaitCallback(float duration, Action? callback, bool idle = true)
    {
        _actionElapsedTime = 0f;
        if (idle) SetTrigger(_idleTrigger);
        _waitDuration = duration;
        _waitCallback = callback;
        _doAction = _doActionWait;
    }

    /// <summary>The same wait, passing <paramref name="callbackparameter"/> on; never sets the idle trigger.</summary>
    public void SetModeWaitCallback<T>(float duration, Action<T>? callback, T callbackparameter)
    {
        _actionElapsedTime = 0f;
        _doAction = WaitWith<T>.Of(this).Set(duration, callback, callbackparameter);
    }

    // One reusable wait per character and kind of parameter: setting a wait with a parameter makes no closure.
    [NonSerialized] private Dictionary<Type, object>? _waitsWith;

    private sealed class WaitWith<T>
    {
        private readonly Character _character;
        private readonly Action _step;
        private float _duration;
        private Action<T>? _callback;
        private T _parameter = default!;

        private WaitWith(Character character)
        {
            _character = character;
            _step = Step;
        }

        public static WaitWith<T> Of(Character character)
        {
            var waits = character._waitsWith ??= new Dictionary<Type, object>();
            if (waits.TryGetValue(typeof(T), out var known)) return (WaitWith<T>)known;
            var wait = new WaitWith<T>(character);
            waits[typeof(T)] = wait;
            return wait;
        }

        public Action Set(float duration, Action<T>? callback, T parameter)
        {
            _duration = duration;
            _callback = callback;
            _parameter = parameter;
            return _step;
        }

        private void Step() => _character.DoActionWaitCallback(_duration, _callback, _parameter);
    }

    private void DoActionWait() => DoActionWaitCallback(_waitDuration, _waitCallback);

    /// <summary>One frame of a wait: the callback runs once the timer is strictly greater than the duration, and again every frame until it changes the mode.</summary>
    public void DoActionWaitCallback(float duration, Action? callback)
    {
        if (callback is not null && _actionElapsedTime > duration) callback();
    }

    public void DoActionWaitCallback<T>(float duration, Action<T>? callback, T callbackParameter)
    {
        if (callback is not null && _actionElapsedTime > duration) callback(callbackParameter);
    }

    /// <summary>Shows or hides the target marker.</summary>
    public void SetTargeted(bool value)
    {
        if (IsAlive(_targeted)) _targeted.SetActive(value);
    }

    /// <summary>Heals; true when health is at its maximum afterwards. A dead character ignores it.</summary>
    public bool Heal(float value)
    {
        if (_isDead) return false;
        _healthChanged = true;
        float before = _currentHealth;
        _currentHealth = Math.Clamp(_currentHealth + value, 0f, _maxHealth);
        OnHeal(value);
        Event_OnHealed?.Invoke(this, _currentHealth - before);
        return _currentHealth == _maxHealth;
    }

    /// <summary>Damages; true only for the hit that kills. A dead character ignores it.</summary>
    public bool Damage(float value)
    {
        if (_isDead) return false;
        _healthChanged = true;
        float before = _currentHealth;
        _currentHealth = Math.Clamp(_currentHealth - value, 0f, _maxHealth);
        OnTakeDamage(value);
        Event_OnDamaged?.Invoke(this, before - _currentHealth);
        return _isDead;
    }

    /// <summary>Bounce, flash, a green number of the amount asked for, the heal particles.</summary>
    protected virtual void OnHeal(float heal)
    {
        UpdateHealthVisuals(true, true);
        ShowFlyingNumber(NumberText(heal), Color.green);
        if (IsAlive(_healParticleSystem)) _healParticleSystem.Play();
    }

    /// <summary>Bounce, flash, a red number, the damage particles; death when health reached 0.</summary>
    protected virtual void OnTakeDamage(float damage)
    {
        UpdateHealthVisuals(true, true);
        ShowFlyingNumber(NumberText(damage), Color.red);
        _isDead = _currentHealth == 0f;
        if (IsAlive(_damageParticleSystem)) _damageParticleSystem.Play();
        if (_isDead) OnDeath();
    }

    /// <summary>Runs once, on the killing hit.</summary>
    protected virtual void OnDeath() { }

    /// <summary>Destroys the character's object at the end of the frame.</summary>
    public virtual void Destroy() => Destroy(gameObject);

    protected override void OnDestroy()
    {
        CharacterList.Remove(this);
        _doAction = null;
        _actionElapsedTime = 0f;
    }

    /// <summary>Sets an animation trigger; an absent controller or empty name does nothing.</summary>
    protected void SetTrigger(string trigger)
    {
        if (IsAlive(_animator) && !string.IsNullOrEmpty(trigger)) _animator.SetTrigger(trigger);
    }

    private static string NumberText(float value) => NumberTexts.Of(value);
}
