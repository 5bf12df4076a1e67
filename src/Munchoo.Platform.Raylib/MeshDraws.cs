using System.Numerics;
using Raylib_cs;

namespace Munchoo.Platform.Raylib;

/// <summary>
/// Draws uploaded meshes with the surface shader, one after another. raylib's own mesh call binds and unbinds
/// the program, a texture and the vertex array around every draw, and a software rasteriser re-derives its
/// state after each of those changes, at about the cost of a small mesh's vertices. Here nothing is unbound
/// along a pass and only what differs per draw is sent, the program, the matrices and the colour. The surface
/// shader samples no texture, so none is bound. The vertex array and its indices are bound by the caller
/// (<see cref="FacingIndices.Bind"/>).
/// </summary>
internal sealed class MeshDraws
{
    private Matrix4x4 viewProjection;

    /// <summary>Starts a pass with the camera raylib holds now (inside its 3D mode).</summary>
    public void Begin() => viewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());

    /// <summary>Draws the first <paramref name="triangles"/> of the indices of the vertex array bound now.</summary>
    public unsafe void Draw(int triangles, Shader shader, Matrix4x4 toWorld, Color color)
    {
        Rlgl.EnableShader(shader.Id);
        var c = Colors.ToDevice(color);
        var tint = new Vector4(c.R, c.G, c.B, c.A) / 255f;
        Rlgl.SetUniform(shader.Locs[(int)ShaderLocationIndex.ColorDiffuse], &tint, (int)ShaderUniformDataType.Vec4, 1);
        // raylib's matrices are the transpose of System.Numerics' row-vector ones.
        var model = Matrix4x4.Transpose(toWorld);
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixModel], model);
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixNormal], Raymath.MatrixTranspose(Raymath.MatrixInvert(model)));
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(model, viewProjection));
        Rlgl.DrawVertexArrayElements(0, triangles * 3, null);
    }

    /// <summary>Leaves no program or vertex array bound, as raylib's batch expects.</summary>
    public static void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }
}
