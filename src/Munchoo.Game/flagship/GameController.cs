using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>
/// The board controller of the swallowing tic-tac-toe: it records the selection, lets the player drag the
/// piece onto a cell, moves pieces onto cells, tests the lines, reports results and passes the turn.
/// </summary>
public sealed partial class GameController : Behaviour
{
    [ThreadStatic] public static GameController? instance;

    public List<BlockData> blockDatas = new();
    public List<BlockData> avalableBlocks = new();
    public GameObject? currentSelectedPiece;
    public int currentBlockValue;
    public GameObject? allPiecesParent;
    public PieceController? EnemyPieceController;
    public PieceController? PlayerPieceController;
    public MunchooMode sizeMode = MunchooMode.SizeVarient2;
    public BlockReserveStates playerSide = BlockReserveStates.BluePlayer;
    public BlockReserveStates lastPlayerSide = BlockReserveStates.None;
    public GameState gameState = GameState.SearchingOpponent;
    public int IgnoreMe;
    public Coroutine? dragEnumerator;
    public List<Vector3> solutions = new();

    /// <summary>The largest piece size of the mode.</summary>
    public int LargestSize => sizeMode == MunchooMode.SizeVarient3 ? 3 : 2;

    protected internal override void Awake() => instance = this;

    protected internal override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void CheckBlockValues(int value, GameObject selectedObj)
    {
        currentSelectedPiece = selectedObj;
        currentBlockValue = value;
        avalableBlocks = new List<BlockData>();
        foreach (var cell in blockDatas)
            if (cell.CheckBlockValue(value, true)) avalableBlocks.Add(cell);
    }

    public void CheckOnlyBlockValue(int value) =>
        avalableBlocks = blockDatas.Where(cell => cell.CheckBlockValue(value, false)).ToList();

    public void CheckPiecesIsAvailable(BlockReserveStates side, int val)
    {
        var stock = StockOf(side);
        if (stock is null) return;
        if (stock.pieceCount <= 0) GameManager.instance.Live()?.Tie();
        stock.pieceCount += val;
    }

    public void ChangeTurn()
    {
        var side = lastPlayerSide == BlockReserveStates.BluePlayer ? BlockReserveStates.RedPlayer : BlockReserveStates.BluePlayer;
        playerSide = side;
        CheckPiecesIsAvailable(side, 0);
        GameManager.instance.Live()?.ChangeTurn(side);
        if (side == BlockReserveStates.RedPlayer) StartCoroutine(AiControl());
    }

    public PieceController? StockOf(BlockReserveStates side) => side switch
    {
        BlockReserveStates.RedPlayer => EnemyPieceController,
        BlockReserveStates.BluePlayer => PlayerPieceController,
        _ => null,
    };
}
