using System.Numerics;
using Raylib_cs;

namespace Munchoo.Platform.Raylib;

/// <summary>A renderer's <see cref="FacingIndices"/>, kept on <see cref="MeshRenderer.gpuHandle"/> and freed once the renderer is gone.</summary>
internal readonly record struct RendererIndices(FacingIndices indices)
{
    public static UploadCache<MeshRenderer, RendererIndices> Create() =>
        new(static _ => 0, static r => r.gpuHandle, static (r, h) => r.gpuHandle = h, static _ => new RendererIndices(new FacingIndices()), static i => i.indices.Dispose());
}

/// <summary>
/// One renderer's own index buffer: the triangles of its mesh that face the eye, worked out again when the eye
/// moves in the mesh's space (the object or the camera moved) and rewritten only when they change. Renderers
/// that share a mesh see it from different sides, so each has a buffer; it is bound into the mesh's vertex
/// array just before the mesh is drawn. A driver may have to wait before rewriting a buffer that a draw still
/// reads, and here none does: each renderer is drawn once a frame, after the last frame has been shown.
/// </summary>
internal sealed class FacingIndices : IDisposable
{
    private static ushort[] scratch = new ushort[3 * 1024];

    private uint buffer;
    private int capacity;
    private FacePlanes? mesh;
    private Vector3 eye;
    private ulong[] shown = [], next = [];
    private int triangles;

    /// <summary>Binds this renderer's facing triangles of <paramref name="gpu"/> for a draw; returns how many there are.</summary>
    public int Bind(GpuMesh gpu, Vector3 eyeInMesh)
    {
        var faces = gpu.faces;
        Rlgl.EnableVertexArray(gpu.mesh.VaoId);
        if (capacity < faces.triangleCount) Allocate(faces.triangleCount);
        else Rlgl.EnableVertexBufferElement(buffer);
        var same = ReferenceEquals(faces, mesh);
        if (same && eyeInMesh == eye) return triangles;
        eye = eyeInMesh;
        if (next.Length < faces.maskLength) (shown, next) = (new ulong[faces.maskLength], new ulong[faces.maskLength]);
        var words = faces.maskLength;
        faces.Facing(eyeInMesh, next.AsSpan(0, words));
        // An animated piece turns a little every frame, but the set of faces it shows seldom changes.
        if (same && next.AsSpan(0, words).SequenceEqual(shown.AsSpan(0, words))) return triangles;
        mesh = faces;
        (shown, next) = (next, shown);
        Upload(faces, shown.AsSpan(0, words));
        return triangles;
    }

    private unsafe void Upload(FacePlanes faces, ReadOnlySpan<ulong> mask)
    {
        if (scratch.Length < 3 * faces.triangleCount) scratch = new ushort[3 * faces.triangleCount];
        triangles = faces.Gather(mask, scratch);
        fixed (ushort* data = scratch) Rlgl.UpdateVertexBufferElements(buffer, data, triangles * 3 * sizeof(ushort), 0);
    }

    // Made while the mesh's vertex array is bound, which it joins. Sized for every triangle, so its storage
    // never moves as the eye does.
    private unsafe void Allocate(int triangleCount)
    {
        if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
        capacity = triangleCount;
        buffer = Rlgl.LoadVertexBufferElement(null, capacity * 3 * sizeof(ushort), true);
        mesh = null;
    }

    public void Dispose()
    {
        if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
        buffer = 0;
    }
}
