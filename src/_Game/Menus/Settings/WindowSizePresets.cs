using Engine;

namespace Menus;

/// <summary>The window sizes the settings screen offers: the game's portrait shape at a few heights, the default among them.</summary>
public static class WindowSizePresets
{
    /// <summary>The size the window opens at when the player never picked one.</summary>
    public static readonly WindowSize Default = new(473, 1024);

    public static readonly IReadOnlyList<WindowSize> All = new[]
    {
        new WindowSize(355, 768), Default, new WindowSize(591, 1280), new WindowSize(710, 1536),
    };

    /// <summary>The names the settings screen shows: "473 × 1024".</summary>
    public static readonly IReadOnlyList<string> Names = All.Select(size => size.ToString()).ToArray();

    /// <summary>The preset of this size; for a size set by hand, the preset nearest in height; the default for none.</summary>
    public static int IndexOf(WindowSize? size)
    {
        var wanted = size ?? Default;
        int best = 0;
        for (int i = 1; i < All.Count; i++)
            if (Math.Abs(All[i].Height - wanted.Height) < Math.Abs(All[best].Height - wanted.Height)) best = i;
        return best;
    }

    public static bool IsPreset(WindowSize? size) => size is null || All.Contains(size.Value);

    /// <summary>
    /// What the window-size row says instead of a preset's name, none to show the name: the size the window really has when
    /// it differs from the one chosen ("443 × 960, shrunk to fit" for a preset the monitor could not hold), else a size set
    /// by hand. In full screen, or without a window, the chosen size.
    /// </summary>
    public static string? Caption(WindowSize? chosen, WindowSize? actual, bool fullScreen)
    {
        var wanted = chosen ?? Default;
        if (fullScreen || actual is not { } real || real == wanted) return IsPreset(chosen) ? null : wanted.ToString();
        bool sameShape = Math.Abs((double)real.Width / real.Height - (double)wanted.Width / wanted.Height) < 0.01;
        return sameShape && real.Height < wanted.Height ? $"{real}, shrunk to fit" : real.ToString();
    }
}
