using Munchoo.NetBench;
using Munchoo.Rules;
using Munchoo.Rules.Battle;
using Munchoo.Rules.Checkers;

// A move's round trip over loopback and the bytes each move costs, over whole seeded games of the real boards:
// the guest proposes, the host checks and applies, the guest holds the new state.
//   tight   both sides polled back to back: what the network layer, the library and loopback cost
//   60fps   each side its own loop at 60 frames a second, polling once a frame as the game does
// Usage: Munchoo.NetBench [games] (default 40)
var games = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 40;
foreach (var paced in new[] { false, true })
{
    Console.WriteLine(paced ? "each side at 60 frames a second:" : "both sides polled back to back:");
    Console.WriteLine(MoveTrips.Measure<PieceBoardState, PieceMove>("Two Tac Toe", PieceBoardState.Start(PieceVariant.TwoTacToe), games, paced));
    Console.WriteLine(MoveTrips.Measure<PieceBoardState, PieceMove>("Four in a Row", PieceBoardState.Start(PieceVariant.FourInARow), games, paced));
    Console.WriteLine(MoveTrips.Measure<CheckersState, CheckersMove>("Checkers", CheckersState.Start, games, paced));
    Console.WriteLine(MoveTrips.Measure<BattleState, BattleMove>("Battle Wobbles", BattleState.New(), games, paced));
}
return 0;
