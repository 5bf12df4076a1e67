using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Presentation;
using Munchoo.Rules.Battle;

namespace Munchoo.Game.Battle;

/// <summary>
/// The two fleets of Battle Wobbles: the same four ships on each side, the player's waiting beside the board,
/// the computer's set out by one of its stored layouts. Ships cannot turn, so the fleet has a long and a short
/// ship each way.
/// </summary>
public static class BattleFleets
{
    /// <summary>The ships' shapes (from the rules) and their names, in fleet order.</summary>
    public static ShipShape[] Fleet => BattleFleet.Ships;
    public static readonly string[] Names = ["Long", "Tall", "Short", "Small"];

    /// <summary>Where the player's ships wait to be placed (the ship's own cell), over the sand beside the board.</summary>
    public static readonly Vector3[] Dock =
    [
        new(-1.9f, BattleBoards.TileTop, -1.2f), new(7.1f, BattleBoards.TileTop, 0f),
        new(-2.4f, BattleBoards.TileTop, 1.2f), new(8.3f, BattleBoards.TileTop, -0.5f),
    ];

    private const float MarkerSize = 0.9f;
    /// <summary>A wobble's height: low enough that its idle stretch stays inside the crate over it.</summary>
    public const float WobbleScale = 0.66f;

    /// <summary>The player's fleet, each ship at its place in the dock, with its markers and the shapes that claim cells.</summary>
    public static List<BattlePiecePatternParent> BuildPlayer(BattleLooks looks, ShipUiController icons)
    {
        var parent = new GameObject("PlayerShips");
        var ships = new List<BattlePiecePatternParent>();
        for (var n = 0; n < Fleet.Length; n++)
        {
            var ship = Ship(parent.transform, "Player" + Names[n], Fleet[n], n, false, icons);
            ship.transform.position = Dock[n];
            ship.gameObject.layer = BattleTags.ShipLayer;
            ship.gameObject.AddComponent<Rigidbody>().isKinematic = true;
            for (var k = 0; k < Fleet[n].Length; k++)
            {
                var at = Local(Fleet[n], k);
                var shape = ship.gameObject.AddComponent<BoxCollider>();
                shape.isTrigger = true;
                shape.center = at + new Vector3(0, 0.35f, 0);
                shape.size = new Vector3(0.8f, 0.9f, 0.8f);
                ship.IndicationPlane.Add(Marker(ship.transform, at, looks));
            }
            ship.planeColors = looks.PlaneColors;
            ship.Paint(BlockColor.Normal);
            ships.Add(ship);
        }
        return ships;
    }

    /// <summary>The computer's fleet, set out as its first layout until it chooses one; its wobbles are noticed by the cells from the start, and drawn only once their crate has burst.</summary>
    public static List<BattlePiecePatternParent> BuildComputer(ShipUiController icons)
    {
        var parent = new GameObject("AIShips");
        var ships = new List<BattlePiecePatternParent>();
        for (var n = 0; n < Fleet.Length; n++)
        {
            var ship = Ship(parent.transform, "AI" + Names[n], Fleet[n], n, true, icons);
            var (column, row) = BattleLayouts.All[0][n];
            ship.transform.localPosition = Place(row * BattleBoards.Columns + column);
            foreach (var wobble in ship.WobblePieces)
            {
                var body = wobble.GetComponent<SkinActivator>()!.skins[SkinDesigns.RedIndex];
                body.GetComponent<Collider>()!.enabled = true;
                BattleBlockData.ShowWobble(body, false);
            }
            ships.Add(ship);
        }
        return ships;
    }

    /// <summary>Where a computer ship stands when its own cell is <paramref name="anchor"/> of the computer's board.</summary>
    public static Vector3 Place(int anchor) => Stand(BattleGameController.AIBoardCameraX, anchor);

    /// <summary>Where a ship stands when its own cell is <paramref name="anchor"/> of the board whose middle is at x = <paramref name="boardX"/>.</summary>
    public static Vector3 Stand(float boardX, int anchor) => BattleBoards.CellPosition(boardX, anchor) with { Y = BattleBoards.TileTop };

    private static Vector3 Local(ShipShape shape, int k)
    {
        var (column, row) = shape.Offset(k);
        return new Vector3(column * BattleBoards.Pitch, 0f, row * BattleBoards.Pitch);
    }

    private static BattlePiecePatternParent Ship(Transform parent, string name, ShipShape shape, int number, bool isAI, ShipUiController icons)
    {
        var go = new GameObject(name, parent);
        var ship = go.AddComponent<BattlePiecePatternParent>();
        ship.isAI = isAI;
        ship.shipLenght = shape.Length;
        ship.shipNumber = number;
        ship.shipUi = icons;
        for (var k = 0; k < shape.Length; k++)
        {
            var wobble = PieceFactory.Create($"{name} Wobble {k}", 1, !isAI, go.transform);
            wobble.transform.localPosition = Local(shape, k);
            wobble.transform.localScale = new Vector3(WobbleScale);
            foreach (var skin in wobble.GetComponent<SkinActivator>()!.skins) skin.tag = BattleTags.Wobble;
            ship.WobblePieces.Add(wobble);
            ship.wobblesInOrder.Add(wobble);
        }
        return ship;
    }

    /// <summary>A flat plate under a wobble with a ring (it fits) and a cross (it does not) on it: shape and colour say the same.</summary>
    private static GameObject Marker(Transform ship, Vector3 at, BattleLooks looks)
    {
        var plate = BattleLooks.Part(ship, "Marker", Primitives.Slab(MarkerSize, 0.02f, MarkerSize, 0.12f), looks.PlaneColors[0],
            at + new Vector3(0, 0.012f, 0), Vector3.One, Vector3.Zero);
        var ring = new GameObject("Ring", plate.transform);
        BattleLooks.Part(ring.transform, "Outer", Primitives.Disc, looks.MarkerRing, new Vector3(0, 0.012f, 0), new Vector3(0.66f, 1f, 0.66f), Vector3.Zero);
        BattleLooks.Part(ring.transform, "Inner", Primitives.Disc, looks.PlaneColors[(int)BlockColor.Green], new Vector3(0, 0.014f, 0), new Vector3(0.46f, 1f, 0.46f), Vector3.Zero);
        var cross = new GameObject("Cross", plate.transform);
        foreach (var turn in new[] { 45f, -45f })
            BattleLooks.Part(cross.transform, "Bar", Primitives.Cube, looks.MarkerRing, new Vector3(0, 0.016f, 0), new Vector3(0.8f, 0.01f, 0.14f), new Vector3(0, turn, 0));
        return plate;
    }
}
