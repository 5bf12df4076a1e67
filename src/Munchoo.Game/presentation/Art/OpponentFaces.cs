/*
 * Paints six cartoon portraits in the constructor and keeps them as sprites, where a face's
 * position in the array is its number. Paint lays shapes back to front on a SpritePainter, since
 * each new shape blends over those before it, and calls the face's hair routine twice, before and
 * after the skin. The numbering carries meaning: IsBoy only compares it with BoyCount, and Fit
 * clamps a stored number so that it can index the array.
 */
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Presentation;

/// <summary>
/// The opponents' faces, painted once per game run. Faces 0 to 2 are boys and the rest girls, which is what
/// decides the pool an opponent's name is drawn from.
/// </summary>
public sealed class OpponentFaces
{
    public const int Size = 128;
    public const int BoyCount = 3;

    public static readonly string[] BoyNames =
        ["Liam", "Noah", "Oliver", "Ethan", "William", "Elijah", "James", "Benjamin", "Lucas", "Mason"];

    public static readonly string[] GirlNames =
        ["Olivia", "Emma", "Ava", "Sophia", "Isabella", "Charlotte", "Amelia", "Mia", "Harper", "Evelyn"];

    private static readonly Color Light = Color.Hex("#FFD9B8"), Tan = Color.Hex("#E9B48A"), Brown = Color.Hex("#B57B55");

    private readonly Sprite[] faces;

    /// <summary>
    /// Order matters: moving an entry gives its number to another face, and the boys must fill the
    /// first BoyCount places.
    /// </summary>
    public OpponentFaces() => faces =
    [
        Paint("Face0", Palette.Sky, Tan, Color.Hex("#6B4226"), SpikyHair),
        Paint("Face1", Palette.Mint, Brown, Color.Hex("#2B2230"), CurlyHair),
        Paint("Face2", Palette.Orange, Light, Color.Hex("#D9652B"), CapHair),
        Paint("Face3", Palette.Pink, Light, Color.Hex("#F2C14E"), Pigtails),
        Paint("Face4", Palette.Grape, Brown, Color.Hex("#2B2230"), BunWithBow),
        Paint("Face5", Palette.Gold, Tan, Color.Hex("#C2452D"), LongHairWithBand),
    ];

    /// <summary>The faces of this run, painted on first use.</summary>
    public static OpponentFaces Current => World.Current.Service<OpponentFaces>();

    public int Count => faces.Length;

    public Sprite this[int faceNumber] => faces[faceNumber];

    /// <summary>
    /// There is no range check: 2 gives true, 3 and 99 give false, and a negative number counts as
    /// a boy.
    /// </summary>
    public static bool IsBoy(int faceNumber) => faceNumber < BoyCount;

    /// <summary>A stored face number that fits the faces there are (an old or damaged value must never index past them).</summary>
    public static int Fit(int faceNumber, int count) => count <= 0 ? 0 : Math.Clamp(faceNumber, 0, count - 1);

    /// <summary>
    /// A style gets both calls and must look at front: false is for hair the head will partly
    /// cover, true for hair lying over the skin.
    /// </summary>
    private delegate void Hair(SpritePainter p, Color hair, bool front);

    private static Sprite Paint(string name, Color back, Color skin, Color hair, Hair style)
    {
        var p = new SpritePainter(Size, Size);
        // The darker disc reaches down to y 127 and the lighter one to 122, while their tops are
        // at 1 and 2, so the shade shows mainly as a lower rim.
        p.Circle(64, 64, 63, back.Scaled(0.85f)).Circle(64, 62, 60, back);
        style(p, hair, false);
        p.Ellipse(64, 104, 30, 20, skin.Scaled(0.92f));            // neck and shoulders
        p.Circle(28, 70, 8, skin).Circle(100, 70, 8, skin);          // ears
        // Spans x 28 to 100, the centres of the ears, so it hides the inner half of each.
        p.Ellipse(64, 68, 36, 38, skin);
        style(p, hair, true);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = 64 + side * 14;
            p.Ellipse(x, 70, 7, 8.5f, Color.white).Circle(x + 1.5f, 71, 4.5f, Palette.Ink).Circle(x + 3, 69, 1.6f, Color.white);
            p.Circle(64 + side * 24, 84, 6, Palette.Pink.WithAlpha(0.55f));
        }
        // Angles grow clockwise on screen, so 20 to 160 passes through 90 at the bottom and gives
        // a smile.
        p.Arc(64, 80, 11, 3.5f, 20, 160, Palette.Ink);
        return p.ToSprite(name);
    }

    private static void SpikyHair(SpritePainter p, Color hair, bool front)
    {
        if (!front) return;
        p.Ellipse(64, 42, 36, 16, hair);
        // Bases are 14 wide and step by 13, so neighbours overlap by 1; tips alternate between y
        // 22 and 17. Corners run left, tip, right, the clockwise order Polygon needs.
        for (var i = 0; i < 5; i++)
            p.Polygon(hair, new(34 + i * 13, 42), new(40 + i * 13, 22 - (i % 2) * 5), new(48 + i * 13, 42));
    }

    private static void CurlyHair(SpritePainter p, Color hair, bool front)
    {
        if (!front) return;
        for (var i = 0; i < 7; i++) p.Circle(32 + i * 10.7f, 40 + MathF.Abs(i - 3) * 2.5f, 11, hair);
        p.Ellipse(64, 36, 30, 10, hair);
    }

    private static void CapHair(SpritePainter p, Color hair, bool front)
    {
        if (!front) return;
        p.Ellipse(64, 48, 37, 12, hair);
        p.Ellipse(64, 40, 36, 22, Palette.Blue).RoundRect(60, 44, 104, 52, 4, Palette.BlueDeep);
        p.Circle(64, 19, 4, Palette.BlueDeep);
    }

    private static void Pigtails(SpritePainter p, Color hair, bool front)
    {
        if (!front)
        {
            p.Circle(24, 62, 13, hair).Circle(104, 62, 13, hair);
            return;
        }
        p.Ellipse(64, 44, 38, 18, hair).Ellipse(52, 50, 14, 8, hair);
        p.Circle(34, 52, 4, Palette.Red).Circle(94, 52, 4, Palette.Red);
    }

    private static void BunWithBow(SpritePainter p, Color hair, bool front)
    {
        if (!front)
        {
            p.Circle(64, 22, 16, hair);
            return;
        }
        p.Ellipse(64, 45, 38, 17, hair);
        p.Polygon(Palette.Pink, new(64, 26), new(48, 18), new(48, 34)).Polygon(Palette.Pink, new(64, 26), new(80, 34), new(80, 18));
        p.Circle(64, 26, 4, Palette.Red);
    }

    private static void LongHairWithBand(SpritePainter p, Color hair, bool front)
    {
        if (!front)
        {
            p.RoundRect(24, 40, 104, 112, 24, hair);
            return;
        }
        p.Ellipse(64, 44, 38, 17, hair);
        // 200 to 340 passes through 270, the top of the circle, so the band arches over the hair.
        p.Arc(64, 66, 36, 5, 200, 340, Palette.Mint);
    }
}
