using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>
/// Keeps a box of the world (a board with its stocks) whole in view at any window shape: the camera keeps its
/// direction and backs off along it just as far as the vertical field of view and the aspect require.
/// </summary>
public sealed class CameraFraming : Behaviour
{
    public Vector3 center;
    public Vector3 halfExtents = Vector3.One;
    /// <summary>Room left around the box, as a fraction of the view.</summary>
    public float margin = 0.06f;

    protected override void Start() => Frame();

    protected override void LateUpdate() => Frame();

    public void Frame()
    {
        var cam = GetComponent<Camera>();
        if (cam is null) return;
        var tanV = MathF.Tan(cam.fieldOfView * MathF.PI / 360f) * (1f - margin);
        var tanH = tanV * cam.aspect;
        var t = transform;
        transform.position = center - t.forward * DistanceFor(t.right, t.up, t.forward, tanH, tanV);
    }

    /// <summary>The least distance from the box centre at which every corner lies inside the view.</summary>
    private float DistanceFor(Vector3 right, Vector3 up, Vector3 forward, float tanH, float tanV)
    {
        var needed = 0f;
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3(
                (i & 1) == 0 ? -halfExtents.X : halfExtents.X,
                (i & 2) == 0 ? -halfExtents.Y : halfExtents.Y,
                (i & 4) == 0 ? -halfExtents.Z : halfExtents.Z);
            var depth = Vector3.Dot(corner, forward);
            needed = MathF.Max(needed, MathF.Abs(Vector3.Dot(corner, right)) / tanH - depth);
            needed = MathF.Max(needed, MathF.Abs(Vector3.Dot(corner, up)) / tanV - depth);
        }
        return needed;
    }
}
