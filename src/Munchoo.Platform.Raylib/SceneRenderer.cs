using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Munchoo.Platform.Raylib;

/// <summary>
/// Draws the 3D world as the main camera sees it: opaque renderers first, then see-through ones back to front,
/// then particles. It only reads the scene.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly LitShader vertexLit = LitShader.Vertexwise();
    private readonly LitShader pixelLit = LitShader.Pixelwise();
    private readonly UploadCache<Mesh, GpuMesh> meshes = GpuMeshes.Create();
    private readonly UploadCache<MeshRenderer, RendererIndices> facing = RendererIndices.Create();
    private readonly ParticleRenderer particles;
    private readonly FlatShader flat;
    private readonly FrameCost cost;
    private readonly MeshDraws draws = new();
    private (MeshRenderer renderer, float depth)[] seeThrough = new (MeshRenderer, float)[64];
    private (MeshRenderer renderer, float depth)[] opaque = new (MeshRenderer, float)[64];
    private Vector3 eye, forward;
    private float pixelsPerUnit;
    private Veil veil;
    private Camera? viewer;

    /// <summary>Room around a mesh's bounds when judging whether it is in view: the camera shake moves the eye a little.</summary>
    private const float ViewMargin = 0.2f;

    /// <summary>A mesh smaller than this on screen (pixels across) is drawn from its coarse twin.</summary>
    private const float CoarseBelowPixels = 40f;
    /// <summary>A curved mesh larger than this on screen is lit per pixel (a flat one looks the same either way).</summary>
    private const float PerPixelAbovePixels = 150f;

    /// <summary>
    /// Under a software rasteriser every triangle set up and every pixel shaded costs the processor, so the
    /// triangles facing away are dropped here before the draw, and most surfaces are lit per vertex. A graphics
    /// card does both for next to nothing: it gets every triangle (and culls them itself) and light per pixel.
    /// </summary>
    private readonly bool software;

    public SceneRenderer(FlatShader flat, FrameCost cost, bool software)
    {
        this.flat = flat;
        this.cost = cost;
        this.software = software;
        particles = new ParticleRenderer(flat, cost);
    }

    /// <summary>
    /// Draws the world, calling <paramref name="behind"/> once the opaque part is down (the sky, shaded only where
    /// that left room); false when there is no camera and nothing was drawn.
    /// </summary>
    /// <param name="veil">What the veils over the frame do to the world's colours (see <see cref="UiVeils"/>).</param>
    public bool Draw(World world, Action behind, Veil veil)
    {
        meshes.Sweep();
        facing.Sweep();
        var camera = Camera.main;
        if (camera is null) return false;
        viewer = camera;
        eye = camera.transform.position + Haptics.ShakeOffset;
        forward = camera.transform.forward;
        var view = new Camera3D(eye, eye + forward, camera.transform.up, camera.fieldOfView, CameraProjection.Perspective);
        pixelsPerUnit = GetScreenHeight() / (2f * MathF.Tan(camera.fieldOfView * MathF.PI / 360f));
        Rlgl.SetClipPlanes(camera.nearClipPlane, camera.farClipPlane);
        BeginMode3D(view);
        SetLighting(world.registry, veil);
        this.veil = veil;
        draws.Begin();
        // Opaque surfaces replace what is behind them: blending would only cost a read of every pixel they cover.
        Rlgl.DisableColorBlend();
        var count = DrawOpaque(world.registry.shownRenderers);
        MeshDraws.End();
        Rlgl.EnableColorBlend();
        behind();
        DrawSeeThrough(count);
        particles.Draw(world.registry.particles, view, veil);
        EndMode3D();
        return true;
    }

    private void SetLighting(ComponentRegistry registry, Veil veil)
    {
        var settings = registry.renderSettings;
        var direction = settings.fallbackLightDirection;
        var color = new Vector3(1f);
        foreach (var light in registry.lights)
        {
            if (!light.gameObject.activeInHierarchy) continue;
            direction = light.transform.forward;
            color = new Vector3(light.color.r, light.color.g, light.color.b) * light.intensity;
            break;
        }
        var a = settings.ambient;
        vertexLit.SetScene(direction, color, new Vector3(a.r, a.g, a.b), eye, veil);
        pixelLit.SetScene(direction, color, new Vector3(a.r, a.g, a.b), eye, veil);
    }

    /// <summary>
    /// Draws the opaque renderers nearest first, and gathers the see-through ones with their distance along the
    /// view; returns how many of those. Nearest first, the depth test turns away every pixel of a board or a floor
    /// that a piece already covers before it is shaded, instead of shading it and then shading it over.
    /// </summary>
    private int DrawOpaque(IReadOnlyList<MeshRenderer> renderers)
    {
        var count = 0;
        var solid = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.enabled || r.mesh is null || r.sharedMaterial is null || !InView(r)) continue;
            var see = r.transparent || r.sharedMaterial.color.a < 0.999f;
            ref var into = ref see ? ref seeThrough : ref opaque;
            ref var n = ref see ? ref count : ref solid;
            if (n == into.Length) Array.Resize(ref into, n * 2);
            // See-through ones keep the order by their origin they were always blended in.
            into[n++] = (r, see ? Vector3.Dot(r.transform.position - eye, forward) : BoundsDepth(r));
        }
        opaque.AsSpan(0, solid).Sort(NearestFirst);
        for (var i = 0; i < solid; i++) DrawOne(opaque[i].renderer);
        opaque.AsSpan(0, solid).Clear();
        return count;
    }

    /// <summary>How far along the view the centre of the renderer's bounds lies.</summary>
    private float BoundsDepth(MeshRenderer r)
    {
        var mesh = r.mesh!;
        var centre = Vector3.Transform((mesh.boundsMin + mesh.boundsMax) * 0.5f, r.transform.localToWorldMatrix);
        return Vector3.Dot(centre - eye, forward);
    }

    private void DrawSeeThrough(int count)
    {
        if (count == 0) return;
        seeThrough.AsSpan(0, count).Sort(FarthestFirst);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        for (var i = 0; i < count;)
        {
            var run = RunLength(i, count);
            if (run == 1)
            {
                DrawOne(seeThrough[i].renderer);
                MeshDraws.End();
            }
            else DrawBatched(i, run);
            i += run;
        }
        seeThrough.AsSpan(0, count).Clear();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// How many see-through renderers from <paramref name="start"/> on the batch can draw in a row. They need not
    /// share a mesh or a material: each vertex is placed and coloured on its own.
    /// </summary>
    private int RunLength(int start, int count)
    {
        var end = start;
        while (end < count && Batchable(seeThrough[end].renderer)) end++;
        return Math.Max(1, end - start);
    }

    private static bool Batchable(MeshRenderer r) => MeshBatch.Fits(r.mesh!, r.sharedMaterial!);

    // Drawn in the same back-to-front order as one by one, so overlapping discs blend as before.
    private void DrawBatched(int start, int run)
    {
        flat.Use(true);
        for (var i = start; i < start + run; i++)
        {
            var r = seeThrough[i].renderer;
            var toWorld = r.transform.localToWorldMatrix;
            var mesh = Detail(r.mesh!, PixelsAcross(r.mesh!, toWorld));
            MeshBatch.Add(mesh, r.sharedMaterial!, toWorld, veil);
            cost.Added(mesh.triangles.Length / 3);
        }
        flat.Use(false);
    }

    private static Mesh Detail(Mesh mesh, float across) => across < CoarseBelowPixels && mesh.lowDetail is { } coarse ? coarse : mesh;

    private void DrawOne(MeshRenderer r)
    {
        var toWorld = r.transform.localToWorldMatrix;
        var mesh = r.mesh!;
        var across = PixelsAcross(mesh, toWorld);
        if (meshes.Get(Detail(mesh, across)) is not { } gpu) return;
        var triangles = software ? facing.Get(r)!.Value.indices.Bind(gpu, FacePlanes.EyeInMesh(eye, toWorld)) : BindWhole(gpu);
        if (triangles == 0) return;
        var material = r.sharedMaterial!;
        var lit = !software || (across > PerPixelAbovePixels && gpu.curved) ? pixelLit : vertexLit;
        lit.SetSurface(material);
        draws.Draw(triangles, lit.shader, toWorld, material.color);
        cost.Drew(triangles);
    }

    /// <summary>Binds the mesh with the indices it was uploaded with, all its triangles; returns how many.</summary>
    private static int BindWhole(GpuMesh gpu)
    {
        Rlgl.EnableVertexArray(gpu.mesh.VaoId);
        return gpu.mesh.TriangleCount;
    }

    /// <summary>Whether any of the mesh's bounds may be in view: what lies wholly outside is not drawn at all.</summary>
    private bool InView(MeshRenderer r)
    {
        var mesh = r.mesh!;
        var toWorld = r.transform.localToWorldMatrix;
        var scale = MathF.Max(new Vector3(toWorld.M11, toWorld.M12, toWorld.M13).Length(),
            MathF.Max(new Vector3(toWorld.M21, toWorld.M22, toWorld.M23).Length(), new Vector3(toWorld.M31, toWorld.M32, toWorld.M33).Length()));
        var centre = Vector3.Transform((mesh.boundsMin + mesh.boundsMax) * 0.5f, toWorld);
        return viewer!.CanSee(centre, (mesh.boundsMax - mesh.boundsMin).Length() * 0.5f * scale + ViewMargin);
    }

    /// <summary>About how many pixels across the mesh is drawn; 0 when it is behind the camera.</summary>
    private float PixelsAcross(Mesh mesh, Matrix4x4 toWorld)
    {
        var extent = mesh.boundsMax - mesh.boundsMin;
        var across = MathF.Max(extent.X * new Vector3(toWorld.M11, toWorld.M12, toWorld.M13).Length(),
            MathF.Max(extent.Y * new Vector3(toWorld.M21, toWorld.M22, toWorld.M23).Length(),
                extent.Z * new Vector3(toWorld.M31, toWorld.M32, toWorld.M33).Length()));
        var centre = Vector3.Transform((mesh.boundsMin + mesh.boundsMax) * 0.5f, toWorld);
        var depth = Vector3.Dot(centre - eye, forward);
        return depth > 0f ? across * pixelsPerUnit / depth : 0f;
    }

    // A cached comparison: sorting through an IComparer would wrap it in a new delegate every frame.
    private static readonly Comparison<(MeshRenderer renderer, float depth)> FarthestFirst = static (a, b) => b.depth.CompareTo(a.depth);
    private static readonly Comparison<(MeshRenderer renderer, float depth)> NearestFirst = static (a, b) => a.depth.CompareTo(b.depth);

    public void Dispose()
    {
        particles.Dispose();
        facing.Dispose();
        meshes.Dispose();
        vertexLit.Dispose();
        pixelLit.Dispose();
    }
}
