namespace Engine;

/// <summary>A window's size in pixels, as a player picks it.</summary>
public readonly record struct WindowSize
{
    /// <summary>The smallest and largest side a window size may have.</summary>
    public const int MinimumSide = 120, MaximumSide = 16384;

    public WindowSize(int width, int height)
    {
        if (width is < MinimumSide or > MaximumSide) throw new ArgumentOutOfRangeException(nameof(width), width, $"A window side is {MinimumSide} to {MaximumSide} pixels.");
        if (height is < MinimumSide or > MaximumSide) throw new ArgumentOutOfRangeException(nameof(height), height, $"A window side is {MinimumSide} to {MaximumSide} pixels.");
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    public override string ToString() => $"{Width} × {Height}";
}
