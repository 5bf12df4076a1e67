/*
 * Holds the look of each skin as a table row of colours, outline and flags, plus a method that
 * adds the accessory. PieceLibrary.Sculpt reads a row by index, adds the painted body and the
 * face, then calls the row's feature method. It copies the sculptor for the shut eyes only after
 * that, so an accessory lands in both the open and the blinking mesh. The feature methods run
 * again for each detail level a skin is asked for, so they keep no state and draw only through the
 * sculptor they are given. Sizes that must fit the body come from its shape's radius.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Presentation;

/// <summary>One skin's look: body outline and paint, eyes, and the feature that makes it recognisable at a glance.</summary>
internal sealed record SkinDesign(
    string name,
    Color body,
    Color belly,
    BodyShape shape,
    Action<SkinSculptor> feature,
    EyeStyle eyes = EyeStyle.Round,
    Func<Vector3, Color>? paint = null,
    bool shiny = false,
    bool smile = true)
{
    /// <summary>The colours its goo splashes in when it is swallowed.</summary>
    public Color[] Goo => [body, belly, body.Scaled(0.72f)];
}

/// <summary>
/// The fifteen skins, entry i being skin index i (type i + 1). Every player skin keeps clear of red, which is
/// the computer's alone (index 12). Skins 6 to 11 are the legendary ones and have a glossier finish.
/// </summary>
internal static class SkinDesigns
{
    /// <summary>
    /// Must equal the position of the "Red" row in All. Nothing derives it, so a row inserted
    /// earlier means moving this number and the PieceSkinTypes values along with it.
    /// </summary>
    public const int RedIndex = 12;

    /// <summary>
    /// Order is the contract here, because a row's position is its skin index. A row with its own
    /// paint replaces the default belly paint, but its body and belly colours still feed Goo:
    /// Propeller is painted with a fade, yet splashes in its plain body and belly colours.
    /// </summary>
    public static readonly SkinDesign[] All =
    [
        new("Blue", Palette.Blue, Color.Hex("#A9CDFF"), BodyShape.Bean, Sprout),
        new("Propeller", Color.Hex("#FFC83D"), Color.Hex("#FFE7A0"), BodyShape.Round, PropellerCap,
            paint: BodyPaint.Fade(Color.Hex("#FF9A3C"), Color.Hex("#FFD54A"))),
        new("Snoozy", Color.Hex("#9C7CF4"), Color.Hex("#D9CCFF"), BodyShape.Tall, NightCap, EyeStyle.Sleepy),
        new("Bonbon", Color.Hex("#FF9CC8"), Color.Hex("#FFD6E8"), BodyShape.Round, Bow),
        new("Daisy", Color.Hex("#FF8F66"), Color.Hex("#FFD2B8"), BodyShape.Squat, Daisy),
        new("ChefPea", Color.Hex("#6CCB8A"), Color.Hex("#CDF3D6"), BodyShape.Bean, ChefHat),
        new("Starlight", Color.Hex("#34317E"), Color.Hex("#6E6AC8"), BodyShape.Bean, HaloAndWings,
            paint: BodyPaint.Speckled(Color.Hex("#34317E"), Color.Hex("#FFF3B0"), 0.09f), shiny: true),
        new("SirGoldie", Color.Hex("#F0B23A"), Color.Hex("#FFE4A6"), BodyShape.Pear, TopHatAndMoustache, shiny: true, smile: false),
        new("Snowball", Color.Hex("#F4F1EA"), Color.Hex("#FFFFFF"), BodyShape.Round, EarmuffsAndScarf,
            paint: BodyPaint.Fade(Color.Hex("#D9DEE8"), Color.Hex("#FFFFFF")), shiny: true),
        new("Professor", Color.Hex("#22B8B0"), Color.Hex("#A8EEE7"), BodyShape.Bean, GlassesAndTuft, shiny: true),
        new("Buzzy", Color.Hex("#50557A"), Color.Hex("#A3A8CC"), BodyShape.Squat, Antennae, EyeStyle.Big, shiny: true),
        new("SparkleHorn", Color.Hex("#E05A9E"), Color.Hex("#FFC4E0"), BodyShape.Tall, UnicornHorn, shiny: true),
        new("Red", Palette.Red, Color.Hex("#FFB0A8"), BodyShape.Bean, HornsAndBrows),
        new("XRed", Color.Hex("#A8213F"), Color.Hex("#E46C86"), BodyShape.Pear, Mohawk),
        new("OBlue", Color.Hex("#5BC7F2"), Color.Hex("#D2F3FF"), BodyShape.Round, SwimRing),
    ];

    private static void Sprout(SkinSculptor s)
    {
        // The stem spans heights 0.975 to 1.105, so its foot is sunk below the crown at 1 and
        // shows no gap.
        s.Cylinder(new Vector3(0, 1.04f, 0), 0.04f, 0.13f, Color.Hex("#3E9B45"));
        foreach (var side in new[] { -1f, 1f })
            s.Ball(new Vector3(side * 0.1f, 1.12f, 0), new Vector3(0.22f, 0.045f, 0.11f), Palette.Leaf, new Vector3(0, 0, side * 28f));
    }

    private static void PropellerCap(SkinSculptor s)
    {
        // A little wider than the body's diameter at that height, so the cap encloses the head.
        // For the Round shape the radius is about 0.339, which gives a width of about 0.76.
        var width = s.shape.RadiusAt(0.84f) * 2.25f;
        s.Part(s.parts.Ball, new Vector3(0, 0.84f, 0), new Vector3(width, 0.42f, width), BodyPaint.Bands(Color.Hex("#1FA89A"), Color.Hex("#2EC4B6"), 0.07f));
        s.Cylinder(new Vector3(0, 1.08f, 0), 0.03f, 0.07f, Color.Hex("#FFE066"));
        // Each flattened ball reaches out both ways from the hub, so two of them a quarter turn
        // apart make four blades.
        foreach (var turn in new[] { 0f, 90f })
            s.Ball(new Vector3(0, 1.12f, 0), new Vector3(0.46f, 0.025f, 0.09f), Color.Hex("#FF5A5F"), new Vector3(0, turn + 20f, 0));
    }

    private static void NightCap(SkinSculptor s)
    {
        var width = s.shape.RadiusAt(0.84f) * 2.1f;
        // Cone, brim and bobble are placed in the cap's own frame, so one 20 degree tilt moves
        // them together.
        s.Frame(new Vector3(0, 0.84f, 0), new Vector3(0, 0, 20f), () =>
        {
            s.Part(s.parts.Cone, Vector3.Zero, new Vector3(width, 0.56f, width), BodyPaint.Bands(Color.Hex("#3B3F96"), Color.Hex("#5A60C8"), 0.12f));
            s.Ring(new Vector3(0, 0.02f, 0), width, 0.05f, Palette.White, new Vector3(90f, 0, 0));
            // Sits at the cone's tip, so this 0.56 must follow the cone's height.
            s.Ball(new Vector3(0, 0.56f, 0), 0.14f, Palette.White);
        });
    }

    private static void Bow(SkinSculptor s)
    {
        foreach (var side in new[] { -1f, 1f })
            s.Ball(new Vector3(side * 0.15f, 1.0f, 0.03f), new Vector3(0.27f, 0.2f, 0.1f), Color.Hex("#FF4F9A"), new Vector3(0, 0, side * 18f));
        // The knot is set further forward than the loops and covers the small gap between their
        // inner ends.
        s.Ball(new Vector3(0, 1.0f, 0.06f), 0.11f, Color.Hex("#E0357F"));
    }

    private static void Daisy(SkinSculptor s)
    {
        s.Cylinder(new Vector3(0.1f, 1.04f, 0.02f), 0.035f, 0.14f, Color.Hex("#3E9B45"), new Vector3(0, 0, -15f));
        s.Frame(new Vector3(0.13f, 1.12f, 0.05f), new Vector3(55f, 0, -20f), () =>
        {
            for (var k = 0; k < 7; k++)
            {
                // The angle stays in degrees for the petal's turn and is converted to radians only
                // for SinCos. For k = 1 it is about 51.4 degrees, placing the petal near (0.075,
                // 0, 0.094) in the flower's frame.
                var a = k * 360f / 7f;
                var (sin, cos) = MathF.SinCos(a * MathF.PI / 180f);
                s.Part(s.parts.Spot, new Vector3(cos * 0.12f, 0, sin * 0.12f), new Vector3(0.09f, 0.19f, 0.04f), Palette.White, new Vector3(-90f, -a, 90f));
            }
            s.Ball(new Vector3(0, 0.02f, 0), new Vector3(0.13f, 0.07f, 0.13f), Color.Hex("#FFC93C"));
        });
    }

    private static void ChefHat(SkinSculptor s)
    {
        // The band ends at height 1.07, and the four lower puffs reach down to about 1.01, so hat
        // and band join without a gap.
        s.Cylinder(new Vector3(0, 0.99f, 0), 0.42f, 0.16f, Color.Hex("#ECEAE4"));
        (Vector3 at, float size)[] puffs =
            [(new(-0.1f, 1.13f, 0), 0.25f), (new(0.1f, 1.13f, 0), 0.25f), (new(0, 1.14f, 0.09f), 0.24f), (new(0, 1.14f, -0.09f), 0.24f), (new(0, 1.21f, 0), 0.26f)];
        foreach (var (at, size) in puffs) s.Ball(at, size, Palette.White);
    }

    private static void HaloAndWings(SkinSculptor s)
    {
        // A turn of 90 degrees would lay the ring flat; 78 leaves it leaning by 12.
        s.Ring(new Vector3(0, 1.16f, 0), 0.42f, 0.035f, Palette.Gold, new Vector3(78f, 0, 0));
        foreach (var side in new[] { -1f, 1f })
            s.Ball(new Vector3(side * 0.32f, 0.56f, -0.2f), new Vector3(0.28f, 0.16f, 0.05f), Color.Hex("#EDE7FF"), new Vector3(0, side * 40f, side * 22f));
    }

    private static void TopHatAndMoustache(SkinSculptor s)
    {
        var black = Color.Hex("#2A2A35");
        s.Frame(new Vector3(0, 0.95f, 0), new Vector3(0, 0, -8f), () =>
        {
            s.Cylinder(new Vector3(0, 0.015f, 0), 0.5f, 0.03f, black);
            s.Cylinder(new Vector3(0, 0.17f, 0), 0.34f, 0.3f, black);
            // Slightly wider than the 0.34 crown of the hat, so the ribbon shows outside it
            // instead of sharing its surface.
            s.Cylinder(new Vector3(0, 0.06f, 0), 0.345f, 0.06f, Color.Hex("#D94A4A"));
        });
        // Drawn outside the hat's frame because it follows the face. It sits at height 0.54,
        // almost on the mouth's 0.53, and this skin's row turns the smile off.
        foreach (var side in new[] { -1f, 1f })
            s.Ball(s.OnSurface(SkinSculptor.EyeHeight - 0.1f, side * 13f), new Vector3(0.14f, 0.05f, 0.05f), Color.Hex("#5B3A29"), new Vector3(0, side * 13f, -side * 16f));
    }

    private static void EarmuffsAndScarf(SkinSculptor s)
    {
        var muff = Color.Hex("#6EC6FF");
        // The muffs and the headband share this distance, so the half ring ends at the muffs. It
        // is about 0.43 for the Round shape, which carries the band over the head at about 1.17.
        var reach = s.shape.RadiusAt(0.74f) + 0.02f;
        foreach (var side in new[] { -1f, 1f }) s.Ball(new Vector3(side * reach, 0.74f, 0), 0.2f, muff);
        s.Ring(new Vector3(0, 0.74f, 0), reach * 2f, 0.025f, Color.Hex("#3F9FE0"), arc: 180f);
        var neck = s.shape.RadiusAt(0.36f) + 0.01f;
        s.Ring(new Vector3(0, 0.36f, 0), neck * 2f, 0.06f, BodyPaint.Segments(Color.Hex("#E84855"), Palette.White, 10), new Vector3(90f, 0, 0));
        // The hanging end spans roughly 0.16 to 0.38, so its top meets the scarf at 0.36; the lift
        // of 0.04 holds it off the belly.
        s.Ball(s.OnSurface(0.27f, 32f, 0.04f), new Vector3(0.1f, 0.22f, 0.06f), Color.Hex("#E84855"), new Vector3(0, 32f, -12f));
    }

    private static void GlassesAndTuft(SkinSculptor s)
    {
        var frame = Color.Hex("#2C2C3A");
        var radius = s.shape.RadiusAt(SkinSculptor.EyeHeight);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * 0.13f;
            // Finds the depth of the body's round cross-section at this x, then moves 0.06
            // forward. With Bean's radius of about 0.403 it gives 0.38 + 0.06 = 0.44. The radius
            // must be at least 0.13, or the root is NaN.
            var z = MathF.Sqrt(radius * radius - x * x) + 0.06f;
            s.Ring(new Vector3(x, SkinSculptor.EyeHeight, z), 0.24f, 0.018f, frame, new Vector3(0, side * 18f, 0));
        }
        // The rims are 0.24 across with centres 0.26 apart, and this small half ring bridges the
        // gap between them.
        s.Ring(new Vector3(0, SkinSculptor.EyeHeight + 0.01f, radius + 0.06f), 0.06f, 0.015f, frame, arc: 180f);
        foreach (var (x, tilt) in new[] { (-0.05f, 20f), (0f, 0f), (0.05f, -20f) })
            s.Cone(new Vector3(x, 0.97f, 0), 0.08f, 0.14f, Color.Hex("#158F88"), new Vector3(0, 0, tilt));
    }

    private static void Antennae(SkinSculptor s)
    {
        // Frame runs its action at once and then restores the outer frame, so the second antenna
        // does not inherit the first one's tilt.
        foreach (var side in new[] { -1f, 1f })
            s.Frame(new Vector3(side * 0.12f, 0.97f, 0), new Vector3(0, 0, -side * 20f), () =>
            {
                s.Cylinder(new Vector3(0, 0.14f, 0), 0.03f, 0.28f, Color.Hex("#3A3E5C"));
                // Centred just past the stalk's end at 0.28, so the ball swallows the tip.
                s.Ball(new Vector3(0, 0.3f, 0), 0.11f, Color.Hex("#C8F560"));
            });
    }

    private static void UnicornHorn(SkinSculptor s)
    {
        s.Part(s.parts.Cone, new Vector3(0, 0.93f, 0.07f), new Vector3(0.16f, 0.44f, 0.16f),
            BodyPaint.Twist(Palette.Gold, Color.Hex("#FFF1B8"), 0.12f), new Vector3(15f, 0, 0));
        var mane = Color.Hex("#B59CFF");
        // Azimuth 180 is the back of the head, and the negative lift sinks the balls into it so
        // the mane looks attached.
        foreach (var (y, size) in new[] { (0.93f, 0.14f), (0.83f, 0.15f), (0.71f, 0.13f) })
            s.Ball(s.OnSurface(y, 180f, -0.03f), size, mane);
    }

    private static void HornsAndBrows(SkinSculptor s)
    {
        var horn = Color.Hex("#8E1B22");
        foreach (var side in new[] { -1f, 1f })
        {
            s.Cone(new Vector3(side * 0.16f, 0.88f, 0.02f), 0.12f, 0.22f, horn, new Vector3(0, 0, -side * 22f));
            s.Ball(s.OnSurface(SkinSculptor.EyeHeight + 0.16f, side * 16f), new Vector3(0.15f, 0.04f, 0.04f), Palette.Ink, new Vector3(0, side * 16f, side * 20f));
        }
        // A cone stands on its base, so the half turn makes this tooth point down, from about
        // 0.515 to 0.47, a little to one side of the mouth's middle.
        s.Cone(s.OnSurface(SkinSculptor.EyeHeight - 0.125f, 9f, -0.005f), 0.035f, 0.045f, Palette.White, new Vector3(180f, 0, 0));
    }

    private static void Mohawk(SkinSculptor s)
    {
        // The spikes run from front to back, each lower, shorter and tilted further: z goes 0.13,
        // 0.045, -0.04, -0.125 while the height falls from 0.32 to 0.23.
        for (var k = 0; k < 4; k++)
        {
            var z = 0.13f - 0.085f * k;
            var color = k % 2 == 0 ? Color.Hex("#FF8A1F") : Color.Hex("#FFC23D");
            s.Cone(new Vector3(0, 0.93f - 0.02f * k, z), 0.15f, 0.32f - 0.03f * k, color, new Vector3(-10f - 14f * k, 0, 0));
        }
    }

    private static void SwimRing(SkinSculptor s)
    {
        // The 0.03 clearance is small beside the tube's 0.085, so the ring's inner side sinks into
        // the body and leaves no gap.
        var waist = s.shape.RadiusAt(0.34f) + 0.03f;
        s.Ring(new Vector3(0, 0.34f, 0), waist * 2f, 0.085f, BodyPaint.Segments(Color.Hex("#FF7A45"), Palette.White, 8), new Vector3(90f, 0, 0));
        s.Ring(new Vector3(0, 1.02f, 0), 0.08f, 0.02f, Color.Hex("#2E9FD6"), arc: 270f);
    }
}
