using System.Collections;
using Engine;
using Engine.UI;
using ZendoTools.Menus;

namespace Menus;

/// <summary>A level badge with a progress bar whose fill glides to each new value; it glides only while it is on screen.</summary>
public sealed partial class MenuLevelProgress : Menu<MenuLevelProgress>
{
    /// <summary>Seconds a glide takes.</summary>
    public const float REFRESH_TIME = 0.15f;

    private Text? _levelInfoText;
    private Image? _fillMask;
    [NonSerialized] private float _currentValue;
    [NonSerialized] private Routine? _refresher;

    /// <summary>The fill shown now, as the bar's fraction.</summary>
    public float CurrentValue => _currentValue;

    /// <summary>An empty bar for <paramref name="level"/>; the badge shows the level when it is above 0 and nothing otherwise.</summary>
    public void Setup(int level = 0)
    {
        StopRoutine(_refresher);
        _refresher = null;
        _currentValue = 0f;
        ShowFill();
        if (IsAlive(_levelInfoText)) _levelInfoText.text = level > 0 ? NumberTexts.Of(level) : "";
    }

    /// <summary>Glides the fill from what is shown to <paramref name="value"/>; only while the bar is on screen.</summary>
    public void Refresh(float value)
    {
        if (!gameObject.activeInHierarchy) return;
        if (!float.IsFinite(value))
        {
            Log.Warning($"{ID}: a progress must be a number, got {value}; the bar keeps {_currentValue}.");
            return;
        }
        StopRoutine(_refresher);
        _refresher = StartRoutine(Glide(value));
    }

    protected override void OnShowStart() { }

    protected override void OnShowEnd() { }

    protected override void OnHideStart() { }

    protected override void OnHideEnd() { }

    private IEnumerator Glide(float value)
    {
        float start = Time.time, startValue = _currentValue;
        while (Time.time < start + REFRESH_TIME)
        {
            _currentValue = startValue + (value - startValue) * Math.Clamp((Time.time - start) / REFRESH_TIME, 0f, 1f);
            ShowFill();
            yield return null;
        }
        _currentValue = value;
        ShowFill();
        _refresher = null;
    }

    private void ShowFill()
    {
        if (IsAlive(_fillMask)) _fillMask.fillAmount = _currentValue;
    }
}
