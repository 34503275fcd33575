using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The mouse as the game sees it this frame: a position in game pixels (origin bottom-left) and the left button.</summary>
public readonly record struct PointerSample(Vector2 Position, Vector2 Delta, bool IsDown, bool PressedThisFrame, bool ReleasedThisFrame, bool InsideViewport);

/// <summary>
/// Maps the mouse into the game viewport once per frame and writes it into <see cref="InputFeed"/>; the buttons and keys
/// come from the window's events (<see cref="WindowEvents"/>), or are read once a frame where those cannot be heard.
/// </summary>
public sealed class DesktopInput
{
    private Vector2 _previous;
    private bool _hasPrevious;

    /// <summary>The sample of the current frame.</summary>
    public PointerSample Latest { get; private set; }

    /// <summary>Raised once per frame with the new sample, before the engine steps.</summary>
    public event Action<PointerSample>? Sampled;

    public void Pump(GameViewport viewport)
    {
        // Mouse positions are in screen units; on scaled displays the framebuffer is larger.
        float scaleX = Raylib.GetScreenWidth() > 0 ? Raylib.GetRenderWidth() / (float)Raylib.GetScreenWidth() : 1f;
        float scaleY = Raylib.GetScreenHeight() > 0 ? Raylib.GetRenderHeight() / (float)Raylib.GetScreenHeight() : 1f;
        var window = Raylib.GetMousePosition() * new Vector2(scaleX, scaleY);
        var game = viewport.WindowToGame(window);
        var delta = _hasPrevious ? game - _previous : Vector2.Zero;
        _previous = game;
        _hasPrevious = true;
        bool inside = game.X >= 0 && game.Y >= 0 && game.X <= viewport.Width && game.Y <= viewport.Height;
        bool left = Raylib.IsMouseButtonDown(MouseButton.Left);
        Latest = new PointerSample(game, delta, left,
            Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left), inside);
        if (WindowEvents.Installed)
        {
            InputFeed.SetMousePosition(game);
            InputFeed.AddScroll(Raylib.GetMouseWheelMoveV());
        }
        else
        {
            InputFeed.SetMouse(game, left, Raylib.IsMouseButtonDown(MouseButton.Right), Raylib.IsMouseButtonDown(MouseButton.Middle),
                Raylib.GetMouseWheelMoveV());
            DesktopKeys.Poll();
        }
        Sampled?.Invoke(Latest);
    }
}
