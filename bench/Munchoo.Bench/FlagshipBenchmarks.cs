using BenchmarkDotNet.Attributes;
using Munchoo.Tests;
using Munchoo.Game.Boards;
using Munchoo.Game.Flagship;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Bench;

/// <summary>
/// The computer's choice in a flagship turn: the scan for blue threats and the target choice with every
/// <c>CheckRedWin</c> call they make, in a quiet mid-game position and in one where red must block by swallowing.
/// </summary>
[MemoryDiagnoser]
public class ComputerChoiceBenchmarks
{
    private GameHost host = null!;
    private GameController board = null!;

    [Params(". B1 . / R2 . . / . . B2", ". . . / B1 B1 R2 / . R1 .")]
    public string position { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        host = GameHost.CreateHeadless(new HostOptions { Seed = 4 });
        host.LoadScene(7);
        host.RunFrames(1);
        board = GameController.instance!;
        BoardPosition.Lay(board.blockDatas, position);
        board.playerSide = BlockReserveStates.RedPlayer;
        board.EnemyPieceController!.OnSelect(1);
    }

    [Benchmark]
    public BlockData? ThreatScanAndTarget()
    {
        host.world.MakeCurrent();
        var stock = board.EnemyPieceController!;
        foreach (var line in board.solutions)
            if (board.CheckRedWin(line, BlockReserveStates.BluePlayer, stock) != LineAnswer.NoCell) break;
        return board.AISmartMove();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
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
