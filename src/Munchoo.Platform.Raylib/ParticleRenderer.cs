/*
 * Builds particle quads on the CPU and queues them in raylib's batch, inside the 3D mode the
 * caller has opened. Draw derives the camera's right and up axes once, then Quad sizes, turns and
 * fades each particle along them and Corner emits its vertices. Depth is tested but not written,
 * so particles hide behind solid surfaces without cutting holes in one another.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Munchoo.Platform.Raylib;

/// <summary>
/// Particles as camera-facing quads in one batch: soft round blobs, or flat confetti squares that spin and
/// tumble. They fade out over the last part of their life.
/// </summary>
internal sealed class ParticleRenderer : IDisposable
{
    private readonly Texture2D blob;
    private readonly FlatShader flat;
    private readonly FrameCost cost;

    public ParticleRenderer(FlatShader flat, FrameCost cost)
    {
        this.flat = flat;
        this.cost = cost;
        // The pixels are needed only until the upload; the texture lives on until Dispose.
        var image = GenImageGradientRadial(64, 64, 0.55f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        blob = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(blob, TextureFilter.Bilinear);
    }

    public void Draw(List<ParticleSystem> systems, Camera3D view, Veil veil)
    {
        var forward = Vector3.Normalize(view.Target - view.Position);
        var right = Vector3.Normalize(Vector3.Cross(forward, view.Up));
        var up = Vector3.Cross(right, forward);
        // Queued geometry is drawn with the state in force at the flush, so earlier work must go
        // out before depth writes and culling change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        // Tumbling confetti shows its back half the time.
        Rlgl.DisableBackfaceCulling();
        foreach (var system in systems)
        {
            if (system.particleCount == 0 || !system.gameObject.activeInHierarchy) continue;
            flat.Use(system.flat);
            if (!system.flat) Rlgl.SetTexture(blob.Id);
            Rlgl.Begin(DrawMode.Quads);
            foreach (ref readonly var p in system.particles)
                Quad(p, right, up, system.flat, veil);
            Rlgl.End();
            cost.Added(2 * system.particleCount);
        }
        flat.Use(false);
        Rlgl.SetTexture(0);
        // Flushes the particles while their state still holds; restoring it first would apply it
        // to them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void Quad(in Particle p, Vector3 right, Vector3 up, bool flat, Veil veil)
    {
        // A lifetime of zero or less counts as fully spent, so the quad is invisible. Fading is
        // quadratic: halfway through life 0.75 remains, at nine tenths 0.19.
        var life = p.lifetime > 0f ? p.age / p.lifetime : 1f;
        var fade = 1f - life * life;
        // Blobs get a larger quad because their texture thins out towards its rim: size 1 spans
        // 1.6 units.
        var half = p.size * 0.5f * (flat ? 1f : 1.6f);
        var a = right * half;
        var b = up * half;
        if (flat)
        {
            // Confetti turns in the view plane and tumbles: one axis shrinks and grows as it flips over.
            var (sin, cos) = MathF.SinCos(p.spin * p.age);
            var turned = a * cos + b * sin;
            b = (b * cos - a * sin) * MathF.Cos(p.spin * p.age * 1.3f);
            a = turned;
        }
        var c = Colors.ToDevice(p.color, fade, veil);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Corner(p.position - a - b, 0, 1);
        Corner(p.position + a - b, 1, 1);
        Corner(p.position + a + b, 1, 0);
        Corner(p.position - a + b, 0, 0);
    }

    private static void Corner(Vector3 at, float u, float v)
    {
        // The coordinate must precede the vertex, which takes whichever is current.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }

    public void Dispose()
    {
        UnloadTexture(blob);
    }
}
