using Munchoo.Rules.Solving;

namespace Munchoo.Tests.Solving;

/// <summary>Positions of seeded random games, for the tests and the benchmarks alike.</summary>
internal static class SampledGames
{
    /// <summary>Seeded random games stopped <paramref name="placed"/> placements in, still undecided and with a move left.</summary>
    public static List<ulong> Sampled(CoverBoard board, int placed, int count, int seed)
    {
        var random = new Random(seed);
        var moves = new int[CoverBoard.MaxMoves];
        var found = new List<ulong>();
        for (var attempt = 0; found.Count < count && attempt < count * 50; attempt++)
        {
            var position = board.Start;
            var effect = PlacementEffect.None;
            for (var ply = 0; ply < placed && effect == PlacementEffect.None; ply++)
            {
                var n = board.Moves(position, moves);
                if (n == 0) break;
                position = board.Apply(position, moves[random.Next(n)], out effect);
            }
            if (effect == PlacementEffect.None && board.Moves(position, moves) > 0 && !found.Contains(position)) found.Add(position);
        }
        return found;
    }
}

/// <summary>The boards by the names the tables of cases use.</summary>
internal static class Boards
{
    public static CoverBoard Named(string name) =>
        new[] { CoverBoard.TwoTacToe, CoverBoard.ThreeTacToe, CoverBoard.NoTacToe, CoverBoard.FourInARow }.Single(b => b.Name == name);
}
