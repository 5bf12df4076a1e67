using Munchoo.Rules;
using Munchoo.Game.Boards;
using Munchoo.Game.Flagship;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Flip;

/// <summary>The board both flip modes play on: the flagship's table with three sizes, two pieces of each a side.</summary>
public static class FlipTable
{
    public static TBoard Lay<TBoard, TCell, TStock, TMarker>(ModeScene scene, string name)
        where TBoard : SwallowBoard<TCell, TStock>, new() where TCell : BoardCell, new()
        where TStock : PieceStock, new() where TMarker : StockMarker<TStock>, new()
    {
        var board = FlagshipScene.Lay<TBoard, TCell, TStock, TMarker>(scene, name, PieceVariant.ThreeTacToe, i => "Block" + i);
        board.sizeMode = MunchooMode.SizeVarient3;
        return board;
    }
}
