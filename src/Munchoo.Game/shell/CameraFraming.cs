using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.Shell;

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
    /// <summary>Frames as if the view were this wide (degrees; 0: the camera's own), so a scene that zooms keeps its distance.</summary>
    public float framedFieldOfView;
    /// <summary>Added to the framed place, so that a scene can jolt its camera without losing the framing.</summary>
    public Vector3 offset;

    protected override void Start() => Frame();

    protected override void LateUpdate() => Frame();

    public void Frame()
    {
        if (GetComponent<Camera>() is not { } cam) return;
        var fieldOfView = framedFieldOfView > 0f ? framedFieldOfView : cam.fieldOfView;
        transform.position = PositionFor(transform.rotation, fieldOfView, cam.aspect) + offset;
    }

    /// <summary>
    /// Where the camera stands to frame the box when turned to <paramref name="rotation"/> with this field of view.
    /// A strip along the bottom of the screen (the banner's) is left out: the box is framed in the view above it,
    /// the camera lowered so that the box's centre sits in the middle of that view.
    /// </summary>
    public Vector3 PositionFor(Quaternion rotation, float fieldOfView, float aspect)
    {
        var strip = RenderSettings.current.bottomStripShare;
        var tanFull = MathF.Tan(fieldOfView * MathF.PI / 360f);
        var tanV = tanFull * (1f - strip) * (1f - margin);
        var tanH = tanFull * aspect * (1f - margin);
        var forward = Vector3.Transform(-Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var distance = DistanceFor(halfExtents, right, up, forward, tanH, tanV);
        return center - forward * distance - up * (distance * tanFull * strip);
    }

    /// <summary>
    /// The least distance from the centre of a box of <paramref name="halfExtents"/> at which every corner lies
    /// inside a view of these half-angle tangents, looking along <paramref name="forward"/>.
    /// </summary>
    public static float DistanceFor(Vector3 halfExtents, Vector3 right, Vector3 up, Vector3 forward, float tanH, float tanV)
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
