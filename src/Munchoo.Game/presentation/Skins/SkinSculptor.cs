using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Presentation;

/// <summary>The outline of a character's body: feet at height 0, crown of the head at 1.</summary>
internal readonly record struct BodyShape(float radius, float roundness = 2.3f, float taper = 0.12f)
{
    public static readonly BodyShape Bean = new(0.42f);
    public static readonly BodyShape Round = new(0.47f, 2.0f, 0.05f);
    public static readonly BodyShape Tall = new(0.36f, 2.2f, 0.08f);
    public static readonly BodyShape Squat = new(0.5f, 2.9f, 0.1f);
    public static readonly BodyShape Pear = new(0.43f, 2.3f, 0.32f);

    /// <summary>Radius of the body at height <paramref name="y"/> (0..1): a superellipse, wider towards the feet.</summary>
    public float RadiusAt(float y)
    {
        var u = Math.Clamp(MathF.Abs(2f * y - 1f), 0f, 1f);
        return radius * MathF.Pow(1f - MathF.Pow(u, roundness), 1f / roundness) * (1f + taper * (0.5f - y));
    }
}

/// <summary>
/// Composes one character model: the body with its painted face, and the feature or accessory of a skin. Parts
/// are placed in body space (feet at the origin, facing +z) or inside a <see cref="Frame"/> such as a hat's.
/// </summary>
internal sealed class SkinSculptor
{
    public const float EyeHeight = 0.64f;

    private readonly MeshBuilder builder;
    private Matrix4x4 frame = Matrix4x4.Identity;

    public SkinSculptor(PartMeshes parts, BodyShape shape) : this(parts, shape, new MeshBuilder()) { }

    private SkinSculptor(PartMeshes parts, BodyShape shape, MeshBuilder builder)
    {
        this.parts = parts;
        this.shape = shape;
        this.builder = builder;
    }

    /// <summary>A sculptor that goes on from everything made so far, leaving this one as it is.</summary>
    public SkinSculptor Branch() => new(parts, shape, builder.Copy());

    public PartMeshes parts { get; }
    public BodyShape shape { get; }

    /// <summary>A point on the body's skin at height <paramref name="y"/>, <paramref name="azimuth"/> degrees round from the front towards +x.</summary>
    public Vector3 OnSurface(float y, float azimuth, float lift = 0f)
    {
        var (s, c) = MathF.SinCos(azimuth * MathF.PI / 180f);
        var r = shape.RadiusAt(y) + lift;
        return new Vector3(s * r, y, c * r);
    }

    public void Body(Func<Vector3, Color> paint)
    {
        var body = Primitives.Lathe("body", parts.BodyRings, parts.BodyAround, t => shape.RadiusAt(t), t => t);
        builder.Add(body, Matrix4x4.Identity, paint);
    }

    public void Ball(Vector3 centre, Vector3 size, Color color, Vector3 euler = default) => Part(parts.Ball, centre, size, color, euler);

    public void Ball(Vector3 centre, float diameter, Color color) => Ball(centre, new Vector3(diameter), color);

    /// <summary>A cone standing on <paramref name="baseCentre"/>, tilted by <paramref name="euler"/>.</summary>
    public void Cone(Vector3 baseCentre, float diameter, float height, Color color, Vector3 euler = default) =>
        Part(parts.Cone, baseCentre, new Vector3(diameter, height, diameter), color, euler);

    public void Cylinder(Vector3 centre, float diameter, float height, Color color, Vector3 euler = default) =>
        Part(parts.Cylinder, centre, new Vector3(diameter, height, diameter), color, euler);

    /// <summary>A ring of centre-line diameter <paramref name="diameter"/>, upright and facing the front unless turned.</summary>
    public void Ring(Vector3 centre, float diameter, float tube, Color color, Vector3 euler = default, float arc = 360f) =>
        Part(parts.Ring(tube / diameter, arc), centre, new Vector3(diameter), color, euler);

    public void Ring(Vector3 centre, float diameter, float tube, Func<Vector3, Color> paint, Vector3 euler = default, float arc = 360f) =>
        builder.Add(parts.Ring(tube / diameter, arc), MeshBuilder.Place(centre, new Vector3(diameter), euler) * frame, paint);

    public void Part(Mesh mesh, Vector3 centre, Vector3 size, Color color, Vector3 euler = default) =>
        builder.Add(mesh, MeshBuilder.Place(centre, size, euler) * frame, color);

    public void Part(Mesh mesh, Vector3 centre, Vector3 size, Func<Vector3, Color> paint, Vector3 euler = default) =>
        builder.Add(mesh, MeshBuilder.Place(centre, size, euler) * frame, paint);

    /// <summary>Places the parts added by <paramref name="build"/> in a frame of their own (a tilted hat, a flower).</summary>
    public void Frame(Vector3 origin, Vector3 euler, Action build)
    {
        var outer = frame;
        frame = MeshBuilder.Place(origin, Vector3.One, euler) * outer;
        build();
        frame = outer;
    }

    /// <summary>The friendly face every skin shares below its eyes: a small smile and rosy cheeks.</summary>
    public void Face(Color cheeks, bool smile = true)
    {
        foreach (var side in new[] { -1f, 1f })
            Part(parts.Spot, OnSurface(EyeHeight - 0.13f, side * 38f, -0.015f), new Vector3(0.12f, 0.07f, 0.05f), cheeks, new Vector3(0, side * 38f, 0));
        if (!smile) return;
        var mouth = OnSurface(EyeHeight - 0.11f, 0f, -0.01f);
        Ring(mouth, 0.13f, 0.018f, Palette.Ink, new Vector3(0, 0, 200f), 140f);
    }

    public Mesh Build(string name) => builder.Build(name);
}
