using System.Numerics;
using Raylib_cs;

namespace Munchoo.Platform.Raylib;

/// <summary>
/// The sky gradient as one quad at the far end of the depth range, top colour above, bottom colour below.
/// Drawn after the opaque world, with the depth test on, it is shaded only where nothing covers it: the
/// rasteriser rejects every covered pixel before shading it, so the sky no longer costs a full screen of
/// shading in every frame (measured as much as an empty frame). Without a world it is drawn over everything.
/// </summary>
internal sealed class SkyPainter(FlatShader flat)
{
    /// <summary>Just in front of the far plane (a cleared depth buffer holds 1): the sky passes only where nothing was drawn.</summary>
    private const float FarDepth = 0.999999f;

    /// <param name="veil">What the veils over the frame do to its colours (see <see cref="UiVeils"/>).</param>
    public void Draw(RenderSettings sky, Veil veil)
    {
        Rlgl.DrawRenderBatchActive();
        // raylib's matrix stack would only stack a transform on the camera's view: the matrices are swapped whole.
        var (view, projection) = (Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        // Opaque over every pixel it reaches, and never in front of anything: no blending, no depth written.
        Rlgl.DisableColorBlend();
        Rlgl.DisableDepthMask();
        flat.Use(true);
        Quad(Colors.ToDevice(sky.skyTop, 1f, veil), Colors.ToDevice(sky.skyBottom, 1f, veil));
        flat.Use(false);
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        Rlgl.SetMatrixModelView(view);
        Rlgl.SetMatrixProjection(projection);
    }

    /// <summary>The whole viewport in device coordinates, drawn and flushed while the identity matrices hold.</summary>
    private static void Quad(Raylib_cs.Color top, Raylib_cs.Color bottom)
    {
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.Vertex3f(-1f, 1f, FarDepth);
        Rlgl.Color4ub(bottom.R, bottom.G, bottom.B, bottom.A);
        Rlgl.Vertex3f(-1f, -1f, FarDepth);
        Rlgl.Vertex3f(1f, -1f, FarDepth);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.Vertex3f(1f, 1f, FarDepth);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
    }
}
