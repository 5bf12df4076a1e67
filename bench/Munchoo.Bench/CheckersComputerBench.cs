using BenchmarkDotNet.Attributes;
using Munchoo.Rules;
using Munchoo.Rules.Checkers;

namespace Munchoo.Bench;

/// <summary>The computer's checkers move in a middle-game position, on the rules' state alone: the piece, then its target.</summary>
[MemoryDiagnoser]
public class CheckersComputerBench
{
    private static readonly CheckersState Position = CheckersState.Parse("""
         r . r .
        . r . .
         . . . r
        . b . .
         . . b .
        b . . b
        """, Side.Red);

    private readonly int[] order = CheckersComputer.BoardOrder(Position, Side.Red);
    private readonly SeededRandom random = new(7);

    [Benchmark]
    public CheckersMove? ComputerMove() =>
        CheckersComputer.ChooseMove(Position, CheckersComputer.ChoosePiece(Position, order, random), random);

    /// <summary>What a search does at every node: the moves, and each applied.</summary>
    [Benchmark]
    public int MovesAndApply()
    {
        Span<CheckersMove> moves = stackalloc CheckersMove[CheckersState.MaxMoves];
        var count = Position.LegalMoves(moves);
        var pieces = 0;
        foreach (var move in moves[..count]) pieces += Position.Apply(move).PiecesLeft(Side.Blue);
        return pieces;
    }
}
