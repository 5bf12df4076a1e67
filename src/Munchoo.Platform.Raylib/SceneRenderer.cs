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
    private readonly LitShader lit = new();
    private readonly UploadCache<Mesh, Raylib_cs.Mesh> meshes = GpuMeshes.Create();
    private readonly ParticleRenderer particles = new();
    private readonly Raylib_cs.Material surface;
    private (MeshRenderer renderer, float depth)[] seeThrough = new (MeshRenderer, float)[64];

    public SceneRenderer()
    {
        surface = LoadMaterialDefault();
        surface.Shader = lit.shader;
    }

    public void Draw(World world)
    {
        meshes.Sweep();
        var camera = Camera.main;
        if (camera is null) return;
        var eye = camera.transform.position + Haptics.ShakeOffset;
        var forward = camera.transform.forward;
        var view = new Camera3D(eye, eye + forward, camera.transform.up, camera.fieldOfView, CameraProjection.Perspective);
        Rlgl.SetClipPlanes(camera.nearClipPlane, camera.farClipPlane);
        BeginMode3D(view);
        SetLighting(world.registry, eye);
        var count = DrawOpaque(world.registry.renderers, eye, forward);
        DrawSeeThrough(count);
        particles.Draw(world.registry.particles, view);
        EndMode3D();
    }

    private void SetLighting(ComponentRegistry registry, Vector3 eye)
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
        lit.SetScene(direction, color, new Vector3(a.r, a.g, a.b), eye);
    }

    /// <summary>Draws the opaque renderers and gathers the see-through ones with their distance along the view; returns how many.</summary>
    private int DrawOpaque(List<MeshRenderer> renderers, Vector3 eye, Vector3 forward)
    {
        var count = 0;
        foreach (var r in renderers)
        {
            if (!r.enabled || r.mesh is null || r.sharedMaterial is null || !r.gameObject.activeInHierarchy) continue;
            if (r.transparent || r.sharedMaterial.color.a < 0.999f)
            {
                if (count == seeThrough.Length) Array.Resize(ref seeThrough, count * 2);
                seeThrough[count++] = (r, Vector3.Dot(r.transform.position - eye, forward));
                continue;
            }
            DrawOne(r);
        }
        return count;
    }

    private void DrawSeeThrough(int count)
    {
        if (count == 0) return;
        Array.Sort(seeThrough, 0, count, FarthestFirst.Instance);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        for (var i = 0; i < count; i++)
        {
            DrawOne(seeThrough[i].renderer);
            seeThrough[i] = default;
        }
        Rlgl.EnableDepthMask();
    }

    private unsafe void DrawOne(MeshRenderer r)
    {
        if (meshes.Get(r.mesh!) is not { } gpu) return;
        var material = r.sharedMaterial!;
        lit.SetSurface(material);
        surface.Maps[(int)MaterialMapIndex.Albedo].Color = Colors.ToDevice(material.color);
        // raylib's matrices are the transpose of System.Numerics' row-vector ones.
        DrawMesh(gpu, surface, Matrix4x4.Transpose(r.transform.localToWorldMatrix));
    }

    private sealed class FarthestFirst : IComparer<(MeshRenderer renderer, float depth)>
    {
        public static readonly FarthestFirst Instance = new();
        public int Compare((MeshRenderer renderer, float depth) a, (MeshRenderer renderer, float depth) b) => b.depth.CompareTo(a.depth);
    }

    public void Dispose()
    {
        particles.Dispose();
        meshes.Dispose();
        lit.Dispose();
    }
}
