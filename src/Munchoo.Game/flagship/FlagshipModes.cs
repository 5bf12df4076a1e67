using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;
using Munchoo.Game.Boards;
using Munchoo.Game.Services;

namespace Munchoo.Game.Flagship;

/// <summary>The rows of Two Tac Toe and Three Tac Toe in the mode table, and their pictures.</summary>
public static class FlagshipModes
{
    public static readonly ModeDefinition TwoTacToe = new(ModeString.Two_Tac_Toe, 2, o => FlagshipScene.Build(o, MunchooMode.SizeVarient2), Palette.Sky, PaintTwoTacToe)
    {
        wheel = new WheelSector(0, 0f),
        help = ("help.rules.gobble", "help.keys.board"),
        hotSeat = true,
        hasLevels = true,
        rulesCard = scene => FlagshipTutorial.Build(scene.canvas),
    };

    public static readonly ModeDefinition ThreeTacToe = new(ModeString.Three_Tac_Toe, 7, o => FlagshipScene.Build(o, MunchooMode.SizeVarient3), Palette.Grape, PaintThreeTacToe)
    {
        wheel = new WheelSector(1, 306f),
        help = ("help.rules.gobble", "help.keys.board"),
        hotSeat = true,
        hasLevels = true,
        // A card of its own: a player who learnt Two Tac Toe still meets the third size, in a tournament too.
        rulesCard = scene => RulesCard.Build(scene.canvas, Strings.Get("mode.5"), Strings.Get("player.threeTacToeRules"), ThreeTacToeTutorialKey),
    };

    public const string ThreeTacToeTutorialKey = "ThreeTacToeTutorial";

    internal static void Grid(SpritePainter p, Color line)
    {
        for (var i = 1; i < 3; i++)
        {
            p.Line(30 + i * 33, 28, 30 + i * 33, 126, 6, line);
            p.Line(30, 28 + i * 33, 130, 28 + i * 33, 6, line);
        }
    }

    private static void PaintTwoTacToe(SpritePainter p)
    {
        Grid(p, Color.white.WithAlpha(0.85f));
        p.Bean(46, 44, 13, Palette.Blue).Bean(112, 110, 20, Palette.Blue).Bean(80, 78, 12, Palette.Red);
    }

    private static void PaintThreeTacToe(SpritePainter p)
    {
        Grid(p, Color.white.WithAlpha(0.85f));
        p.Bean(46, 44, 9, Palette.Red).Bean(80, 78, 14, Palette.Blue).Bean(112, 110, 20, Palette.Red);
    }
}
