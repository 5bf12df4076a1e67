/*
 * Adapts a Checkers state to the bounded search, which works with moves as whole numbers. Moves
 * encodes the legal moves, Play decodes one and applies it, and Evaluate rates the leaves where
 * the search stops. Key picks the table slot and tells stored positions apart. Nothing is kept
 * between calls.
 */
using System.Numerics;
using Munchoo.Rules.Checkers;

namespace Munchoo.Rules.Solving;

/// <summary>
/// Checkers for the bounded search; a move is its from and to squares as from × 24 + to. The heuristic counts
/// what decides the game: the captures each side can still suffer, then kings (they move all four ways),
/// then how far the men have come towards the row that crowns them.
/// </summary>
public readonly struct CheckersSearchRules : ISearchRules<CheckersState>
{
    private const int Capture = 100, King = 30, Advance = 4;

    /// <summary>
    /// From 5 to 9 gives 5 × 24 + 9 = 129, and Decode gets back 129 / 24 = 5 and 129 % 24 = 9.
    /// </summary>
    public static int Encode(CheckersMove move) => move.From * CheckersSquares.Count + move.To;

    /// <summary>
    /// Expects a number made by Encode, as the result of TryCreate is not checked.
    /// </summary>
    public static CheckersMove Decode(int move)
    {
        CheckersMove.TryCreate(move / CheckersSquares.Count, move % CheckersSquares.Count, out var decoded);
        return decoded;
    }

    public int Moves(in CheckersState position, Span<int> into)
    {
        Span<CheckersMove> moves = stackalloc CheckersMove[CheckersState.MaxMoves];
        var count = position.LegalMoves(moves);
        for (var i = 0; i < count; i++) into[i] = Encode(moves[i]);
        return count;
    }

    public CheckersState Play(in CheckersState position, int move, out int decided)
    {
        // Read before the move, since the winner must be compared with whoever made it.
        var mover = position.ToMove;
        var next = position.Apply(Decode(move));
        decided = next.Outcome.Winner() switch
        {
            var w when w == mover => 1,
            Side.None => 0,
            _ => -1,
        };
        return next;
    }

    public ulong Key(in CheckersState position)
    {
        var blue = position.PiecesOf(Side.Blue);
        var red = position.PiecesOf(Side.Red);
        // Each pass looks at the lowest set bit of rest, adds it to kings if a king stands there,
        // then clears it.
        var kings = 0u;
        for (var rest = blue | red; rest != 0; rest &= rest - 1)
            if (position.IsKing(BitOperations.TrailingZeroCount(rest))) kings |= rest & (uint)-(int)rest;
        var low = blue | (ulong)red << 24 | (ulong)(position.ToMove == Side.Red ? 1 : 0) << 48;
        var high = kings | (ulong)position.PiecesLeft(Side.Blue) << 24 | (ulong)position.PiecesLeft(Side.Red) << 28;
        return low * 0x9E3779B97F4A7C15UL ^ (high + 0x632BE59BD9B4E019UL) * 0xC2B2AE3D27D4EB4FUL;
    }

    /// <summary>
    /// No depth reaches this, so the search can prove wins and losses but never a tie.
    /// </summary>
    public int MostPliesLeft(in CheckersState position) => int.MaxValue;

    public int Evaluate(in CheckersState position)
    {
        var me = position.ToMove;
        return Material(position, me) - Material(position, me.Other());
    }

    private static int Material(in CheckersState position, Side side)
    {
        var worth = Capture * position.PiecesLeft(side);
        for (var rest = position.PiecesOf(side); rest != 0; rest &= rest - 1)
        {
            var square = BitOperations.TrailingZeroCount(rest);
            var row = square / CheckersSquares.PerRow;
            // Blue men earn more towards row 0, red men towards the last row.
            worth += position.IsKing(square) ? King : Advance * (side == Side.Blue ? CheckersSquares.Rows - 1 - row : row);
        }
        return worth;
    }
}
