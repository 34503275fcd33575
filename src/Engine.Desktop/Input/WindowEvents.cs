using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Hears every mouse button, key and typed character from the window library's own callbacks, chained in front of
/// Raylib's (which still run, so Raylib's input keeps working), and queues them in <see cref="InputEvents"/>: a press
/// and a release between two frames are not lost. Where the library's functions cannot be found, <see cref="Installed"/>
/// stays false and the window reads the buttons once a frame instead.
/// </summary>
internal static unsafe class WindowEvents
{
    private const int Release = 0, Press = 1;

    private static readonly string[] Functions =
        ["glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetKeyCallback", "glfwSetCharCallback"];

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _previousMouse;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> _previousKey;
    private static delegate* unmanaged[Cdecl]<nint, uint, void> _previousChar;

    /// <summary>True once the callbacks are in place on the open window.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Puts the callbacks on the window that was just opened; false (and nothing changed) when they cannot be.</summary>
    public static bool Install()
    {
        Installed = false;
        if (Resolve() is not { } at) return false;
        var window = ((delegate* unmanaged[Cdecl]<nint>)at["glfwGetCurrentContext"])();
        if (window == 0) return false;
        _previousMouse = ((delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)
            at["glfwSetMouseButtonCallback"])(window, &OnMouseButton);
        _previousKey = ((delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>>)
            at["glfwSetKeyCallback"])(window, &OnKey);
        _previousChar = ((delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, uint, void>, delegate* unmanaged[Cdecl]<nint, uint, void>>)
            at["glfwSetCharCallback"])(window, &OnChar);
        return Installed = true;
    }

    private static IReadOnlyDictionary<string, nint>? Resolve()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)) return null;
        var found = new Dictionary<string, nint>();
        foreach (var name in Functions)
            if (NativeLibrary.TryGetExport(library, name, out var address)) found[name] = address;
        if (found.Count == Functions.Length) return found;
        return NativeLibrary.TryGetExport(library, "InitWindow", out var initWindow)
            ? LocalSymbols.Find(initWindow, "InitWindow", Functions)
            : null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (action is Press or Release) InputEvents.MouseButton(button, action == Press);
        if (_previousMouse != null) _previousMouse(window, button, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scanCode, int action, int mods)
    {
        if (action is Press or Release) InputEvents.Key(DesktopKeys.CodeOf(key), action == Press);
        if (_previousKey != null) _previousKey(window, key, scanCode, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnChar(nint window, uint codePoint)
    {
        InputEvents.Text((int)Math.Min(codePoint, int.MaxValue));
        if (_previousChar != null) _previousChar(window, codePoint);
    }
}
