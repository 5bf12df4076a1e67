using System.Runtime.InteropServices;

namespace Munchoo.Platform.Raylib;

/// <summary>
/// Two GL calls raylib does not make the way this renderer needs them, made through its GL loader's pointers.
/// Where a build of raylib does not export them, raylib's own call stands in (or none), and the frame looks
/// the same: it only costs more under a software rasteriser.
/// </summary>
public static unsafe class GlCalls
{
    private const uint ColorBit = 0x4000, DepthBit = 0x100, StencilBit = 0x400;

    private static delegate* unmanaged<void> flush;
    private static delegate* unmanaged<uint, void> clear;
    private static bool looked;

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
    }
}
