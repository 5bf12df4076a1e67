/*
 * Ties Flip Bottle's scene builder, help keys, rules card and painter into one definition, which
 * FlipBottleScene.Build reads back when it lays the scene.
 */
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Flip;

/// <summary>The row of Flip Bottle in the mode table, and its picture.</summary>
public static class FlipBottleMode
{
    /// <summary>
    /// Builder, card and painter go in as delegates, so initialising this field runs none of them.
    /// </summary>
    public static readonly ModeDefinition Row = new(ModeString.Flip_Bottle, 10, FlipBottleScene.Build, Color.Hex("#7FD6C8"), PaintFlipBottle)
    {
        help = ("flip.bottleRules", "help.keys.bottle"),
        rulesCard = scene => FlipRulesCard.Build(scene, FlipTexts.BottleTitle, FlipTexts.BottleRules, FlipBottleScene.TutorialKey),
    };

    private static void PaintFlipBottle(SpritePainter p)
    {
        p.Arc(80, 92, 56, 5, 210, 320, Color.white.WithAlpha(0.8f));
        p.Ellipse(80, 138, 30, 6, Palette.Ink.WithAlpha(0.3f));
        // Body and neck overlap from y 70 to 74 in one colour, hiding the joint; the cap, painted
        // later, overlaps the neck from 48 to 52.
        p.RoundRect(58, 70, 102, 136, 16, Color.Hex("#5EC8F0")).RoundRect(70, 48, 90, 74, 6, Color.Hex("#5EC8F0"));
        p.RoundRect(68, 38, 92, 52, 4, Palette.Red).RoundRect(62, 92, 98, 116, 4, Color.white.WithAlpha(0.8f));
        p.RoundRect(62, 74, 70, 130, 4, Color.white.WithAlpha(0.35f));
        p.Star(124, 44, 10, Color.white);
    }
}
