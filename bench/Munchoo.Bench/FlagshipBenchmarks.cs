using BenchmarkDotNet.Attributes;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;
using Munchoo.Rules;

namespace Munchoo.Bench;

/// <summary>
/// The computer's choice in a flagship turn on the board's state alone: the scan for blue threats, the pick and
/// the target choice with every line reading they make, in a quiet mid-game position and in one where red must
/// block by swallowing.
/// </summary>
[MemoryDiagnoser]
public class ComputerChoiceBenchmarks
{
    private readonly SeededRandom random = new(4);
    private PieceBoardState state;

    [Params(". B1 . / R2 . . / . . B2", ". . . / B1 B1 R2 / . R1 .")]
    public string position { get; set; } = "";

    [GlobalSetup]
    public void Setup() => state = PieceBoardState.Parse(PieceVariant.ThreeTacToe, position + " | red to move | by chance");

    [Benchmark]
    public ComputerMove ThreatScanAndTarget() => SwallowComputer.Choose(state, Side.Red, 1, random);
}

/// <summary>
/// Whole games of random moves on the state alone, as a search plays them: every legal move listed, one
/// applied, until the game is decided. The figure is per game (Three Tac Toe: up to 12 moves).
/// </summary>
[MemoryDiagnoser]
public class PiecePlayoutBenchmarks
{
    private readonly List<PieceMove> moves = new(64);
    private readonly SeededRandom random = new(5);

    [Params(PieceVariant.ThreeTacToe, PieceVariant.FourInARow)]
    public PieceVariant variant { get; set; }

    [Benchmark]
    public Outcome RandomGame()
    {
        var state = PieceBoardState.Start(variant);
        while (!state.Outcome.IsOver())
        {
            moves.Clear();
            state.LegalMoves(moves);
            state = state.Apply(moves[random.Next(0, moves.Count)]);
        }
        return state.Outcome;
    }
}

/// <summary>
/// A whole Two Tac Toe game played by the autoplay bot against the computer, headless, from the scene load to
/// its result panel: in a running host (as the game plays one after another), and in a new host each time
/// (which also pays for the per-run pictures and piece models).
/// </summary>
public class AutoplayGameBenchmarks
{
    private GameHost host = null!;
    private int seed;

    [GlobalSetup]
    public void Setup() => host = GameHost.CreateHeadless(new HostOptions { Seed = 9, Autoplay = true });

    [Benchmark]
    public bool WholeGame()
    {
        host.world.MakeCurrent();
        return Play(host);
    }

    [Benchmark]
    public bool WholeGameInNewHost()
    {
        using var fresh = GameHost.CreateHeadless(new HostOptions { Seed = ++seed, Autoplay = true });
        var finished = Play(fresh);
        host.world.MakeCurrent();
        return finished;
    }

    private static bool Play(GameHost game)
    {
        game.LoadScene(2);
        return game.RunUntil(() => GameManager.instance?.isLevelFinished == true, 120f);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
