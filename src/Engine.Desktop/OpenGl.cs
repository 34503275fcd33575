using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>The few OpenGL entry points the window calls itself, looked up in the system's OpenGL library; absent where it cannot be found.</summary>
internal static unsafe class OpenGl
{
    private const uint RendererName = 0x1F01;

    private static readonly IntPtr Library = Load();
    private static readonly delegate* unmanaged<void> FlushFunction = (delegate* unmanaged<void>)Export("glFlush");
    private static readonly delegate* unmanaged<uint, byte*> GetStringFunction = (delegate* unmanaged<uint, byte*>)Export("glGetString");

    /// <summary>
    /// Hands the commands issued so far to the driver to start on. A software renderer (Mesa's llvmpipe, what a headless
    /// display gets) otherwise waits for the end of the frame before its worker threads rasterize anything.
    /// </summary>
    public static void Flush()
    {
        if (FlushFunction != null) FlushFunction();
    }

    /// <summary>The name of the renderer behind the current context ("llvmpipe (LLVM 19.1.7, 256 bits)", a graphics card's name); empty when unknown.</summary>
    public static string Renderer
    {
        get
        {
            if (GetStringFunction == null) return "";
            var text = GetStringFunction(RendererName);
            return text == null ? "" : Marshal.PtrToStringUTF8((IntPtr)text) ?? "";
        }
    }

    /// <summary>True for renderers that draw on the processor: every pixel costs processor time, and multisampling multiplies it.</summary>
    public static bool IsSoftwareRenderer(string renderer)
    {
        foreach (var name in SoftwareRenderers)
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    private static readonly string[] SoftwareRenderers = { "llvmpipe", "softpipe", "swrast", "Software Rasterizer", "SwiftShader", "Basic Render", "GDI Generic" };

    private static IntPtr Export(string name) => Library != IntPtr.Zero && NativeLibrary.TryGetExport(Library, name, out var export) ? export : IntPtr.Zero;

    private static IntPtr Load()
    {
        foreach (var name in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
            if (NativeLibrary.TryLoad(name, out var library)) return library;
        return IntPtr.Zero;
    }
}
