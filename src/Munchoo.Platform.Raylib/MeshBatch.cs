using System.Numerics;
using Raylib_cs;

namespace Munchoo.Platform.Raylib;

/// <summary>
/// Small unlit meshes moved into world space on the CPU and fed to raylib's batch, so that a row of them (the
/// soft shadow under every character) costs one draw instead of one each. Unlit is what makes this exact: the
/// surface shader shows such a material's colour times the vertex colour plus emission, which is a plain
/// vertex colour the flat shader draws as it is.
/// </summary>
internal static class MeshBatch
{
    /// <summary>Beyond this a mesh is cheaper to draw from the device than to move vertex by vertex.</summary>
    private const int MaxVertices = 96;

    public static bool Fits(Mesh mesh, Material material) => material.unlit && mesh.vertices.Length <= MaxVertices;

    /// <param name="veil">What the veils over the frame do to its colours (see <see cref="UiVeils"/>).</param>
    public static void Add(Mesh mesh, Material material, Matrix4x4 toWorld, Veil veil)
    {
        var triangles = mesh.triangles;
        Rlgl.CheckRenderBatchLimit(triangles.Length);
        Rlgl.Begin(DrawMode.Triangles);
        var colors = mesh.colors;
        var e = material.emission;
        var emission = new Vector4(e.r * e.a, e.g * e.a, e.b * e.a, 0f);
        var tint = Device(material.color);
        if (colors is null) Color(tint + emission, veil);
        foreach (var index in triangles)
        {
            if (colors is not null) Color(tint * Device(colors[index]) + emission, veil);
            var at = Vector3.Transform(mesh.vertices[index], toWorld);
            Rlgl.Vertex3f(at.X, at.Y, at.Z);
        }
        Rlgl.End();
    }

    /// <summary>The colour as the device holds it (in bytes), back in 0..1, so the sum matches the shader's.</summary>
    private static Vector4 Device(Color c)
    {
        var d = Colors.ToDevice(c);
        return new Vector4(d.R, d.G, d.B, d.A) / 255f;
    }

    private static void Color(Vector4 c, Veil veil)
    {
        var d = Colors.ToDevice(new Color(c.X, c.Y, c.Z, c.W), 1f, veil);
        Rlgl.Color4ub(d.R, d.G, d.B, d.A);
    }
}
