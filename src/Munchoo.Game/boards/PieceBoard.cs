using System.Collections;
using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Game.Shell;
using Munchoo.Game.Statistics;

namespace Munchoo.Game.Boards;

/// <summary>
/// What the cells and stocks of a board that pieces are placed on (the flagship, No Tac Toe, Four in a Row) see of
/// their board: the side to move, the selection, and the calls of the selection and the placement.
/// </summary>
public abstract class PieceBoard : Behaviour
{
    /// <summary>A piece lands this high above its cell's position.</summary>
    public const float LandingHeight = 2.5f;
    /// <summary>The share of the remaining distance a gliding piece covers each frame.</summary>
    public const float GlideShare = 0.15f;
    public const float SettleSeconds = 0.5f;
    public const float DragHeight = 0.5f;
    public const float RayLength = 1000f;
    public const float ComputerPauseSeconds = 1f;

    public GameObject? currentSelectedPiece;
    public int currentBlockValue;
    public GameObject? allPiecesParent;
    public BlockReserveStates playerSide = BlockReserveStates.BluePlayer;
    public BlockReserveStates lastPlayerSide = BlockReserveStates.None;
    public GameState gameState = GameState.SearchingOpponent;
    public int IgnoreMe;
    public Coroutine? dragEnumerator;

    private PieceBoardState? shown;

    /// <summary>The side a friend plays over the network (moves arrive through <see cref="Play"/>); none otherwise.</summary>
    public BlockReserveStates remoteSide = BlockReserveStates.None;

    /// <summary>Raised when a person at this screen has played a move (a network game sends it on).</summary>
    public event Action<PieceMove>? personPlayed;

    /// <summary>
    /// Whether a person at this screen plays <paramref name="side"/>: blue against the computer, both sides in a game
    /// for two, the side that is not the friend's in a network game.
    /// </summary>
    public bool IsPerson(BlockReserveStates side) => remoteSide != BlockReserveStates.None
        ? side is BlockReserveStates.BluePlayer or BlockReserveStates.RedPlayer && side != remoteSide
        : side == BlockReserveStates.BluePlayer || side == BlockReserveStates.RedPlayer && ModeShell.Current?.opponentKind == OpponentKind.TwoPlayers;

    /// <summary>Whether the computer plays <paramref name="side"/>: neither a person here nor a friend over the network.</summary>
    public bool IsComputer(BlockReserveStates side) =>
        side is BlockReserveStates.BluePlayer or BlockReserveStates.RedPlayer && side != remoteSide && !IsPerson(side);

    /// <summary>A person's move through the one entry, told to whoever listens when it was played.</summary>
    protected bool PlayByPerson(BlockReserveStates mover, PieceMove move, GameObject? piece)
    {
        if (!Play(mover, move, piece)) return false;
        personPlayed?.Invoke(move);
        return true;
    }

    /// <summary>Whether a move can be taken back: on a board of turns; not where both sides place at once, in real time.</summary>
    public virtual bool takesBack => true;

    /// <summary>
    /// The board as the rules have it: the source of truth that cells, stocks and the computer read. It starts
    /// as <see cref="StartState"/> when first read, after the scene has set the board up.
    /// </summary>
    public PieceBoardState state
    {
        get => shown ??= StartState();
        protected set => shown = value;
    }

    /// <summary>The state a game of this board starts from.</summary>
    protected abstract PieceBoardState StartState();

    /// <summary>Plays the selected piece of the side to move onto <paramref name="cell"/>.</summary>
    public abstract void PlaySelected(BoardCell cell);

    /// <summary>The one entry through which every move of this board is played; false when the state refuses it.</summary>
    public abstract bool Play(BlockReserveStates mover, PieceMove move, GameObject? piece = null);

    /// <summary>Lays the board out again as <paramref name="shown"/> has it (undo, a game handed in from elsewhere).</summary>
    public abstract void ShowState(PieceBoardState shown);

    /// <summary>How many cells take the selected piece.</summary>
    public abstract int availableCount { get; }

    /// <summary>Records the selection and marks every cell green or red for it.</summary>
    public abstract void CheckBlockValues(int value, GameObject selectedObj);

    /// <summary>The selection of a piece by <paramref name="stock"/>; a board where both sides hold moves at once records it per side.</summary>
    public virtual void CheckBlockValuesFor(PieceStock stock, int value, GameObject selectedObj) => CheckBlockValues(value, selectedObj);

    /// <summary>Starts the player's drag of <paramref name="piece"/>; a drag already running goes on to its own release.</summary>
    public void StartDragIEnumrator(GameObject piece) => dragEnumerator = StartCoroutine(DragEnumrator(piece));

    public abstract IEnumerator DragEnumrator(GameObject piece);

    /// <summary>Moves the selected piece onto <paramref name="cell"/>, which already has its new owner and value.</summary>
    public abstract IEnumerator LerpPiecePosition(BoardCell cell, GameObject? covered);

    /// <summary>The computer's turn.</summary>
    public abstract IEnumerator AiControl();

    public static BlockReserveStates Opponent(BlockReserveStates side) => side switch
    {
        BlockReserveStates.BluePlayer => BlockReserveStates.RedPlayer,
        BlockReserveStates.RedPlayer => BlockReserveStates.BluePlayer,
        _ => BlockReserveStates.None,
    };
}
