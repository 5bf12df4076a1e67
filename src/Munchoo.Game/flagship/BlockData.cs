using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>
/// One cell of the board: who owns it, the size of its top piece, the hint it shows for the selected piece
/// (a colour, with a ring for "may go here" and a cross for "may not" so the hint never rests on colour alone).
/// </summary>
public sealed class BlockData : Behaviour
{
    /// <summary>Asks a cell to forget its hint: the answer is always false and the colour goes back to normal.</summary>
    public const int ResetValue = -5;

    public BlockReserveStates blockReserveStates = BlockReserveStates.None;
    public int blockValue;
    public GameObject? lastObject;
    public BlockColor blockColor = BlockColor.Normal;
    public List<Material> blockColors = new();
    public MeshRenderer? meshRenderer;
    public GameController? gameController;
    public BoxCollider? collider;
    /// <summary>The shape cues shown with the green and the red hint.</summary>
    public GameObject? ring, cross;

    protected internal override void Awake()
    {
        collider ??= GetComponent<BoxCollider>();
        meshRenderer ??= GetComponentInChildren<MeshRenderer>(true);
        gameController = gameObject.GetComponentInParent<GameController>();
        ShowColor();
    }

    /// <summary>Whether a piece of size <paramref name="selectedValue"/> of the side to move may go here now.</summary>
    public bool CheckBlockValue(int selectedValue, bool changeBlockColor)
    {
        var mover = Board.playerSide;
        if (blockValue >= selectedValue || blockReserveStates == mover)
        {
            blockColor = selectedValue == ResetValue ? BlockColor.Normal : BlockColor.Red;
            if (changeBlockColor) ShowColor();
            return false;
        }
        blockColor = BlockColor.Green;
        if (changeBlockColor) ShowColor();
        if (mover == BlockReserveStates.BluePlayer && collider is not null) collider.enabled = true;
        return true;
    }

    /// <summary>Makes this cell the target of the selected piece; the cell takes its new owner and value at once.</summary>
    public void SetBlockAsDestination()
    {
        var board = Board;
        blockValue = board.currentBlockValue;
        blockReserveStates = board.playerSide;
        board.StartCoroutine(board.LerpPiecePosition(this, lastObject));
        lastObject = board.currentSelectedPiece;
    }

    public void PlayJumpAnimationOnPiece() => lastObject?.SendMessage("PlayJumpAnim");

    private GameController Board => gameController ?? GameController.instance!;

    private void ShowColor()
    {
        var index = (int)blockColor;
        if (meshRenderer is not null && index < blockColors.Count) meshRenderer.sharedMaterial = blockColors[index];
        ring?.SetActive(blockColor == BlockColor.Green);
        cross?.SetActive(blockColor == BlockColor.Red);
    }
}
