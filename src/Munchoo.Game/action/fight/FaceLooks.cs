/*
 * Builds the face meshes that FighterLooks hangs on a fighter and FaceDamage swaps in as strikes
 * add up. The fresh eyes and mouth are set at the start; the battered lists are then walked from
 * the first entry to the last, one entry for every fourth strike. Each mesh is merged from coarse
 * spheres or cubes coloured part by part, so a look needs no texture.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.ActionGames;

/// <summary>
/// A fighter's eyes and mouth, as meshes in the face's own space (the face looks along +z, the body's skin at
/// z 0.55): the fresh face, then four looks ever more battered (tired, a black eye, dizzy, seeing stars).
/// </summary>
internal static class FaceLooks
{
    private const float Skin = 0.55f;
    private static readonly Color Ink = Palette.Ink, White = Color.white, Bruise = Color.Hex("#7B4FA8");

    public static Mesh FreshEyes() => Eyes("eyes-fresh", lids: 0f, bruised: 0, pupilShift: Vector2.Zero);

    /// <summary>
    /// The order is the order of damage: FaceDamage shows entry damageLevel - 1, so the tired eyes
    /// come first. This list's length also decides when the face stops changing, so keep
    /// BatteredMouths as long, or the last looks keep an old mouth.
    /// </summary>
    public static List<Mesh> BatteredEyes(Color skin) =>
    [
        Eyes("eyes-tired", lids: 0.45f, bruised: 0, pupilShift: Vector2.Zero, skin),
        Eyes("eyes-black-eye", lids: 0.45f, bruised: 1, pupilShift: Vector2.Zero, skin),
        Eyes("eyes-dizzy", lids: 0.2f, bruised: 2, pupilShift: new Vector2(0.05f, 0.04f), skin),
        Crossed(),
    ];

    public static Mesh FreshMouth() => Arc("mouth-smile", 1f);

    public static List<Mesh> BatteredMouths() => [Arc("mouth-flat", 0f), Arc("mouth-frown", -0.7f), OpenMouth(), Arc("mouth-sad", -1.2f)];

    private static Mesh Eyes(string name, float lids, int bruised, Vector2 pupilShift, Color? skin = null)
    {
        var b = new MeshBuilder();
        for (var side = -1; side <= 1; side += 2)
        {
            var at = new Vector3(side * 0.17f, 0.06f, Skin);
            // With bruised 1 only the eye at -x passes (1 > 0, but not 1 > 1); with 2 both do. The
            // bruise is wider than the white and 0.03 behind it, so it shows as a rim.
            if (bruised > (side < 0 ? 0 : 1)) b.Add(Primitives.CoarseSphere, MeshBuilder.Place(at - new Vector3(0, 0, 0.03f), new Vector3(0.36f, 0.42f, 0.12f)), Bruise);
            b.Add(Primitives.CoarseSphere, MeshBuilder.Place(at, new Vector3(0.24f, 0.3f, 0.14f)), White);
            // Both shifts change sign with the side, so the eyes disagree: (0.05, 0.04) moves the
            // pupils apart, one down to -0.06 and the other up to 0.02.
            var pupil = at + new Vector3(pupilShift.X * side, -0.02f + pupilShift.Y * side, 0.06f);
            b.Add(Primitives.CoarseSphere, MeshBuilder.Place(pupil, new Vector3(0.12f, 0.15f, 0.07f)), Ink);
            // A larger lids value makes the lid taller and sets it lower: 0.45 gives height 0.195
            // at 0.0825 above the eye's centre. Without a skin colour no lid is drawn.
            if (lids > 0f && skin is { } lid)
                b.Add(Primitives.CoarseSphere, MeshBuilder.Place(at + new Vector3(0, 0.15f - lids * 0.15f, 0.02f), new Vector3(0.27f, 0.3f * lids + 0.06f, 0.15f)), lid);
        }
        return b.Build(name);
    }

    private static Mesh Crossed()
    {
        var b = new MeshBuilder();
        for (var side = -1; side <= 1; side += 2)
            foreach (var turn in new[] { 45f, -45f })
                b.Add(Primitives.Cube, MeshBuilder.Place(new Vector3(side * 0.17f, 0.06f, Skin + 0.03f), new Vector3(0.24f, 0.06f, 0.05f), new Vector3(0, 0, turn)), Ink);
        return b.Build("eyes-crossed");
    }

    /// <summary>A mouth of little beads on a curve: <paramref name="bend"/> above 0 smiles, below 0 frowns.</summary>
    private static Mesh Arc(string name, float bend)
    {
        var b = new MeshBuilder();
        for (var i = -3; i <= 3; i++)
        {
            var x = i * 0.04f;
            // 0.0144 is the outermost x, 0.12, squared, so the ends stay at -0.2 and only the
            // middle moves: bend 1 puts it at -0.26, bend -0.7 at about -0.158.
            var y = -0.2f + bend * 0.06f * (x * x / 0.0144f - 1f);
            b.Add(Primitives.CoarseSphere, MeshBuilder.Place(new Vector3(x, y, Skin + 0.06f - MathF.Abs(x) * 0.3f), new Vector3(0.05f)), Ink);
        }
        return b.Build(name);
    }

    private static Mesh OpenMouth()
    {
        var b = new MeshBuilder();
        b.Add(Primitives.CoarseSphere, MeshBuilder.Place(new Vector3(0, -0.22f, Skin + 0.05f), new Vector3(0.14f, 0.16f, 0.08f)), Ink);
        return b.Build("mouth-ouch");
    }
}
