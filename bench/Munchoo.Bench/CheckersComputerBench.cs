using BenchmarkDotNet.Attributes;
using Munchoo.Game.Boards;
using Munchoo.Game.Hosting;
using Munchoo.Game.Variants;

namespace Munchoo.Bench;

/// <summary>The computer's checkers move in a middle-game position: the piece search, its selection and the target.</summary>
[MemoryDiagnoser]
public class CheckersComputerBench
{
    private static readonly string[] Position =
    [
        " r . r .",
        ". r . . ",
        " . . . r",
        ". b . . ",
        " . . b .",
        "b . . b ",
    ];

    private GameHost host = null!;
    private CheckersGameController board = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = VariantScenes.Load(options => CheckersScene.Build(options, Position));
        board = CheckersGameController.instance!;
        board.playerTurn = BlockReserveStates.RedPlayer;
    }

    [Benchmark]
    public BlockDataCheckers? ComputerMove()
    {
        host.world.MakeCurrent();
        board.ChooseAiPiece()!.ClickOnBlock();
        return board.ChooseAiTarget();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
