using System.Collections;
using Engine;

public abstract partial class Character
{
    /// <summary>
    /// Bounces the character (and the bar container when <paramref name="tween"/>), starts a flash, and updates the bar:
    /// it is visible only while the character is damaged but alive.
    /// </summary>
    protected virtual void UpdateHealthVisuals(bool tween, bool show)
    {
        if (_flashOnTakeDamage && IsAlive(_renderer))
        {
            CaptureRestingEmission();
            StartRoutine(FlashRoutine());
        }

        var sequence = Tween.Sequence().SetTarget(this);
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
        sequence.AppendCallback(() =>
        {
            if (IsAlive(container)) container.SetActive(visible);
        });
    }

    /// <summary>A floating number above the character, from the pool or a new copy of the template.</summary>
    protected virtual void ShowFlyingNumber(string value, Color color)
    {
        var number = DamageNumber.Get();
        if (number is null)
        {
            if (!IsAlive(_damageNumberPrefab)) return;
            number = Instantiate(_damageNumberPrefab);
        }
        var parent = IsAlive(_healthCanvas) ? _healthCanvas.transform : transform;
        number.Play(value, color, parent);
    }

    /// <summary>
    /// One emissive flash: the curve's strength (halved) goes through the sRGB transfer function and scales the flash
    /// colour; the first step runs at once, and the resting emission comes back at the end.
    /// </summary>
    protected virtual IEnumerator FlashRoutine()
    {
        float t = 0f;
        while (t < _flashDuration)
        {
            float strength = (_flashCurve?.Evaluate(t / _flashDuration) ?? 0f) * 0.5f;
            float gamma = Color.LinearToGammaSpace(strength);
            _material?.SetColor(Material.EmissionColorProperty, _flashColor * gamma);
            t += Time.deltaTime;
            yield return null;
        }
        _material?.SetColor(Material.EmissionColorProperty, _defaultEmissiveColor);
    }
}
