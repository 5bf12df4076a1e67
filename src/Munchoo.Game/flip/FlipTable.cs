using System.Numerics;
using Munchoo.Game.Boards;
using Munchoo.Game.Flagship;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Flip;

/// <summary>The board both flip modes play on: the flagship's table with three sizes, two pieces of each a side.</summary>
public static class FlipTable
{
    public static TBoard Lay<TBoard, TCell, TStock, TMarker>(ModeScene scene, string name)
        where TBoard : LineTableBoard<TCell, TStock>, new() where TCell : BoardCell, new()
        where TStock : PieceStock, new() where TMarker : StockMarker<TStock>, new()
    {
        var board = FlagshipScene.Lay<TBoard, TCell, TStock, TMarker>(scene, name, 3, i => "Block" + i, [2, 2, 2]);
        board.sizeMode = MunchooMode.SizeVarient3;
        board.solutions = GameController.Lines.Select(l => new Vector3(l[0], l[1], l[2])).ToList();
        return board;
    }
}
