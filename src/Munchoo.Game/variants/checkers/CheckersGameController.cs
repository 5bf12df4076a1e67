using System.Collections;
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Coach;
using Munchoo.Game.Shell;
using Munchoo.Game.Statistics;
using Munchoo.Rules;
using Munchoo.Rules.Checkers;

namespace Munchoo.Game.Variants;

/// <summary>
/// The checkers board. The rules' state is the one truth of the game; this controller shows it (the squares,
/// their pieces and the selection), takes the player's touches and the computer's choices, and plays every move
/// through <see cref="Play"/>: the state moves on at once, the piece then glides, the turn passes when it lands.
/// </summary>
public sealed partial class CheckersGameController : Behaviour, IModeController
{
    /// <summary>Which neighbour slots a piece may use: 0 and 1, 2 and 3, or all four (a queen).</summary>
    public enum Direction
    {
        Forward = 0,
        Backward = 1,
        Bidirection = 2,
    }

    private const float GlideShare = 0.15f;

    [ThreadStatic] public static CheckersGameController? instance;

    public CheckersState state = CheckersState.Start;
    public List<BlockDataCheckers> blockDataCheckers = new();
    /// <summary>The hint and the computer's level; none in a scene built without them.</summary>
    public CheckersCoach? coach;
    public GameObject? currentSelectedObject;
    public BlockDataCheckers? currentPieceBlock;
    public List<BlockDataCheckers> availableBlock = new();
    public bool CanPlayerControl = true;
    public BlockReserveStates playerTurn = BlockReserveStates.BluePlayer;

    /// <summary>The side a friend plays over the network (moves arrive through <see cref="Play"/>); none otherwise.</summary>
    public BlockReserveStates remoteSide = BlockReserveStates.None;

    /// <summary>Raised when a person at this screen has played a move (a network game sends it on).</summary>
    public event Action<CheckersMove>? personPlayed;

    /// <summary>
    /// Whether a person at this screen plays <paramref name="side"/>: blue against the computer, both sides in a game
    /// for two, the side that is not the friend's in a network game. A touch may pick only such a side's piece.
    /// </summary>
    public bool Touchable(BlockReserveStates side) => remoteSide != BlockReserveStates.None
        ? side is BlockReserveStates.BluePlayer or BlockReserveStates.RedPlayer && side != remoteSide
        : side == BlockReserveStates.BluePlayer || side == BlockReserveStates.RedPlayer && ModeShell.Current?.opponentKind == OpponentKind.TwoPlayers;

    /// <summary>Whether a person here moves now.</summary>
    public bool personToMove => Touchable(playerTurn);

    /// <summary>The computer plays red: red is neither a person here nor a friend over the network.</summary>
    private bool redIsComputer => remoteSide != BlockReserveStates.RedPlayer && !Touchable(BlockReserveStates.RedPlayer);
    public GameState gameState = GameState.Running;
    /// <summary>The squares of red's and of blue's pieces, the piece moved last at the end: the order in which each side's pieces are looked at.</summary>
    public List<BlockDataCheckers> AiReservedBlocks = new();
    public List<BlockDataCheckers> playerReserveBlocks = new();
    /// <summary>The jump targets of the selected piece.</summary>
    public List<BlockDataCheckers> AiKillTargetBlocks = new();

    private readonly BlockDataCheckers[] squares = new BlockDataCheckers[CheckersSquares.Count];

    /// <summary>Blue's and red's pieces still to capture before that side loses.</summary>
    public int playerPieceCount => state.PiecesLeft(Side.Blue);
    public int enemyPieceCount => state.PiecesLeft(Side.Red);

    protected override void Awake() => instance = this;

    public void StartPlay(IModeShell manager) => manager.ChangeTurnCheckers(BlockReserveStates.BluePlayer);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public static BlockReserveStates ToReserve(Side side) => (BlockReserveStates)side;

    public static Side ToSide(BlockReserveStates side) => (Side)side;

    public BlockDataCheckers SquareAt(int square) => squares[square];

    public void DisableIndicators()
    {
        foreach (var square in blockDataCheckers) square.IndicationAvailableBlock?.SetActive(false);
    }

    /// <summary>The one way a move is made, the player's or the computer's: the state takes it, the log records it, the piece glides.</summary>
    public void Play(CheckersMove move)
    {
        if (!CanPlayerControl || gameState != GameState.Running || !state.IsLegal(move) || ToReserve(state.ToMove) != playerTurn) return;
        Log.Info($"move: {(state.ToMove == Side.Blue ? "blue" : "red")} {move}");
        var byPerson = personToMove;
        var origin = SquareAt(move.From);
        var target = SquareAt(move.To);
        var piece = origin.pieceObject!;
        state = state.Apply(move);
        CanPlayerControl = false;
        if (move.IsCapture) Capture(SquareAt(move.Over));
        target.pieceObject = piece;
        origin.pieceObject = null;
        target.CheckQueenMakeBlock();
        var moverList = playerTurn == BlockReserveStates.RedPlayer ? AiReservedBlocks : playerReserveBlocks;
        moverList.Remove(origin);
        moverList.Add(target);
        currentPieceBlock = null;
        currentSelectedObject = null;
        StartCoroutine(MoveSelectedObjectToBlock(piece, target));
        if (byPerson) personPlayed?.Invoke(move);
    }

    // The capture is shown at the start of the move; taking the last piece to spare decides the game at once.
    private void Capture(BlockDataCheckers captured)
    {
        (playerTurn == BlockReserveStates.RedPlayer ? playerReserveBlocks : AiReservedBlocks).Remove(captured);
        if (state.PiecesLeft(Side.Red) <= 0) Finish(GameState.LevelComplete);
        else if (state.PiecesLeft(Side.Blue) <= 0) Finish(GameState.GameOver);
        captured.KillPiece();
    }

    /// <summary>The glide: every frame the piece covers a share of the way left; on landing the turn passes.</summary>
    public IEnumerator MoveSelectedObjectToBlock(GameObject piece, BlockDataCheckers targetBlock)
    {
        var aim = targetBlock.transform.position with { Y = piece.transform.position.Y };
        while (Vector3.Distance(piece.transform.position, aim) >= 0.01f)
        {
            piece.transform.position += (aim - piece.transform.position) * GlideShare;
            yield return null;
        }
        piece.transform.position = aim;
        ActiveColliderForPlayerMovement();
        CanPlayerControl = true;
        ChangeTurn();
    }

    /// <summary>After a move only the squares of blue pieces answer touches.</summary>
    public void ActiveColliderForPlayerMovement()
    {
        foreach (var square in blockDataCheckers)
            if (square.blockCollider is not null) square.blockCollider.enabled = Touchable(square.reserveStates);
    }

    public void ChangeTurn()
    {
        var moved = playerTurn;
        var running = gameState == GameState.Running;
        playerTurn = moved == BlockReserveStates.BluePlayer ? BlockReserveStates.RedPlayer : BlockReserveStates.BluePlayer;
        if (running && moved == BlockReserveStates.BluePlayer && redIsComputer) StartCoroutine(AiMovement());
        // With no computer to find red without a move, the rules' result ends the game.
        if (running && moved == BlockReserveStates.BluePlayer && !redIsComputer && state.Outcome == Outcome.BlueWon) Finish(GameState.LevelComplete);
        if (running && moved == BlockReserveStates.RedPlayer && state.Outcome == Outcome.RedWon) Finish(GameState.GameOver);
        if (gameState == GameState.Running) ModeShell.Current?.ChangeTurnCheckers(playerTurn);
    }

    /// <summary>The computer's turn: a second to think, its piece shown selected, half a second, then the move.</summary>
    public IEnumerator AiMovement()
    {
        coach?.Think(state);
        yield return new WaitForSeconds(1f);
        if (gameState != GameState.Running) yield break;
        // A level other than Normal plays the coach's move once it is in; until then the computer plays as ever.
        var planned = coach?.PlannedMove(state);
        var from = planned?.From ?? CheckersComputer.ChoosePiece(state, Order(AiReservedBlocks), RuntimeRandom.Instance);
        if (from == CheckersSquares.None)
        {
            Finish(GameState.LevelComplete);
            yield break;
        }
        var chosen = SquareAt(from);
        chosen.ClickOnBlock();
        if (currentPieceBlock != chosen) yield break;
        yield return new WaitForSeconds(0.5f);
        if (currentPieceBlock == chosen && (planned ?? CheckersComputer.ChooseMove(state, from, RuntimeRandom.Instance)) is { } move) SquareAt(move.To).ClickOnBlock();
    }

    /// <summary>The squares of a list as the rules number them.</summary>
    public static int[] Order(List<BlockDataCheckers> squares) => [.. squares.Select(s => s.square)];

    private void Finish(GameState result)
    {
        gameState = result;
        var manager = ModeShell.Current;
        if (result == GameState.LevelComplete) manager?.LevelComplete();
        else manager?.GameOver();
    }
}
