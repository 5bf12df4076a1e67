using System.Numerics;
using static Raylib_cs.Raylib;

namespace Munchoo.Platform.Raylib;

/// <summary>A mesh on the device, whether its surface is curved (its normals bend across its faces), and its faces' planes.</summary>
internal readonly record struct GpuMesh(Raylib_cs.Mesh mesh, bool curved, FacePlanes faces);

/// <summary>Meshes uploaded once per <see cref="Mesh.version"/>, kept on <see cref="Mesh.gpuHandle"/>.</summary>
internal static class GpuMeshes
{
    public static UploadCache<Mesh, GpuMesh> Create() =>
        new(static m => m.version, static m => m.gpuHandle, static (m, h) => m.gpuHandle = h, Make, static gpu => UnloadMesh(gpu.mesh));

    private static GpuMesh? Make(Mesh mesh)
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
        return new GpuMesh(gpu, IsCurved(mesh), new FacePlanes(mesh.vertices, mesh.triangles));
    }

    /// <summary>True when a good part of the triangles have corners with different normals (a body, not a box).</summary>
    private static bool IsCurved(Mesh mesh)
    {
        var n = mesh.normals;
        var t = mesh.triangles;
        var bent = 0;
        for (var i = 0; i + 2 < t.Length; i += 3)
            if (Vector3.Dot(n[t[i]], n[t[i + 1]]) < 0.999f || Vector3.Dot(n[t[i]], n[t[i + 2]]) < 0.999f) bent++;
        return bent * 3 > t.Length / 3;
    }
}
