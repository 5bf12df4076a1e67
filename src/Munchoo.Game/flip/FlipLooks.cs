using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Presentation;

namespace Munchoo.Game.Flip;

/// <summary>Small helpers the flip modes' looks are assembled from: coloured parts and a round table pad.</summary>
public static class FlipLooks
{
    /// <summary>A child drawn with <paramref name="mesh"/> at a local pose.</summary>
    public static GameObject Part(string name, Transform parent, Mesh mesh, Material material, Vector3 position, Vector3 scale,
        Quaternion? rotation = null)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = position;
        go.transform.localScale = scale;
        go.transform.localRotation = rotation ?? Quaternion.Identity;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        return go;
    }

    /// <summary>One child drawn from a welded, vertex-coloured mesh: a whole prop in one draw call.</summary>
    internal static GameObject Welded(string name, Transform parent, Action<MeshBuilder> build, float smoothness, Color? emission = null)
    {
        var builder = new MeshBuilder();
        build(builder);
        return Part(name, parent, builder.Build(name), new Material(Color.white, name) { smoothness = smoothness, emission = emission ?? Color.black },
            Vector3.Zero, Vector3.One);
    }

    /// <summary>A round pad tagged "Ground" whose top is at <paramref name="top"/>, with a solid box under it.</summary>
    public static GameObject Pad(string name, Vector3 centre, float radius, float top, Color color)
    {
        const float thickness = 0.4f;
        var pad = new GameObject(name) { tag = "Ground" };
        pad.transform.position = new Vector3(centre.X, top - thickness / 2f, centre.Z);
        Part("Top", pad.transform, Primitives.Cylinder, new Material(color) { smoothness = 0.2f }, Vector3.Zero,
            new Vector3(2f * radius, thickness, 2f * radius));
        pad.AddComponent<BoxCollider>().size = new Vector3(2f * radius, thickness, 2f * radius);
        return pad;
    }

    /// <summary>The soft dark disc under a thing that stands on the table.</summary>
    public static GameObject Shadow(Transform parent, float diameter, float height)
    {
        var shadow = Part("Shadow", parent, Primitives.Disc, new Material(Color.black.WithAlpha(0.22f)) { unlit = true },
            new Vector3(0f, height, 0f), new Vector3(diameter, 1f, diameter));
        shadow.GetComponent<MeshRenderer>()!.transparent = true;
        return shadow;
    }
}
