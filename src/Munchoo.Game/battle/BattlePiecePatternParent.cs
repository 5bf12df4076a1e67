using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Battle;

/// <summary>
/// One ship of either fleet: a row of wobbles covering <see cref="shipLenght"/> cells. While the player
/// arranges the fleet its shapes claim the free cells they touch, and its markers show whether it fits (green
/// ring) or not (red cross). In battle it counts its hit wobbles and, when none is left, sinks.
/// </summary>
public sealed class BattlePiecePatternParent : Behaviour
{
    public const float SinkSeconds = 0.5f;

    public List<GameObject> IndicationPlane = new();
    public List<Material> planeColors = new();
    public List<BattleBlockData> ConnectedBlocks = new();
    public bool isAI;
    public List<GameObject> WobblePieces = new();
    /// <summary>Every wobble of the ship from its first cell to its last, hit or not.</summary>
    public List<GameObject> wobblesInOrder = new();
    public List<GameObject> killedWobble = new();
    public int shipLenght;
    public bool isOnRightPlace;
    public Collider[] PatternCollider = [];
    public BlockColor blockColor = BlockColor.Normal;
    public int shipNumber;
    /// <summary>The row of icons of this ship's fleet.</summary>
    public ShipUiController? shipUi;

    // Contacts count only while the shapes are on: switching them off (to move the ship, or for good at the
    // start of battle) is followed by clearing the claims, so the ends it causes carry no news.
    private bool shapesOn = true;

    protected override void Awake()
    {
        ConnectedBlocks.Clear();
        killedWobble.Clear();
        PatternCollider = gameObject.GetComponents<Collider>();
    }

    public void ToggleCollider(bool on)
    {
        shapesOn = on;
        foreach (var shape in PatternCollider)
            if (shape) shape.enabled = on;
    }

    /// <summary>Gives back every cell this ship claimed.</summary>
    public void ClearBlockList()
    {
        foreach (var cell in ConnectedBlocks) cell.isEmpty = true;
        ConnectedBlocks.Clear();
    }

    /// <summary>Fixes the ship for battle: its wobbles stand on their cells for real, and it can no longer be moved.</summary>
    public void SendAllPiecePositionToBlocks()
    {
        shapesOn = false;
        foreach (var wobble in WobblePieces) wobble.GetComponent<SkinActivator>()?.SetCollider();
        foreach (var shape in PatternCollider) GameObject.Destroy(shape);
        PatternCollider = [];
        foreach (var marker in IndicationPlane) marker.SetActive(false);
    }

    protected override void OnTouchDown()
    {
        if (BattleGameController.instance.Live()?.gameStates != GameStates.ShipArranging) return;
        BattlePlayerController.instance.Live()?.PickUp(this);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (CellOf(other) is { } cell) CellContactBegins(cell);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (CellOf(other) is { } cell) CellContactEnds(cell);
    }

    /// <summary>A shape of the ship touches a cell: a free one is claimed. Either way the colour is judged again.</summary>
    internal void CellContactBegins(BattleBlockData cell)
    {
        if (cell.isEmpty)
        {
            cell.isEmpty = false;
            ConnectedBlocks.Add(cell);
        }
        ChangeBlockColor();
    }

    /// <summary>
    /// A contact ends: the cell is given back only if this ship had claimed it. A cell claimed by another ship
    /// stays claimed, so two ships can never both stand valid on one cell.
    /// </summary>
    internal void CellContactEnds(BattleBlockData cell)
    {
        if (ConnectedBlocks.Remove(cell)) cell.isEmpty = true;
        ChangeBlockColor();
    }

    private BattleBlockData? CellOf(Collider other) =>
        shapesOn && !other.isTrigger && other.gameObject.CompareTag(BattleTags.Block) ? other.gameObject.GetComponent<BattleBlockData>() : null;

    /// <summary>Green when the ship stands on exactly as many free cells as it is long, red otherwise.</summary>
    public void ChangeBlockColor()
    {
        isOnRightPlace = ConnectedBlocks.Count == shipLenght;
        Paint(isOnRightPlace ? BlockColor.Green : BlockColor.Red);
        BattleGameController.instance.Live()?.CheckAllShipPositions();
    }

    /// <summary>Every marker takes the colour's material and its shape: a ring for green, a cross for red, a plain tile otherwise.</summary>
    public void Paint(BlockColor color)
    {
        blockColor = color;
        var index = (int)color;
        foreach (var marker in IndicationPlane)
        {
            if (index < planeColors.Count && marker.GetComponent<MeshRenderer>() is { } plate) plate.sharedMaterial = planeColors[index];
            marker.transform.Find("Ring")?.gameObject.SetActive(color == BlockColor.Green);
            marker.transform.Find("Cross")?.gameObject.SetActive(color == BlockColor.Red);
        }
    }

    /// <summary>The body of wobble <paramref name="k"/>: the skin it shows, which stands on its cell.</summary>
    public GameObject? BodyOf(int k) =>
        k < wobblesInOrder.Count && wobblesInOrder[k].GetComponent<SkinActivator>()?.selectedSkinAnimationCalls is { } shown ? shown.gameObject : null;

    /// <summary>Counts wobble <paramref name="k"/> as hit or whole, for a laid-out state; one newly hit turns grey.</summary>
    public void ShowWobbleHit(int k, bool hit)
    {
        var wobble = wobblesInOrder[k];
        if (hit && WobblePieces.Remove(wobble))
        {
            killedWobble.Add(wobble);
            BodyOf(k)?.SendMessage(nameof(AnimationCall.ChangeSkinColor));
        }
        else if (!hit && killedWobble.Remove(wobble)) WobblePieces.Insert(Math.Min(k, WobblePieces.Count), wobble);
    }

    /// <summary>One of this ship's wobbles is hit; the last one sinks the ship.</summary>
    public void KillWobble(GameObject body)
    {
        var wobble = body.transform.parent?.gameObject ?? body;
        if (!WobblePieces.Remove(wobble)) return;
        killedWobble.Add(wobble);
        body.SendMessage(nameof(AnimationCall.ChangeSkinColor));
        body.GetComponent<Animation>()?.Stop();
        if (WobblePieces.Count > 0) return;
        Log.Info("Ship destroyed : " + name);
        var game = BattleGameController.instance.Live();
        game?.UpdateShipCount(this, isAI);
        if (!isAI) game?.aIController?.RemoveConnectedBlocksOnShipDestroy(ConnectedBlocks);
        RemoveShipFromBoard();
    }

    /// <summary>The ship's icon goes, its wobbles play their end, and half a second later the ship is gone.</summary>
    public void RemoveShipFromBoard()
    {
        shipUi?.DisableShip(shipNumber);
        foreach (var wobble in killedWobble) wobble.SendMessage(nameof(SkinActivator.PlayDeadAnimation));
        Invoke(nameof(DisableShip), SinkSeconds);
    }

    public void DisableShip() => gameObject.SetActive(false);
}
