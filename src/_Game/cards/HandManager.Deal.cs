using System.Collections;
using System.Numerics;
using Engine;

public partial class HandManager
{
    private const float OpeningDealInterval = 0.2f;
    private static readonly WaitForSeconds OpeningDealPause = new(OpeningDealInterval);

    private readonly List<Tween> _spins = new();

    /// <summary>Starts an opening deal of the hand size, one card every 0.2 s of game time.</summary>
    public void InitialDraw() => StartRoutine(OpeningDeal(_handSize));

    /// <summary>Deals <paramref name="count"/> cards at once.</summary>
    public void DrawCard(int count)
    {
        for (int i = 0; i < count; i++) DealOne(opening: false);
    }

    private IEnumerator OpeningDeal(int count)
    {
        for (int i = 0; i < count; i++)
        {
            DealOne(opening: true);
            if (i + 1 < count) yield return OpeningDealPause;
        }
    }

    private void StopDealing()
    {
        StopAllRoutines();
        foreach (var spin in _spins) spin.Kill();
        _spins.Clear();
    }

    /// <summary>A new card from the deck joins the end of the fan and flies in from the draw pile.</summary>
    private void DealOne(bool opening)
    {
        if (AddToFan(_cardPrefab, _idleCards, "card") is not { } card) return;
        if (opening) Event_OnDrawCard?.Invoke(card);
        RunRoutine(DealAnimation(card));
        if (card.EffectType is CardType.BOUNCE_BUFF or CardType.HEAL_BUFF) _buffsDrawn.Add(card);
        else
        {
            _nonBuffsDrawn.Add(card);
            if (!FTUEManager.HasUsedCard) FTUEManager.LockCards();
        }
    }

    /// <summary>
    /// The flight from the draw pile to the card's slot along the movement curve with an arc, spinning one full turn about
    /// the vertical axis (back shown while it faces away), then settling into the slot's tilt. Runs on game time.
    /// </summary>
    private IEnumerator DealAnimation(UICardBattle card)
    {
        float total = _duration + _rotationAdjustmentDuration;
        var rect = card.RectTransform;
        var start = _drawOrigin?.anchoredPosition ?? rect.anchoredPosition;
        float t = 0f;
        float spinAngle = 0f;
        card.transform.localRotation = Quaternion.Identity;
        var spin = Tween.Value(0f, 360f, _duration, v => spinAngle = v).SetEase(Ease.OutSine).SetTarget(card.transform);
        _spins.Add(spin);

        while (t < total && IsAlive(card))
        {
            var slot = SlotOf(card);
            float u = t / total;
            float p = Math.Clamp(Evaluate(_movementCurve, u, u), 0f, 1f);
            rect.anchoredPosition = start + (slot.Position - start) * p + new Vector2(0f, Evaluate(_movementOffsetY, u, 0f));
            card.SetBackside(spinAngle > 90f && spinAngle < 270f);
            if (t <= _duration) card.transform.localRotation = Rotation.Euler(0f, spinAngle, 0f);
            else
            {
                float tilt = Rotation.ToEuler(slot.Rotation).Z;
                float settle = _rotationAdjustmentDuration > 0f ? (t - _duration) / _rotationAdjustmentDuration : 1f;
                float k = Math.Clamp(Evaluate(_movementCurve, settle, settle), 0f, 1f);
                card.transform.localRotation = Quaternion.Slerp(Quaternion.Identity, Rotation.Euler(0f, spinAngle, tilt), k);
            }
            t += Time.deltaTime;
            yield return null;
        }
        _spins.Remove(spin);
        if (!IsAlive(card)) yield break;
        card.SetTargetable();
        RearrangeCards();
    }

    /// <summary>The slot at the card's place in the fan (the last slot for a card past the end).</summary>
    private CardPositionParams SlotOf(AUICard card)
    {
        if (_cardParams.Count == 0) return default;
        int index = _cards.IndexOf(card);
        return _cardParams[index < 0 || index >= _cardParams.Count ? _cardParams.Count - 1 : index];
    }

    private static float Evaluate(AnimationCurve? curve, float time, float fallback) => curve?.Evaluate(time) ?? fallback;
}
