namespace Munchoo.Platform.Raylib;

/// <summary>
/// Where the last frame drawn went, for benchmarks: this thread's time handing the world and the UI to the
/// driver, the time the swap waited (the rasteriser finishing, then the copy to the screen), and how much
/// was handed over: draws and triangles of the world, triangles of the UI. Under a software rasteriser the
/// handing over is spent per draw and per triangle on this thread, while the filling of pixels runs on the
/// driver's own threads.
/// </summary>
public sealed class FrameCost
{
    /// <summary>Clearing, the sky and the 3D world, in milliseconds.</summary>
    public double worldMs { get; internal set; }
    public double uiMs { get; internal set; }
    public double presentMs { get; internal set; }
    public int draws { get; internal set; }
    public int triangles { get; internal set; }
    /// <summary>Triangles of UI shapes, rims, shadows and glyphs (counted apart from <see cref="triangles"/>).</summary>
    public int uiTriangles { get; internal set; }

    internal void Start()
    {
        worldMs = uiMs = presentMs = 0;
        draws = triangles = uiTriangles = 0;
    }

    internal void Drew(int triangleCount)
    {
        draws++;
        triangles += triangleCount;
    }

    internal void Added(int triangleCount) => triangles += triangleCount;

    internal void Painted(int triangleCount) => uiTriangles += triangleCount;
}
