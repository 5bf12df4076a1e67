using System.Runtime.InteropServices;

namespace Munchoo.Platform.Raylib;

/// <summary>
/// Hands what has been drawn so far to the driver to rasterise now. Under a software rasteriser that starts its
/// worker threads on the world while this thread goes on to lay out the UI, instead of leaving all of it for
/// the swap. raylib does not wrap glFlush; its GL loader's pointer is used. Without that pointer (a build that
/// does not export it) this does nothing: the frame looks the same, it just overlaps less.
/// </summary>
internal static unsafe class GpuFlush
{
    private static delegate* unmanaged<void> flush;
    private static bool looked;

    /// <summary>Flushes raylib's batch and then the driver; call it while drawing, when the GL context exists.</summary>
    public static void Now()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (!looked) Find();
        if (flush != null) flush();
    }

    // Read once the context exists: the loader fills its pointers when the window opens.
    private static void Find()
    {
        looked = true;
        var raylib = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);
        if (NativeLibrary.TryGetExport(raylib, "glad_glFlush", out var slot)) flush = *(delegate* unmanaged<void>*)slot;
    }
}
