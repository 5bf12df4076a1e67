using BenchmarkDotNet.Attributes;
using Munchoo.Tests;
using Munchoo.Game.Boards;
using Munchoo.Game.Hosting;
using Munchoo.Game.Variants;

namespace Munchoo.Bench;

/// <summary>The computer's No Tac Toe move: its selection of a medium piece and the choice of a cell that completes no line.</summary>
[MemoryDiagnoser]
public class NoTacToeComputerBenchmarks
{
    private GameHost host = null!;
    private NoTacToeController board = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = VariantScenes.Load(NoTacToeScene.Build);
        board = NoTacToeController.instance!;
        BoardPosition.Lay(board.blockDatas, "B2 . B2 / . B2 . / . . .");
        board.availableBlockForAI.RemoveAll(i => board.blockDatas[i].blockReserveStates != BlockReserveStates.None);
        board.playerSide = BlockReserveStates.RedPlayer;
        board.gameState = GameState.Running;
    }

    [Benchmark]
    public NTTBlockData? SelectAndChoose()
    {
        host.world.MakeCurrent();
        board.EnemyPieceController!.OnSelect(NTTPieceController.PlayedSize);
        return board.AISmartMove();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}

/// <summary>
/// The computer's Four in a Row move: the scan for blue threats on the ten lines of four, the selection and the
/// target choice, in a quiet position and in one where red must cover a blue piece with its big piece.
/// </summary>
[MemoryDiagnoser]
public class FourInARowComputerBenchmarks
{
    private GameHost host = null!;
    private FourInARowController board = null!;

    [Params(". B1 . . / R2 . . B2 / . . R1 . / B1 . . .", ". . . . / B1 B1 B1 R2 / . R1 . . / . . . .")]
    public string position { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        host = VariantScenes.Load(FourInARowScene.Build);
        board = FourInARowController.instance!;
        BoardPosition.Lay(board.blockDatas, position);
        board.playerSide = BlockReserveStates.RedPlayer;
        board.gameState = GameState.Running;
    }

    [Benchmark]
    public FourInARowBlockData? ScanSelectAndChoose()
    {
        host.world.MakeCurrent();
        var stock = board.EnemyPieceController!;
        var size = 1;
        foreach (var line in board.solutions)
            if (board.CheckRedWin(line, BlockReserveStates.BluePlayer, stock) != LineAnswer.NoCell)
            {
                size = 3;
                break;
            }
        stock.OnSelect(size);
        return board.AISmartMove();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
