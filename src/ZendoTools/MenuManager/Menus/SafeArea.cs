using System.Numerics;
using Engine;
using Engine.UI;
using ZendoTools.Core;

namespace ZendoTools.Menus;

/// <summary>
/// Keeps a rectangle stretched over its parent inside the screen's safe area (clear of notches and rounded corners) and,
/// unless told otherwise, above the advertisement banner at the bottom. Refits at the end of any frame in which the
/// banner height, the safe area or its own size changed.
/// </summary>
public sealed class SafeArea : UIBehaviour
{
    private static readonly List<SafeArea> safeAreas = new();
    private static float adsHeight;

    static SafeArea() => WorldReset.Register(() =>
    {
        safeAreas.Clear();
        adsHeight = 0f;
        OnSafeAreaChanged = null;
    });

    /// <summary>Raised after a safe area has refitted its rectangle.</summary>
    public static event Action? OnSafeAreaChanged;

    [NonSerialized] private bool destroyed;
    [NonSerialized] private bool updateRectThisFrame;
    [NonSerialized] private RectTransform? _rectTransform;
    [NonSerialized] private RectTransform? _rectTransformParent;
    // The screen's safe area when this rectangle last fitted it; a platform that moves it (a rotation) refits us.
    [NonSerialized] private Rect _fittedArea;

    /// <summary>Leave room for the advertisement banner at the bottom of the screen.</summary>
    public bool usingAdsHeight = true;

    /// <summary>The banner height last reported, in screen pixels.</summary>
    public static float AdsHeight => adsHeight;

    /// <summary>Stores the banner height (screen pixels) and has every enabled safe area refit at the end of the frame.</summary>
    public static void AdsHeightChanged(float _adsHeight)
    {
        adsHeight = _adsHeight;
        foreach (var area in safeAreas) area.updateRectThisFrame = true;
    }

    protected override void OnEnable()
    {
        safeAreas.Add(this);
        updateRectThisFrame = true;
    }

    protected override void OnDisable() => safeAreas.Remove(this);

    protected override void OnDestroy() => destroyed = true;

    protected override void OnRectTransformDimensionsChange() => updateRectThisFrame = true;

    protected override void LateUpdate()
    {
        if (!updateRectThisFrame && Screen.safeArea == _fittedArea) return;
        updateRectThisFrame = false;
        UpdateRect();
        OnSafeAreaChanged?.Invoke();
    }

    /// <summary>The screen's safe area, less the banner when this area leaves room for it, in the units of a parent of <paramref name="_size"/>.</summary>
    public Rect GetScreenSafeAreaRelative(Vector2 _size)
    {
        var area = Screen.safeArea;
        float x = area.x, y = area.y, width = area.width, height = area.height;
        if (usingAdsHeight)
        {
            height -= adsHeight;
            y += adsHeight;
        }
        float screenWidth = Screen.width, screenHeight = Screen.height;
        return new Rect(_size.X * x / screenWidth, _size.Y * y / screenHeight, _size.X * width / screenWidth, _size.Y * height / screenHeight);
    }

    /// <summary>Fits the rectangle to the safe area now.</summary>
    public void UpdateRect()
    {
        if (destroyed) return;
        if (_rectTransform is null || _rectTransformParent is null)
        {
            _rectTransform = rectTransform;
            _rectTransformParent = transform.parent as RectTransform;
            if (_rectTransformParent is null) return;
        }
        _fittedArea = Screen.safeArea;
        var parentSize = _rectTransformParent.rect.size;
        var r = GetScreenSafeAreaRelative(parentSize);
        // Lower-left corner at (r.x, r.y) and size r.size whatever the pivot: with the anchors stretched over the
        // parent, that is a size delta of r.size − parent size and the pivot placed inside r.
        var sizeDelta = r.size - parentSize;
        _rectTransform.sizeDelta = sizeDelta;
        _rectTransform.anchoredPosition = new Vector2(r.x, r.y) + sizeDelta * _rectTransform.pivot;
    }
}
