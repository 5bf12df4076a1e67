using BenchmarkDotNet.Attributes;
using Munchoo.Rules;

namespace Munchoo.Bench;

/// <summary>The computer's No Tac Toe move on the state alone: its pick of a medium piece and the choice of a cell that fills no line.</summary>
[MemoryDiagnoser]
public class NoTacToeComputerBenchmarks
{
    private readonly SeededRandom random = new(4);
    private PieceBoardState state;

    [GlobalSetup]
    public void Setup() => state = PieceBoardState.Parse(PieceVariant.NoTacToe, "B2 . B2 / . B2 . / . . . | blue 0 4 0 | red 0 5 0");

    [Benchmark]
    public ComputerMove SelectAndChoose() => NoTacToeComputer.Choose(state, Side.Red, random);
}

/// <summary>
/// The computer's Four in a Row move on the state alone: the scan for blue threats on the ten lines of four, the
/// pick and the target choice, in a quiet position and in one where red must cover a blue piece with its big piece.
/// </summary>
[MemoryDiagnoser]
public class FourInARowComputerBenchmarks
{
    private readonly SeededRandom random = new(4);
    private PieceBoardState state;

    [Params(". B1 . . / R2 . . B2 / . . R1 . / B1 . . .", ". . . . / B1 B1 B1 R2 / . R1 . . / . . . .")]
    public string position { get; set; } = "";

    [GlobalSetup]
    public void Setup() => state = PieceBoardState.Parse(PieceVariant.FourInARow, position + " | red to move | by chance");

    [Benchmark]
    public ComputerMove ScanSelectAndChoose() => SwallowComputer.Choose(state, Side.Red, 1, random);
}
