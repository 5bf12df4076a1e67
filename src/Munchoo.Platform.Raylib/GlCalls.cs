using System.Runtime.InteropServices;

namespace Munchoo.Platform.Raylib;

/// <summary>
/// GL calls raylib does not make the way this renderer needs them, made through its GL loader's pointers.
/// Where a build of raylib does not export them, raylib's own call stands in (or none), and the frame looks
/// the same: it only costs more under a software rasteriser.
/// </summary>
public static unsafe class GlCalls
{
    private const uint ColorBit = 0x4000, DepthBit = 0x100, StencilBit = 0x400;

    private const uint RendererName = 0x1F01;

    private static delegate* unmanaged<void> flush;
    private static delegate* unmanaged<uint, void> clear;
    private static delegate* unmanaged<uint, byte*> getString;
    private static bool looked;

    /// <summary>Names in the renderer strings of drivers that rasterise on the processor.</summary>
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "SwiftShader", "Software", "GDI Generic", "Basic Render"];

    /// <summary>
    /// Whether the driver rasterises on the processor: then every pixel and every triangle costs this machine's
    /// cores, and the renderer takes the paths that spare them. When the driver cannot be asked, it is taken to be
    /// one (those paths look the same, and only cost a graphics card a little more).
    /// </summary>
    internal static bool SoftwareRasteriser()
    {
        Find();
        if (getString == null) return true;
        var name = getString(RendererName);
        if (name == null) return true;
        var renderer = Marshal.PtrToStringUTF8((nint)name) ?? "";
        return SoftwareRenderers.Any(s => renderer.Contains(s, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// Hands what has been drawn so far to the driver to rasterise now. Under a software rasteriser its worker
    /// threads then fill the world while this thread goes on to lay out the UI, instead of leaving all of it for
    /// the swap. Call it while drawing, when the GL context exists.
    /// </summary>
    internal static void Flush()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Find();
        if (flush != null) flush();
    }

    /// <summary>
    /// Clears colour, depth and stencil at once. raylib leaves the stencil out, and with depth and stencil in one
    /// buffer a software rasteriser then has to keep every pixel's stencil bits while it clears the depth: a
    /// read, a mask and a write per pixel, a quarter of all its work on a light frame, instead of a plain fill.
    /// </summary>
    public static void ClearAll(Raylib_cs.Color color)
    {
        Raylib_cs.Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        Find();
        if (clear != null) clear(ColorBit | DepthBit | StencilBit);
        else Raylib_cs.Rlgl.ClearScreenBuffers();
    }

    // Read once the context exists: the loader fills its pointers when the window opens.
    private static void Find()
    {
        if (looked) return;
        looked = true;
        var raylib = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);
        if (NativeLibrary.TryGetExport(raylib, "glad_glFlush", out var slot)) flush = *(delegate* unmanaged<void>*)slot;
        if (NativeLibrary.TryGetExport(raylib, "glad_glClear", out slot)) clear = *(delegate* unmanaged<uint, void>*)slot;
        if (NativeLibrary.TryGetExport(raylib, "glad_glGetString", out slot)) getString = *(delegate* unmanaged<uint, byte*>*)slot;
    }
}
