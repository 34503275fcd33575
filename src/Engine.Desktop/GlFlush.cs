using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Hands the commands issued so far to the graphics driver to start on. A software renderer (Mesa's llvmpipe, what a
/// headless display gets) otherwise waits for the end of the frame before its worker threads rasterize anything;
/// flushing every few hundred draws lets them work while the frame is still being submitted. A no-op where OpenGL's
/// library cannot be found.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> Flush = Resolve();

    public static void Now()
    {
        if (Flush != null) Flush();
    }

    private static delegate* unmanaged<void> Resolve()
    {
        foreach (var name in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var export))
                return (delegate* unmanaged<void>)export;
        return null;
    }
}
