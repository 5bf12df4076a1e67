using System.Numerics;

namespace Munchoo.Platform;

/// <summary>A ray: an origin and a unit direction.</summary>
public readonly record struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 GetPoint(float distance) => origin + direction * distance;
}

/// <summary>
/// A perspective camera looking along its object's forward. Screen points are pixels with the origin at the
/// bottom left and y up; z of a screen point is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public float fieldOfView { get; set; } = 60f;
    public float nearClipPlane { get; set; } = 0.1f;
    public float farClipPlane { get; set; } = 200f;
    public bool enabled { get; set; } = true;

    /// <summary>The camera tagged "MainCamera", else the first enabled camera of a shown object.</summary>
    public static Camera? main
    {
        get
        {
            Camera? first = null;
            foreach (var c in World.Current.registry.cameras)
            {
                if (!c.enabled || !c.gameObject.activeInHierarchy) continue;
                if (c.gameObject.tag == "MainCamera") return c;
                first ??= c;
            }
            return first;
        }
    }

    public float aspect => (float)Screen.width / Screen.height;

    public Matrix4x4 viewMatrix
    {
        get
        {
            var t = transform;
            return Matrix4x4.CreateLookAt(t.position, t.position + t.forward, t.up);
        }
    }

    public Matrix4x4 projectionMatrix =>
        Matrix4x4.CreatePerspectiveFieldOfView(fieldOfView * MathF.PI / 180f, aspect, nearClipPlane, farClipPlane);

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var ndc = new Vector2(screen.X / Screen.width * 2f - 1f, screen.Y / Screen.height * 2f - 1f);
        var tanHalf = MathF.Tan(fieldOfView * MathF.PI / 360f);
        var t = transform;
        var dir = t.forward + t.right * (ndc.X * tanHalf * aspect) + t.up * (ndc.Y * tanHalf);
        return new Ray(t.position, Vector3.Normalize(dir));
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var t = transform;
        var rel = world - t.position;
        var depth = Vector3.Dot(rel, t.forward);
        if (MathF.Abs(depth) < 1e-6f) depth = 1e-6f;
        var tanHalf = MathF.Tan(fieldOfView * MathF.PI / 360f);
        var x = Vector3.Dot(rel, t.right) / (depth * tanHalf * aspect);
        var y = Vector3.Dot(rel, t.up) / (depth * tanHalf);
        return new Vector3((x + 1f) * 0.5f * Screen.width, (y + 1f) * 0.5f * Screen.height, depth);
    }

    /// <summary>
    /// Whether any part of a sphere may be in view: false only when it lies wholly behind the near plane or
    /// wholly beyond a side of the view (a conservative test, for leaving unseen things undrawn).
    /// </summary>
    public bool CanSee(Vector3 centre, float radius)
    {
        var t = transform;
        var rel = centre - t.position;
        var depth = Vector3.Dot(rel, t.forward);
        if (depth + radius < nearClipPlane || depth - radius > farClipPlane) return false;
        var tanV = MathF.Tan(fieldOfView * MathF.PI / 360f);
        var tanH = tanV * aspect;
        // A sphere clears a side plane of the view once its centre is beyond the plane by more than its radius.
        return MathF.Abs(Vector3.Dot(rel, t.right)) - tanH * depth <= radius * MathF.Sqrt(1f + tanH * tanH)
            && MathF.Abs(Vector3.Dot(rel, t.up)) - tanV * depth <= radius * MathF.Sqrt(1f + tanV * tanV);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(screen);
        var cos = Vector3.Dot(ray.direction, transform.forward);
        return ray.origin + ray.direction * (screen.Z / Math.Max(cos, 1e-6f));
    }

    internal override void OnAttached() => gameObject.world.registry.cameras.Add(this);
    internal override void OnDetached() => gameObject.world.registry.cameras.Remove(this);
}
