using BenchmarkDotNet.Attributes;
using Munchoo.Rules.Solving;
using Munchoo.Tests.Solving;

namespace Munchoo.Bench;

/// <summary>
/// A full solve of each 3 × 3 covering board from the start, on one core and on all; the table it fills is
/// allocated once per solve, so the allocation column is the solve's memory.
/// </summary>
[MemoryDiagnoser]
public class SolverBenchmarks
{
    [Params("Two Tac Toe", "Three Tac Toe", "No Tac Toe")]
    public string board { get; set; } = "";

    [Params(1, 0)]
    public int threads { get; set; }

    [Benchmark]
    public GameValue SolveFromStart()
    {
        var solver = new ExactSolver(Boards.Named(board));
        return solver.SolveStart(threads == 0 ? Environment.ProcessorCount : threads);
    }
}

/// <summary>A best move read from a solved table, from positions of seeded random games 2 to 8 placements in.</summary>
public class SolvedMoveBenchmarks
{
    private readonly int[] moves = new int[CoverBoard.MaxMoves];
    private ExactSolver solver = null!;
    private ulong[] positions = [];
    private int next;

    [Params("Two Tac Toe", "Three Tac Toe")]
    public string board { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        solver = new ExactSolver(Boards.Named(board));
        solver.SolveStart(Environment.ProcessorCount);
        positions = [.. Enumerable.Range(2, 7).SelectMany(placed => SampledGames.Sampled(solver.Board, placed, 40, seed: placed))];
        foreach (var position in positions) solver.BestMoves(position, moves, out _);
    }

    [Benchmark]
    public int BestMove()
    {
        next = (next + 1) % positions.Length;
        return solver.BestMoves(positions[next], moves, out _);
    }
}
