using Munchoo.Game.ActionGames;
using Munchoo.Game.Battle;
using Munchoo.Game.Flagship;
using Munchoo.Game.Flip;
using Munchoo.Game.Shell;
using Munchoo.Game.Variants;

namespace Munchoo.Game.Hosting;

/// <summary>The modes this game ships, one row each. The only place that names every mode.</summary>
public static class StandardModes
{
    public static IReadOnlyList<ModeDefinition> All { get; } =
    [
        FlagshipModes.TwoTacToe, BattleMode.Row, FlipCoinMode.Row, NoTacToeMode.Row, WhackAWobbleMode.Row,
        FlagshipModes.ThreeTacToe, FourInARowMode.Row, CheckersMode.Row, FlipBottleMode.Row,
    ];
}
