using System.Numerics;

namespace Munchoo.Platform;

/// <summary>
/// Triangles made in code. The back end uploads a mesh once and draws the upload until <see cref="version"/>
/// changes, so share one mesh between every object that looks the same. Triangles wind counter-clockwise seen
/// from the side their normals face: the back end culls the other side.
/// </summary>
public sealed class Mesh
{
    public string name { get; set; } = "";
    public Vector3[] vertices { get; private set; } = [];
    public Vector3[] normals { get; private set; } = [];
    /// <summary>Optional per-vertex colours, multiplied with the material colour.</summary>
    public Color[]? colors { get; private set; }
    public ushort[] triangles { get; private set; } = [];
    public int version { get; private set; }
    public Vector3 boundsMin { get; private set; }
    public Vector3 boundsMax { get; private set; }

    /// <summary>A coarser version of the same shape that the back end may draw when the mesh covers only a few pixels.</summary>
    public Mesh? lowDetail { get; set; }

    /// <summary>Backend-owned upload of this mesh; opaque to the game.</summary>
    public object? gpuHandle { get; set; }

    public Mesh(string name = "") => this.name = name;

    public void Set(Vector3[] vertices, Vector3[] normals, ushort[] triangles, Color[]? colors = null)
    {
        if (normals.Length != vertices.Length) throw new ArgumentException("one normal per vertex");
        if (colors is not null && colors.Length != vertices.Length) throw new ArgumentException("one colour per vertex");
        this.vertices = vertices;
        this.normals = normals;
        this.triangles = triangles;
        this.colors = colors;
        boundsMin = vertices.Length == 0 ? default : vertices.Aggregate(Vector3.Min);
        boundsMax = vertices.Length == 0 ? default : vertices.Aggregate(Vector3.Max);
        version++;
    }
}
