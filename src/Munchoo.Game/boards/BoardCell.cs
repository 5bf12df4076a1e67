using Munchoo.Platform;
using Munchoo.Game.Presentation;

namespace Munchoo.Game.Boards;

/// <summary>
/// A cell of a board that pieces are placed on from stocks (the flagship, No Tac Toe, Four in a Row): who owns it,
/// the size of its top piece, and the hint it shows for the selected piece (a colour, with a ring for "may go
/// here" and a cross for "may not", so the hint never rests on colour alone). Each board has its own cell
/// class that names its board.
/// </summary>
public abstract class BoardCell : Behaviour
{
    /// <summary>Asks a cell to forget its hint: the answer is always false and the colour goes back to normal.</summary>
    public const int ResetValue = -5;

    /// <summary>This cell's number on its board, row by row from 0; set when the board is built.</summary>
    public int cellNumber;
    public GameObject? lastObject;
    public BlockColor blockColor = BlockColor.Normal;
    public List<Material> blockColors = new();
    public MeshRenderer? meshRenderer;
    public BoxCollider? collider;
    /// <summary>The shape cues shown with the green and the red hint.</summary>
    public GameObject? ring, cross;

    /// <summary>The board this cell belongs to.</summary>
    protected abstract PieceBoard Board { get; }

    protected override void Awake()
    {
        collider ??= GetComponent<BoxCollider>();
        meshRenderer ??= GetComponentInChildren<MeshRenderer>(true);
        ChangeBlockColor();
    }

    /// <summary>The side whose piece is on top, as the board's state has it (in No Tac Toe blue for every filled cell).</summary>
    public BlockReserveStates blockReserveStates => Board.state.OwnerOf(cellNumber).ToReserve();

    /// <summary>The size of the top piece; 0 while the cell is empty.</summary>
    public int blockValue => Board.state.SizeAt(cellNumber);

    /// <summary>Whether a piece of size <paramref name="selectedValue"/> of the side to move may go here now.</summary>
    public bool CheckBlockValue(int selectedValue, bool changeBlockColor) => CheckBlockValue(selectedValue, Board.playerSide, changeBlockColor);

    /// <summary>Whether a piece of size <paramref name="selectedValue"/> of <paramref name="mover"/> may go here now (the state's covering rule).</summary>
    public virtual bool CheckBlockValue(int selectedValue, BlockReserveStates mover, bool changeBlockColor)
    {
        if (!Board.state.Accepts(cellNumber, selectedValue, mover.ToSide()))
        {
            blockColor = selectedValue == ResetValue ? BlockColor.Normal : BlockColor.Red;
            if (changeBlockColor) ChangeBlockColor();
            return false;
        }
        blockColor = BlockColor.Green;
        if (changeBlockColor) ChangeBlockColor();
        // The drag ray finds only enabled cells: a cell opens to the side a person plays, red too when a second
        // player or a friend on this screen plays it (a guest's cells never saw blue's drags, which were the host's).
        if (Board.IsPerson(Board.playerSide) && collider is not null) collider.enabled = true;
        return true;
    }

    /// <summary>Makes this cell the target of the selected piece: the board plays the move, and the cell takes its new top at once.</summary>
    public virtual void SetBlockAsDestination() => Board.PlaySelected(this);

    /// <summary>A piece now stands on top of this cell.</summary>
    public virtual void Receive(GameObject piece) => lastObject = piece;

    public void PlayJumpAnimationOnPiece() => lastObject?.SendMessage(nameof(SkinActivator.PlayJumpAnim));

    /// <summary>Shows the material and the shape cue of <see cref="blockColor"/>.</summary>
    public void ChangeBlockColor()
    {
        var index = (int)blockColor;
        if (meshRenderer is not null && index < blockColors.Count) meshRenderer.sharedMaterial = blockColors[index];
        ring?.SetActive(blockColor == BlockColor.Green);
        cross?.SetActive(blockColor == BlockColor.Red);
    }
}

/// <summary>A cell that knows the class of its board: found among the cell's parents when the scene starts.</summary>
public abstract class BoardCell<TBoard> : BoardCell where TBoard : PieceBoard
{
    public TBoard? gameController;

    /// <summary>The scene's published board of this class.</summary>
    protected abstract TBoard? PublishedBoard { get; }

    /// <summary>This cell's board, as its own class.</summary>
    protected TBoard OwnBoard => gameController ?? PublishedBoard!;

    protected override PieceBoard Board => OwnBoard;

    protected override void Awake()
    {
        gameController = gameObject.GetComponentInParent<TBoard>();
        base.Awake();
    }
}
