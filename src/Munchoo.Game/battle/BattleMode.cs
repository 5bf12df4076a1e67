/*
 * Describes the battle game to the mode table as one static row, which hands over the scene
 * builder and the painter of its picture as callbacks.
 */
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Battle;

/// <summary>The row of Battle Wobbles in the mode table, and its picture.</summary>
public static class BattleMode
{
    public static readonly ModeDefinition Row = new(ModeString.Battle_Wobbles, 3, BattleScene.Build, Color.Hex("#6FB7E8"), PaintBattleWobbles)
    {
        wheel = new WheelSector(3, 153f),
        help = ("battle.rules", "help.keys.battle"),
    };

    private static void PaintBattleWobbles(SpritePainter p)
    {
        p.RoundRect(16, 92, 144, 140, 20, Color.Hex("#3E8FD9"));
        p.Polygon(Palette.RedDeep, new(30, 92), new(130, 92), new(114, 116), new(46, 116));
        // The mast runs to y 94, two past the hull's edge at 92, so no gap shows.
        p.Polygon(Color.white, new(78, 40), new(78, 88), new(48, 88)).Line(80, 34, 80, 94, 5, Palette.Ink);
        // Both hairs reach 24 from the centre (118, 46), six beyond the ring's radius of 18.
        p.Ring(118, 46, 18, 5, Palette.Red).Line(118, 22, 118, 70, 4, Palette.Red).Line(94, 46, 142, 46, 4, Palette.Red);
        // Wave centres fall at x 34, 64, 94 and 124.
        for (var i = 0; i < 4; i++) p.Arc(34 + i * 30, 128, 10, 4, 200, 340, Color.white.WithAlpha(0.7f));
    }
}
