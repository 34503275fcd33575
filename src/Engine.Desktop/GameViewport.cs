namespace Engine.Desktop;

/// <summary>The part of the window the game draws into, in window pixels from the top-left, keeping the design aspect.</summary>
public readonly record struct GameViewport(int X, int Y, int Width, int Height, int WindowWidth, int WindowHeight)
{
    /// <summary>Design size of the portrait layout; only its aspect matters here.</summary>
    public const int DesignWidth = 946;
    public const int DesignHeight = 2048;

    /// <summary>The largest rectangle of the design aspect centred in the window; the rest becomes bars.</summary>
    public static GameViewport Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(windowWidth, 1);
        windowHeight = Math.Max(windowHeight, 1);
        double design = (double)DesignWidth / DesignHeight;
        int width = windowWidth, height = windowHeight;
        if ((double)windowWidth / windowHeight > design) width = Math.Max(1, (int)Math.Round(windowHeight * design));
        else height = Math.Max(1, (int)Math.Round(windowWidth / design));
        return new GameViewport((windowWidth - width) / 2, (windowHeight - height) / 2, width, height, windowWidth, windowHeight);
    }

    /// <summary>Bottom edge of the viewport in GL window coordinates (origin at the window's bottom-left).</summary>
    public int GlBottom => WindowHeight - (Y + Height);

    /// <summary>A window point (top-left origin) as a game point with the origin at the viewport's bottom-left.</summary>
    public System.Numerics.Vector2 WindowToGame(System.Numerics.Vector2 window) => new(window.X - X, Y + Height - window.Y);

    /// <summary>A rectangle in game pixels (bottom-left origin) as a GL scissor or viewport rectangle of the window.</summary>
    public (int X, int Y, int Width, int Height) GameToGl(Rect game)
    {
        int x0 = (int)MathF.Floor(game.xMin), y0 = (int)MathF.Floor(game.yMin);
        int x1 = (int)MathF.Ceiling(game.xMax), y1 = (int)MathF.Ceiling(game.yMax);
        return (X + x0, GlBottom + y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
