using System.Collections;
using System.Numerics;
using Engine;

public partial class Player
{
    /// <summary>The wind-up of a buff.</summary>
    public void SetModeBuff(CardEffect_Buff.BuffParams effect)
    {
        _actionElapsedTime = 0f;
        SetTrigger(_buffTrigger);
        SetModeWaitCallback(_actionTime, _buffCallback ??= BuffCallback, effect);
    }

    /// <summary>
    /// Heals, then starts or refreshes the timed bounce bonus: a running buff only restarts its clock and takes the new
    /// bonus, keeping the length of the buff that started it. A heal-only buff leaves a running one untouched.
    /// </summary>
    public void BuffCallback(CardEffect_Buff.BuffParams effect)
    {
        if (effect.Heal > 0) Heal(effect.Heal);
        if (effect.Duration > 0f)
        {
            _buffElapsedTime = 0f;
            _bonusBounces = effect.BounceBonus;
            if (!_isBuffed) StartRoutine(BuffRoutine(effect));
        }
        UnqueueOldest(effect.RecoveryTime);
    }

    /// <summary>The buff's clock: the timer pops in, its fill and whole seconds count down, and it pops out at the end.</summary>
    public IEnumerator BuffRoutine(CardEffect_Buff.BuffParams buff)
    {
        if (IsAlive(_buffTimer))
        {
            _buffTimer.SetActive(true);
            _buffTimer.transform.localScale = Vector3.Zero;
        }
        _buffElapsedTime = 0f;
        _isBuffed = true;
        Event_OnBuffStart?.Invoke();
        if (IsAlive(_activeBuffAura)) _activeBuffAura.SetActive(true);
        _buffAnimationSequence?.Kill(false);
        _buffAnimationSequence = null;
        if (IsAlive(_buffTimer))
        {
            var show = Tween.Sequence().SetUpdate(true);
            show.Append(_buffTimer.transform.TweenScale(1f, 0.25f).SetEase(Ease.OutBack));
            _buffAnimationSequence = show;
        }

        while (_buffElapsedTime < buff.Duration)
        {
            _buffElapsedTime += Time.deltaTime;
            if (IsAlive(_buffTimerImage)) _buffTimerImage.fillAmount = 1f - _buffElapsedTime / buff.Duration;
            if (IsAlive(_buffTimerText)) _buffTimerText.text = RemainingSecondsText(buff.Duration, _buffElapsedTime);
            yield return null;
        }

        _bonusBounces = 0;
        _isBuffed = false;
        if (!IsAlive(_buffTimer))
        {
            HideBuffVisuals();
            yield break;
        }
        var hide = Tween.Sequence();
        hide.Append(_buffTimer.transform.TweenScale(0f, 0.25f).SetEase(Ease.InBack));
        hide.OnComplete(() =>
        {
            HideBuffVisuals();
            _buffAnimationSequence = null;
        });
        _buffAnimationSequence = hide;
    }

    /// <summary>Whole seconds left: ⌊10 × remaining⌋ divided by 10 in integer arithmetic, so "0" through the last second.</summary>
    public static string RemainingSecondsText(float duration, float elapsed)
        => ((int)MathF.Floor(10f * (duration - elapsed)) / 10).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void EndBuff()
    {
        _bonusBounces = 0;
        _buffElapsedTime = 0f;
        _isBuffed = false;
        HideBuffVisuals();
    }

    private void HideBuffVisuals()
    {
        if (IsAlive(_buffTimer)) _buffTimer.SetActive(false);
        if (IsAlive(_activeBuffAura)) _activeBuffAura.SetActive(false);
    }
}
