using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.ActionGames;

/// <summary>The one way the action games' builders make a drawn part of a thing.</summary>
internal static class ActionParts
{
    public static GameObject Draw(string name, Transform parent, Mesh mesh, Vector3 at, Vector3 scale, Material material)
    {
        var part = new GameObject(name, parent);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        part.transform.localPosition = at;
        part.transform.localScale = scale;
        return part;
    }
}
