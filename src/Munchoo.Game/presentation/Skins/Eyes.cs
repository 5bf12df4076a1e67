using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Presentation;

internal enum EyeStyle { Round, Sleepy, Big }

/// <summary>
/// A character's pair of eyes, open (whites, pupils and a glint) or shut (two small curved lines): the face
/// is drawn once each way, and a blink shows the shut one for a moment.
/// </summary>
internal static class EyePair
{
    public static void Add(SkinSculptor s, EyeStyle style, bool shut)
    {
        var (spread, white) = style switch
        {
            EyeStyle.Big => (0.155f, new Vector3(0.24f, 0.28f, 0.11f)),
            EyeStyle.Sleepy => (0.13f, new Vector3(0.2f, 0.13f, 0.09f)),
            _ => (0.13f, new Vector3(0.19f, 0.23f, 0.1f)),
        };
        var y = SkinSculptor.EyeHeight;
        var radius = s.shape.RadiusAt(y);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * spread;
            var z = MathF.Sqrt(MathF.Max(0.01f, radius * radius - x * x)) - 0.02f;
            var turn = new Vector3(0, MathF.Atan2(x, z) * 180f / MathF.PI, 0);
            if (shut)
            {
                s.Ring(new Vector3(x, y - white.Y * 0.1f, z + white.Z * 0.4f), white.X * 0.8f, 0.02f, Palette.Ink, turn + new Vector3(0, 0, 200f), 140f);
                continue;
            }
            s.Part(s.parts.Dome, new Vector3(x, y, z), white, Palette.EyeWhite, turn);
            var pupil = new Vector3(white.X * 0.52f, white.Y * 0.55f, 0.05f);
            var pupilAt = new Vector3(x - side * 0.012f, y - white.Y * 0.08f, z + white.Z * 0.42f);
            s.Part(s.parts.SmallDome, pupilAt, pupil, Palette.Ink, turn);
            s.Part(s.parts.Spot, pupilAt + new Vector3(0.022f, pupil.Y * 0.28f, 0.025f), new Vector3(0.04f, 0.045f, 0.02f), Palette.EyeWhite, turn);
        }
    }
}
