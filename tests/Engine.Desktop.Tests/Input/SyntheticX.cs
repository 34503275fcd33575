/*
 * Opens its own connection to the X server and injects pointer and key events there, so they
 * travel through the server's queue to the window. Every public action goes through Send, which
 * runs the requests and then waits for the server. The native handle lives from the constructor to
 * Dispose, and the class works only where libX11 and libXtst can be loaded.
 */
using System.Runtime.InteropServices;

namespace Engine.Desktop.Tests;

/// <summary>Presses the X server's own mouse and keys (the XTest extension), as a player's would arrive at the window.</summary>
internal sealed partial class SyntheticX : IDisposable
{
    /// <summary>
    /// An X key symbol, not a key code; Tap translates it for the server's current keyboard layout.
    /// </summary>
    public const uint Escape = 0xFF1B;

    private readonly nint _display;

    public SyntheticX()
    {
        // A null name makes Xlib use the DISPLAY variable.
        _display = XOpenDisplay(0);
        if (_display == 0) throw new InvalidOperationException("The X display cannot be reached.");
    }

    /// <summary>
    /// Screen -1 means the one the pointer is on, and the coordinates count from that screen's
    /// corner, not the window's.
    /// </summary>
    public void MoveTo(int screenX, int screenY) => Send(() => _ = XTestFakeMotionEvent(_display, -1, screenX, screenY, 0));

    /// <summary>Button 1 pressed and released at once, both reaching the server before the window looks.</summary>
    public void Click() => Send(() =>
    {
        _ = XTestFakeButtonEvent(_display, 1, 1, 0);
        _ = XTestFakeButtonEvent(_display, 1, 0, 0);
    });

    public void Tap(uint keySymbol) => Send(() =>
    {
        uint key = XKeysymToKeycode(_display, keySymbol);
        _ = XTestFakeKeyEvent(_display, key, 1, 0);
        _ = XTestFakeKeyEvent(_display, key, 0, 0);
    });

    private void Send(Action events)
    {
        events();
        // Xlib buffers requests. XSync sends them and returns once the server has processed them,
        // so the caller's next frame can already find the events.
        _ = XSync(_display, 0);
    }

    public void Dispose() => _ = XCloseDisplay(_display);

    [LibraryImport("libX11.so.6")] private static partial nint XOpenDisplay(nint name);
    [LibraryImport("libX11.so.6")] private static partial int XCloseDisplay(nint display);
    [LibraryImport("libX11.so.6")] private static partial int XSync(nint display, int discard);
    [LibraryImport("libX11.so.6")] private static partial byte XKeysymToKeycode(nint display, nuint keySymbol);
    [LibraryImport("libXtst.so.6")] private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);
    [LibraryImport("libXtst.so.6")] private static partial int XTestFakeKeyEvent(nint display, uint keyCode, int isPress, nuint delay);
    [LibraryImport("libXtst.so.6")] private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);
}
