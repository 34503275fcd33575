using Engine;
using Visuals;

public abstract partial class Character
{
    // Bounce callbacks run in the order of their hits (every bounce lasts as long), so each takes the oldest visibility.
    [NonSerialized] private readonly Queue<bool> _barVisibilityAfterBounce = new();
    [NonSerialized] private Action? _applyBarVisibility;

    // Seconds into the running flash, or none; the frame of its last step, so that a flash steps once a frame.
    [NonSerialized] private float? _flashTime;
    [NonSerialized] private int _flashFrame = -1;

    /// <summary>
    /// Bounces the character (and the bar container when <paramref name="tween"/>), starts a flash, and updates the bar:
    /// it is visible only while the character is damaged but alive.
    /// </summary>
    protected virtual void UpdateHealthVisuals(bool tween, bool show)
    {
        if (_flashOnTakeDamage && IsAlive(_renderer))
        {
            CaptureRestingEmission();
            StartFlash();
        }

        var sequence = Tween.Sequence().SetTarget(this).SetRecyclable();
        sequence.Append(transform.TweenScale(1.1f, 0.1f).SetEase(Ease.InCubic));
        sequence.Append(transform.TweenScale(1f, 0.25f).SetEase(Ease.InSine));

        if (!IsAlive(_healthBar)) return;
        float ratio = _maxHealth > 0f ? _currentHealth / _maxHealth : 0f;
        var container = _healthBarContainer;
        if (IsAlive(container)) container.SetActive(show);
        _healthBar.fillAmount = ratio;

        bool visible = show && ratio != 0f && ratio != 1f;
        if (!tween)
        {
            if (IsAlive(container)) container.SetActive(visible);
            return;
        }
        if (IsAlive(container))
        {
            sequence.Insert(0f, container.transform.TweenScale(1.2f, 0.1f).SetEase(Ease.InCubic));
            sequence.Insert(0.1f, container.transform.TweenScale(1f, 0.25f).SetEase(Ease.InSine));
        }
        _barVisibilityAfterBounce.Enqueue(visible);
        sequence.AppendCallback(_applyBarVisibility ??= ApplyBarVisibility);
    }

    private void ApplyBarVisibility()
    {
        if (!_barVisibilityAfterBounce.TryDequeue(out bool visible)) return;
        if (IsAlive(_healthBarContainer)) _healthBarContainer.SetActive(visible);
    }

    /// <summary>A floating number above the character, from the pool or a new copy of the template; the canvas's stack spreads and sizes it.</summary>
    protected virtual void ShowFlyingNumber(string value, Color color)
    {
        var number = DamageNumber.Get();
        if (number is null)
        {
            if (!IsAlive(_damageNumberPrefab)) return;
            number = Instantiate(_damageNumberPrefab, DamageNumber.IdleParent);
        }
        var parent = IsAlive(_healthCanvas) ? _healthCanvas.transform : transform;
        number.Play(value, color, parent);
        FloatingNumberStack.Arrange(parent, number.transform, value);
    }

    /// <summary>
    /// Starts one emissive flash, its first step at once; a flash still running starts over (the newest flash is the one
    /// seen). The character's update steps it; no routine is made per hit.
    /// </summary>
    private void StartFlash()
    {
        _flashTime = 0f;
        _flashFrame = -1;
        StepFlash();
    }

    /// <summary>
    /// One step of the flash: the curve's strength (halved) goes through the sRGB transfer function and scales the flash
    /// colour; at the end the resting emission comes back.
    /// </summary>
    private void StepFlash()
    {
        if (_flashTime is not { } t || _flashFrame == Time.frameCount) return;
        _flashFrame = Time.frameCount;
        if (t >= _flashDuration)
        {
            _material?.SetColor(Material.EmissionColorProperty, _defaultEmissiveColor);
            _flashTime = null;
            return;
        }
        float strength = (_flashCurve?.Evaluate(t / _flashDuration) ?? 0f) * 0.5f;
        float gamma = Color.LinearToGammaSpace(strength);
        _material?.SetColor(Material.EmissionColorProperty, _flashColor * gamma);
        _flashTime = t + Time.deltaTime;
    }
}
