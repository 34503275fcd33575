using System.Numerics;
using Engine;
using Engine.UI;

namespace Zendo.VelaSDK;

/// <summary>
/// A simulated full-screen ad: "Advertisement", the whole seconds left, and a close button, over everything else.
/// It counts real time, so it runs while the game is paused; it closes itself when the time is up and reports
/// whether it ran to the end. Destroyed early, it reports that it did not.
/// </summary>
internal sealed class FullScreenAdPanel : Component
{
    /// <summary>Draw order of the panel's canvas: above the banner and every game canvas.</summary>
    public const int SortingOrder = 30001;

    private static readonly Color Backdrop = new(0.07f, 0.07f, 0.09f);
    private static readonly Color Ink = new(0.95f, 0.95f, 0.97f);
    private static readonly Color Accent = new(0.95f, 0.75f, 0.2f);

    private Text _countdown = null!;
    private Action<bool>? _onClosed;
    private float _remaining;

    /// <summary>Whole seconds still to run, as the panel shows them.</summary>
    public int SecondsLeft => (int)MathF.Ceiling(Math.Max(_remaining, 0f));

    /// <summary>Opens the panel for an ad of <paramref name="seconds"/>; <paramref name="onClosed"/> learns whether it ran to the end.</summary>
    public static FullScreenAdPanel Open(string title, string placement, float seconds, Action<bool> onClosed)
    {
        var canvas = UIFactory.CreateCanvas("ZendoSDK Full-Screen Ad", SortingOrder);
        EngineObject.DontDestroyOnLoad(canvas.gameObject);
        var root = canvas.transform;
        // The backdrop takes every touch, so nothing behind the ad can be played.
        UIFactory.CreateImage("Backdrop", root, Backdrop).rectTransform.Stretch();

        var heading = UIFactory.CreateText("Title", root, "Advertisement", 110, size: new Vector2(900, 160));
        heading.color = Ink;
        heading.fontStyle = FontStyle.Bold;
        heading.rectTransform.anchoredPosition = new Vector2(0, 360);
        var kind = UIFactory.CreateText("Placement", root, $"{title} · {placement}", 44, size: new Vector2(900, 80));
        kind.color = new Color(0.7f, 0.7f, 0.75f);
        kind.rectTransform.anchoredPosition = new Vector2(0, 240);
        var countdown = UIFactory.CreateText("Countdown", root, "", 260, size: new Vector2(600, 320));
        countdown.color = Accent;
        countdown.fontStyle = FontStyle.Bold;
        countdown.rectTransform.anchoredPosition = new Vector2(0, -40);

        var close = UIFactory.CreateButton("Close", root, "Close", new Vector2(260, 110));
        var closeRect = close.GetComponent<RectTransform>()!;
        closeRect.anchorMin = closeRect.anchorMax = Vector2.One;
        closeRect.pivot = Vector2.One;
        closeRect.anchoredPosition = new Vector2(-40, -60);

        var panel = canvas.gameObject.AddComponent<FullScreenAdPanel>();
        panel._countdown = countdown;
        panel._remaining = seconds;
        panel._onClosed = onClosed;
        panel.ShowSecondsLeft();
        close.onClick.AddListener(panel.Close);
        return panel;
    }

    /// <summary>The close button: ends the ad before its time.</summary>
    public void Close() => Finish(ranToEnd: _remaining <= 0f);

    protected override void Update()
    {
        _remaining -= Time.unscaledDeltaTime;
        ShowSecondsLeft();
        if (_remaining <= 0f) Finish(ranToEnd: true);
    }

    protected override void OnDestroy() => Report(ranToEnd: false);

    private void ShowSecondsLeft() => _countdown.text = SecondsLeft.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void Finish(bool ranToEnd)
    {
        Report(ranToEnd);
        Destroy(gameObject);
    }

    // Reports once: the callback is dropped before it runs, so a destroy from inside it reports nothing more.
    private void Report(bool ranToEnd)
    {
        var onClosed = _onClosed;
        _onClosed = null;
        onClosed?.Invoke(ranToEnd);
    }
}
