using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The window's icon, from a PNG; a missing or unreadable file leaves the desktop's default and says so.</summary>
internal static class WindowIcon
{
    public static void Set(string path)
    {
        if (!File.Exists(path))
        {
            Log.Warning($"The window icon {path} is missing; the window keeps the desktop's default icon.");
            return;
        }
        var image = Raylib.LoadImage(path);
        if (!Raylib.IsImageValid(image))
        {
            Log.Warning($"The window icon {path} cannot be read as a picture; the window keeps the desktop's default icon.");
            return;
        }
        // The window library takes icons as 8-bit RGBA.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
