using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game;

internal enum EyeStyle { Round, Sleepy, Big }

/// <summary>
/// The pair of eyes of a character, as one mesh centred on the eye line so that squashing its object in height
/// reads as a blink.
/// </summary>
internal static class EyePair
{
    public static Mesh Build(PartMeshes parts, BodyShape shape, EyeStyle style)
    {
        var builder = new MeshBuilder();
        var (spread, white) = style switch
        {
            EyeStyle.Big => (0.155f, new Vector3(0.24f, 0.28f, 0.11f)),
            EyeStyle.Sleepy => (0.13f, new Vector3(0.2f, 0.13f, 0.09f)),
            _ => (0.13f, new Vector3(0.19f, 0.23f, 0.1f)),
        };
        var radius = shape.RadiusAt(SkinSculptor.EyeHeight);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * spread;
            var z = MathF.Sqrt(MathF.Max(0.01f, radius * radius - x * x)) - 0.02f;
            var turn = new Vector3(0, MathF.Atan2(x, z) * 180f / MathF.PI, 0);
            builder.Add(parts.EyeBall, MeshBuilder.Place(new Vector3(x, 0, z), white, turn), SkinPalette.EyeWhite);
            var pupil = new Vector3(white.X * 0.52f, white.Y * 0.55f, 0.05f);
            var pupilAt = new Vector3(x - side * 0.012f, -white.Y * 0.08f, z + white.Z * 0.42f);
            builder.Add(parts.EyeBall, MeshBuilder.Place(pupilAt, pupil, turn), SkinPalette.Ink);
            var glint = pupilAt + new Vector3(0.022f, pupil.Y * 0.28f, 0.025f);
            builder.Add(parts.Ball, MeshBuilder.Place(glint, new Vector3(0.04f, 0.045f, 0.02f), turn), SkinPalette.EyeWhite);
        }
        return builder.Build("eyes");
    }
}
