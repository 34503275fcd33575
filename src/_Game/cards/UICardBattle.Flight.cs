using System.Collections;
using System.Numerics;
using Engine;

public partial class UICardBattle
{
    /// <summary>Plays the card: back to the bottom of its list, its effect runs, the hand hears of it, and it flies away.</summary>
    public void Use()
    {
        var card = _cardEffect;
        if (card is null) return;
        Haptics.Play(HapticPreset.MediumImpact);
        _drewFrom?.Add(card);
        card.Execute();
        Event_OnCardUse?.Invoke(this);
        RunRoutine(Fly());
    }

    /// <summary>
    /// Flies to the first target (an enemy, or the archer for a buff), spinning and shrinking on the way, and is gone when
    /// it arrives or its time is up; without a target on screen it flies on the way it was dragged until it leaves the canvas.
    /// The steps are kept with the card, which the hand reuses, so a play makes no garbage for them.
    /// </summary>
    private IEnumerator Fly() => (_flight ??= new Flight(this)).Begin();

    [NonSerialized] private Flight? _flight;

    private sealed class Flight : IEnumerator
    {
        private readonly UICardBattle _card;
        private Vector2 _start, _dir;
        private Vector2? _toTarget;
        private float _launchScale, _t;
        private bool _started;

        public Flight(UICardBattle card) => _card = card;

        public object? Current => null;

        public Flight Begin()
        {
            _started = false;
            return this;
        }

        public void Reset() => _started = false;

        public bool MoveNext()
        {
            var card = _card;
            if (!_started)
            {
                _started = true;
                card.IsTargetable = false;
                _start = card._rectTransform.anchoredPosition;
                _toTarget = card.TargetOffset();
                var away = _start - card._defaultPosition;
                // A card played exactly on its slot has no drag direction; it flies straight up.
                var direction = away.LengthSquared() > 1e-10f ? Vector2.Normalize(away) : Vector2.UnitY;
                _dir = _toTarget ?? direction * card._onUseFlySpeed * card._flyMaxDuration;
                // A card played while shrunk over the field shrinks on from that size rather than jumping back to full size.
                _launchScale = card.transform.localScale.X;
                _t = 0f;
            }
            var transform = card.transform;
            if ((_toTarget is not null || card.IsScreenPointInRect(card._canvasRect, new Vector2(transform.position.X, transform.position.Y))) && _t < card._flyMaxDuration)
            {
                // The lift and drop tweens would fight the flight for scale and rotation.
                card.StopPoseTweens();
                float u = _t / card._flyMaxDuration;
                card._rectTransform.anchoredPosition = _start + _dir * Math.Clamp(Evaluate(card._flyCurve, u), 0f, 1f);
                card._targetPosition = card._rectTransform.anchoredPosition;
                transform.localRotation *= Rotation.Euler(0f, 0f, -card._onUseRotationSpeed * Time.deltaTime);
                float s = Math.Clamp(Evaluate(card._flyScaleCurve, u), 0f, 1f);
                transform.localScale = new Vector3(1f + (card._flyMinScaleX - 1f) * s, 1f + (card._flyMinScaleY - 1f) * s, 1f) * _launchScale;
                _t += Time.deltaTime;
                return true;
            }
            card.Finish();
            return false;
        }
    }

    // From the card to its first target's place on screen, in the card's own anchored units; none without a target in view.
    private Vector2? TargetOffset()
    {
        var camera = Camera.main;
        if (camera is null || _cardEffect?.Targets is not { Count: > 0 } targets || !IsAlive(targets[0])) return null;
        var screen = camera.WorldToScreenPoint(targets[0].transform.position);
        if (screen.Z <= 0f) return null;
        var here = new Vector2(transform.position.X, transform.position.Y);
        var parentScale = transform.parent?.lossyScale.X ?? 1f;
        if (parentScale <= 1e-6f) return null;
        return (new Vector2(screen.X, screen.Y) - here) / parentScale;
    }

    /// <summary>A curve's value, or the time itself without a curve.</summary>
    private static float Evaluate(AnimationCurve? curve, float time) => curve?.Evaluate(time) ?? time;
}
