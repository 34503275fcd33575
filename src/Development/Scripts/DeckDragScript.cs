using System.Numerics;
using Engine;
using Engine.UI;
using Menus;
using ZendoTools.Menus;

namespace Quiver.Development;

/// <summary>
/// Development aid: once the fail screen has settled it presses its button; once the deck screen has, a scripted finger
/// drags the first deck card onto the second and keeps it there, and the moment the swap's preview shows, a screenshot
/// is written to <see cref="ShotPath"/>.
/// </summary>
public sealed class DeckDragScript : Component
{
    /// <summary>Where the screenshot of the swap's preview goes.</summary>
    public string ShotPath = "deck-drag.png";

    /// <summary>Real seconds a screen rests before the finger acts.</summary>
    private const float Settle = 0.8f;

    private const int SlideFrames = 12, ShotDelayFrames = 7;

    private readonly FingerSteps _finger = new(0);
    [NonSerialized] private Menu? _screen;
    [NonSerialized] private float _since;
    [NonSerialized] private bool _dragged, _shot;
    [NonSerialized] private int _previewFrames;

    protected override void Start() => DontDestroyOnLoad(gameObject);

    protected override void Update()
    {
        // A few frames into the preview (it lasts the quick swap's delay), the finger has come to rest on the second card.
        if (!_shot && Shown<DeckMenu>()?.SwapGhost is { gameObject.activeSelf: true } && ++_previewFrames >= ShotDelayFrames)
        {
            _shot = true;
            var request = ScreenCapture.CaptureScreenshot(ShotPath);
            Log.Message($"Screenshot of the deck screen mid-drag asked for: {request.Path}");
        }
        if (_finger.IsBusy)
        {
            _finger.Step();
            return;
        }
        var screen = Shown<DeckMenu>() ?? (Menu?)Shown<FailMenu>();
        if (!ReferenceEquals(screen, _screen))
        {
            _screen = screen;
            _since = Time.unscaledTime;
        }
        if (screen is null || Time.unscaledTime - _since < Settle) return;
        if (screen is FailMenu fail && fail.GetComponentInChildren<Button>() is { } button)
        {
            _finger.Tap(Point(button));
            _screen = null;
        }
        else if (screen is DeckMenu deck && !_dragged && deck.DeckSlots.Count > 1)
        {
            _dragged = true;
            var (from, to) = (Point(deck.DeckSlots[0]), Point(deck.DeckSlots[1]));
            // Slides onto the second card and never lets go.
            _finger.Then(() => ScriptedFingers.Press(0, from));
            _finger.Wait(4);
            for (int i = 1; i <= SlideFrames; i++)
            {
                var at = Vector2.Lerp(from, to, (float)i / SlideFrames);
                _finger.Then(() => ScriptedFingers.Move(0, at));
            }
        }
    }

    private static T? Shown<T>() where T : Menu
        => MenuManager.Existing?.Menus.GetValueOrDefault(typeof(T).Name) is T { State: Menu.States.Shown } menu ? menu : null;

    private static Vector2 Point(Component target) => new(target.transform.position.X, target.transform.position.Y);
}
