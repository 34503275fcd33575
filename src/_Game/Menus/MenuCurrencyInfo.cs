using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;
using ZendoTools.Menus;

namespace Menus;

/// <summary>
/// A currency counter: its number counts smoothly to each new amount, its icon bounces, and coins launched from points
/// of the 3D world fly to the icon and bounce it as they land. Counting and refreshing happen only while it is on
/// screen; hiding it takes the coins still in flight away without a bounce.
/// </summary>
public sealed partial class MenuCurrencyInfo : Menu<MenuCurrencyInfo>
{
    /// <summary>Seconds a count takes.</summary>
    public const float REFRESH_TIME = 0.5f;

    private Text? _valueText;
    private CurrencyObject? _currencyObjectPrefab;
    private RectTransform? _iconTransform;
    private RectTransform? _bounceTransform;
    private float _bounceDuration = 0.25f;
    private AnimationCurve? _bounceCurve;
    [NonSerialized] private Routine? _refresher;
    [NonSerialized] private Routine? _bouncer;
    [NonSerialized] private float _value;
    [NonSerialized] private Camera? m_camera;
    [NonSerialized] private List<CurrencyObject> _allCurrencyObjects = new();

    /// <summary>The amount shown now (fractional during a count).</summary>
    public float Value => _value;

    /// <summary>The coins in flight.</summary>
    public IReadOnlyList<CurrencyObject> CurrencyObjects => _allCurrencyObjects;

    /// <summary>The main camera, looked up on first use; it places the world points coins start from.</summary>
    public Camera? Camera => IsAlive(m_camera) ? m_camera : m_camera = Camera.main;

    /// <summary>Shows <paramref name="value"/> at once, stopping a count in progress.</summary>
    public void SetInstantly(float value)
    {
        if (!IsUsable(value)) return;
        StopRoutine(_refresher);
        _refresher = null;
        _value = value;
        ShowValue();
    }

    /// <summary>Counts to <paramref name="value"/> from what is shown and bounces the icon; only while the counter is on screen.</summary>
    public void Refresh(float value)
    {
        if (!isActiveAndEnabled || !IsUsable(value)) return;
        Count(value);
        Bounce();
    }

    /// <summary>
    /// Sends a coin from <paramref name="fromWorldPosition"/> to the icon and counts to <paramref name="value"/>; the icon
    /// bounces when the coin lands. Only while the counter is on screen.
    /// </summary>
    public void Refresh(float value, Vector3 fromWorldPosition)
    {
        if (!isActiveAndEnabled || !IsUsable(value)) return;
        if (Camera is not { } camera || _currencyObjectPrefab is null || !IsAlive(_iconTransform))
        {
            Log.Warning($"{ID}: no camera or coin to fly from the world; the amount counts without one.");
            Refresh(value);
            return;
        }
        var from = camera.WorldToScreenPoint(fromWorldPosition);
        var coin = Instantiate(_currencyObjectPrefab, transform);
        coin.name = _currencyObjectPrefab.name;
        _allCurrencyObjects.Add(coin);
        // The screen point is the coin's place on this screen-space canvas, whose world units are screen pixels.
        coin.Move(new Vector3(from.X, from.Y, 0f), _iconTransform.position, RemoveCurrencyObject);
        Count(value);
    }

    /// <summary>Forgets a coin that has landed and bounces the icon.</summary>
    public void RemoveCurrencyObject(CurrencyObject currencyObject)
    {
        _allCurrencyObjects.Remove(currencyObject);
        Bounce();
    }

    /// <summary>Starts the icon's bounce again from the beginning.</summary>
    public void Bounce()
    {
        StopRoutine(_bouncer);
        _bouncer = isActiveAndEnabled ? StartRoutine(BounceRoutine()) : null;
    }

    protected override void OnShowStart() { }

    protected override void OnShowEnd() { }

    protected override void OnHideStart() { }

    protected override void OnHideEnd()
    {
        foreach (var coin in _allCurrencyObjects) coin.RemoveNow();
        _allCurrencyObjects = new List<CurrencyObject>();
        StopRoutine(_bouncer);
        StopRoutine(_refresher);
        _bouncer = _refresher = null;
        if (IsAlive(_bounceTransform)) _bounceTransform.localScale = Vector3.One;
    }

    private void Count(float value)
    {
        StopRoutine(_refresher);
        _refresher = StartRoutine(CountRoutine(value));
    }

    private IEnumerator CountRoutine(float value)
    {
        float startValue = _value, start = Time.time;
        while (Time.time < start + REFRESH_TIME)
        {
            _value = startValue + (value - startValue) * Math.Clamp((Time.time - start) * (1f / REFRESH_TIME), 0f, 1f);
            ShowValue();
            yield return null;
        }
        _value = value;
        ShowValue();
        _refresher = null;
    }

    private IEnumerator BounceRoutine()
    {
        float start = Time.time;
        while (Time.time < start + _bounceDuration)
        {
            float scale = _bounceCurve?.Evaluate((Time.time - start) / _bounceDuration) ?? 1f;
            if (IsAlive(_bounceTransform)) _bounceTransform.localScale = new Vector3(scale);
            yield return null;
        }
        if (IsAlive(_bounceTransform)) _bounceTransform.localScale = Vector3.One;
        _bouncer = null;
    }

    private void ShowValue()
    {
        if (IsAlive(_valueText)) _valueText.text = NumberTexts.Floor(_value);
    }

    private bool IsUsable(float value)
    {
        if (float.IsFinite(value)) return true;
        Log.Warning($"{ID}: an amount must be a number, got {value}; the counter keeps {NumberTexts.Floor(_value)}.");
        return false;
    }
}
