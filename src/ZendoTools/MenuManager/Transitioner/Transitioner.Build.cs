using Engine;
using Engine.UI;
using ZendoTools.Menus.Utils;

namespace ZendoTools.Menus.Transitions;

public sealed partial class Transitioner
{
    /// <summary>
    /// Builds the overlay in the current scene from its settings (none: a black half-second fade): a canvas above the
    /// menus with the colour fader and the mask animator below it, both present whatever the mode.
    /// </summary>
    public static Transitioner Build(TransitionerSettings? settings = null)
    {
        settings ??= Asset.CreateInstance<TransitionerSettings>();
        var root = new GameObject(nameof(Transitioner));
        // Put together switched off, so that it starts with its settings in place.
        root.SetActive(false);
        root.AddComponent<RectTransform>();
        root.AddComponent<CanvasScaler>();
        root.AddComponent<Canvas>().sortingOrder = settings.SortingOrder;
        root.AddComponent<CanvasGroup>();
        var transitioner = root.AddComponent<Transitioner>();

        var faderRect = UIFactory.CreateStretched("Fader", root.transform);
        faderRect.gameObject.AddComponent<CanvasGroup>();
        var fader = faderRect.gameObject.AddComponent<UiFader>();
        fader._background = faderRect.gameObject.AddComponent<Image>();

        var window = UIFactory.CreateRect("Mask", root.transform, settings.FullSize);
        var mask = window.gameObject.AddComponent<UiSizeAnimator>();
        mask._fullSize = settings.FullSize;
        var backgroundRect = UIFactory.CreateRect("Background", window);
        var background = backgroundRect.gameObject.AddComponent<ShapedWindowImage>();
        background.window = window;
        backgroundRect.gameObject.AddComponent<FullScreenUi>();
        mask._background = background;

        transitioner.Configure(settings);
        root.SetActive(true);
        return transitioner;
    }

    // What an editor pushes into the two animators whenever the transitioner's settings change.
    private void Configure(TransitionerSettings settings)
    {
        _mode = settings.Mode;
        _startClosed = settings.StartClosed;
        _autoOpenAtStart = settings.AutoOpenAtStart;
        _hideAllMenusOnClosed = settings.HideAllMenusOnClosed;
        _closeCurve = settings.CloseCurve;
        _openCurve = settings.OpenCurve;
        Fader.Setup(settings.Color, settings.CloseDuration, settings.OpenDuration);
        SizeAnimator.Setup(settings.Sprite, settings.Color, settings.CloseDuration, settings.OpenDuration);
        Fader.CanvasGroup.alpha = 0f;
        SwitchAnimators();
        CatchTouches(false);
    }
}
