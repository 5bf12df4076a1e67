/*
 * Declares the mode-table row for Flip A Coin, which ties its scene builder, help keys and rules
 * card to a picture that PaintFlipACoin draws.
 */
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Flip;

/// <summary>The row of Flip A Coin in the mode table, and its picture.</summary>
public static class FlipCoinMode
{
    public static readonly ModeDefinition Row = new(ModeString.Flip_A_Coin, 4, FlipCoinScene.Build, Palette.Gold, PaintFlipACoin)
    {
        hotSeat = true,
        wheel = new WheelSector(6, 52f),
        help = ("flip.coinRules", "help.keys.coin"),
        rulesCard = scene => FlipRulesCard.Build(scene, FlipTexts.CoinTitle, FlipTexts.CoinRules, FlipCoinScene.TutorialKey),
    };

    private static void PaintFlipACoin(SpritePainter p)
    {
        // Angles run clockwise with 270 at the top, so the two arcs flank the coin's upper edge
        // and leave a 40 degree gap.
        p.Arc(80, 84, 62, 5, 200, 250, Color.white.WithAlpha(0.8f)).Arc(80, 84, 62, 5, 290, 340, Color.white.WithAlpha(0.8f));
        p.Circle(80, 86, 44, Palette.GoldDeep).Circle(80, 82, 42, Palette.Gold).Ring(80, 82, 33, 4, Palette.GoldDeep);
        p.Star(80, 82, 22, Color.white);
    }
}
