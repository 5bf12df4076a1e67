using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.Boards;

/// <summary>
/// A glowing bar drawn on the board through the cells of a completed line, under its pieces, so that the
/// player sees at a glance which line decided the round while its pieces jump.
/// </summary>
public static class LineMark
{
    public const string Name = "LineMark";
    private const float Width = 0.34f, Thickness = 0.05f;

    /// <summary>Lays the bar from the first cell's centre to the last one's (the cells of a line lie in a row); returns it.</summary>
    public static GameObject Show(IReadOnlyList<Vector3> cells, float top, Color color)
    {
        var from = cells[0] with { Y = top };
        var to = cells[^1] with { Y = top };
        var mark = new GameObject(Name);
        mark.AddComponent<MeshRenderer>().mesh = Primitives.Slab(Width, Thickness, Vector3.Distance(from, to) + Width * 2f, Width / 2f);
        mark.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(color) { unlit = true };
        mark.transform.position = (from + to) / 2f + new Vector3(0f, Thickness / 2f, 0f);
        var along = to - from;
        mark.transform.localRotation = Euler.ToQuaternion(0f, MathF.Atan2(along.X, along.Z) * 180f / MathF.PI, 0f);
        var grow = mark.AddComponent<Animation>();
        grow.AddClip(new AnimationClip("Grow", 0.3f).Track("", AnimProperty.LocalScale, (0f, new Vector3(1f, 1f, 0f)), (0.3f, Vector3.One)));
        grow.Play("Grow");
        return mark;
    }
}
