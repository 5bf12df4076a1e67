using System.Numerics;
using static Raylib_cs.Raylib;

namespace Munchoo.Platform.Raylib;

/// <summary>Meshes uploaded once per <see cref="Mesh.version"/>, kept on <see cref="Mesh.gpuHandle"/>.</summary>
internal static class GpuMeshes
{
    public static UploadCache<Mesh, Raylib_cs.Mesh> Create() =>
        new(static m => m.version, static m => m.gpuHandle, static (m, h) => m.gpuHandle = h, Make, static gpu => UnloadMesh(gpu));

    private static Raylib_cs.Mesh? Make(Mesh mesh)
    {
        if (mesh.vertices.Length == 0 || mesh.triangles.Length == 0) return null;
        var gpu = new Raylib_cs.Mesh(mesh.vertices.Length, mesh.triangles.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        mesh.vertices.AsSpan().CopyTo(gpu.VerticesAs<Vector3>());
        mesh.normals.AsSpan().CopyTo(gpu.NormalsAs<Vector3>());
        mesh.triangles.AsSpan().CopyTo(gpu.IndicesAs<ushort>());
        if (mesh.colors is { } colors)
        {
            gpu.AllocColors();
            var target = gpu.ColorsAs<Raylib_cs.Color>();
            for (var i = 0; i < colors.Length; i++) target[i] = Colors.ToDevice(colors[i]);
        }
        UploadMesh(ref gpu, false);
        return gpu;
    }
}
