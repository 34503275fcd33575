using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using ZendoTools.Core;

/// <summary>
/// The countdown placeholder that takes a played card's place in the hand: shows the seconds left to one decimal and a
/// draining fill, pops in its last half second, then reports its end and goes. It holds no card and takes none from the deck.
/// </summary>
public partial class UICardCooldown : UICardBattle
{
    private const float PopLead = 0.5f;
    private const float PopStep = 0.25f;

    private Image? _cooldownImage;

    private float _elapsedTime;
    private float _duration;

    /// <summary>True once the closing pop has started.</summary>
    private bool _tween;

    private bool _ended;

    /// <summary>Raised when a countdown runs out, with its placeholder.</summary>
    public static event Action<UICardCooldown>? Event_OnCooldownEnd;

    static UICardCooldown() => WorldReset.Register(() => Event_OnCooldownEnd = null);

    public float Duration => _duration;
    public float ElapsedTime => _elapsedTime;

    /// <summary>How full the draining fill is, 1 at the start.</summary>
    internal float FillShown => _cooldownImage?.fillAmount ?? 0f;

    protected override void OnAwake()
    {
        if (_cooldownImage is not null) _cooldownImage.fillAmount = 1f;
    }

    /// <summary>A placeholder takes nothing from the deck.</summary>
    public override void Draw(CardManager? from) { }

    /// <summary>Sets the countdown's length and shows it.</summary>
    public void SetDuration(float duration)
    {
        _duration = duration;
        SetText(CountdownText(duration));
    }

    /// <summary>Seconds rounded down to one decimal, in their shortest form ("2.5", "3"); never below 0.</summary>
    public static string CountdownText(float seconds)
        => NumberTexts.Of(MathF.Floor(MathF.Max(seconds, 0f) * 10f) / 10f);

    // Runs every frame once the placeholder has a resting place, in game time: a stopped clock stops the countdown.
    protected override void OnUpdate(Vector2 distance)
    {
        if (_ended || IsFreshThisFrame) return;
        _elapsedTime += Time.deltaTime;
        float left = _duration - _elapsedTime;
        SetText(CountdownText(left));
        if (_cooldownImage is not null) _cooldownImage.fillAmount = _duration > 0f ? 1f - _elapsedTime / _duration : 0f;
        if (!_tween && left < PopLead)
        {
            _tween = true;
            BeginPop();
            var pop = Tween.Sequence().SetTarget(transform).SetRecyclable();
            pop.Append(transform.TweenScale(1.5f, PopStep).SetEase(Ease.OutCubic));
            pop.Append(transform.TweenScale(0.1f, PopStep).SetEase(Ease.OutCubic));
        }
        if (_elapsedTime < _duration) return;
        _ended = true;
        Event_OnCooldownEnd?.Invoke(this);
        Finish();
    }
}
