/*
 * Turns a checkers position into a playable scene. Build makes the controller, gives it the
 * position, then walks the grid: AddTile draws a tile for each square, and the playable ones come
 * back as BlockDataCheckers for the controller to register and lay a piece on. The selection mark,
 * keyboard, coach and rules card follow once the squares exist, and the autoplay bot joins only
 * when the options ask for it.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Rules.Checkers;
using Munchoo.Game.Boards;
using Munchoo.Game.Coach;
using Munchoo.Game.Hosting;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Variants;

/// <summary>
/// Builds the checkers scene: the board's squares with their target markers and touch volumes, the starting
/// pieces of a position, and the controller.
/// </summary>
/// </summary>
public static class CheckersScene
{
    public const float SquareSize = 1.1f;
    public const string CheckersTutorialKey = "CheckersTutorial";
    private const float TileHeight = 0.08f;
    private static readonly Color LightTile = Color.Hex("#FCE8C8");
    private static readonly Color DarkTile = Color.Hex("#C98B5B");
    private static readonly Color MarkerColor = Color.Hex("#4CD07D");

    public static void Build(HostOptions options) => Build(options, CheckersState.Start);

    /// <summary>The scene laid out as <paramref name="start"/> has it.</summary>
    public static void Build(HostOptions options, CheckersState start)
    {
        var scene = ModeScene.Build(CheckersMode.Row, GameModes.none);
        var width = CheckersSquares.Columns * SquareSize;
        var depth = CheckersSquares.Rows * SquareSize;
        scene.AddGround(new Vector3(width + 1.2f, 0.6f, depth + 1.2f), Palette.Sand);
        scene.Frame(Vector3.Zero, new Vector3(width / 2f + 0.6f, 1f, depth / 2f + 0.6f));
        var controller = new GameObject("CheckersGameController").AddComponent<CheckersGameController>();
        var board = new GameObject("Board");
        // Position and turn go in before any square, because AddSquare reads the state to decide
        // which piece to lay. The turn must agree with the state's side to move, or Play turns
        // down every move.
        controller.state = start;
        controller.playerTurn = CheckersGameController.ToReserve(start.ToMove);
        for (var row = 0; row < CheckersSquares.Rows; row++)
            for (var column = 0; column < CheckersSquares.Columns; column++)
                if (AddTile(board.transform, row, column) is { } square) controller.AddSquare(square);
        CheckersSelectionMark.Build(board.transform, TileHeight + 0.008f);
        // Needs the squares registered already: the cursor takes their transforms from the
        // controller's list, in the row-by-row order of the loop above.
        CheckersKeys.Add(controller, scene.canvas);
        CheckersCoach.AddTo(scene, controller);
        scene.AddRulesCard();
        if (options.Autoplay) controller.gameObject.AddComponent<CheckersBot>();
    }

    /// <summary>
    /// Centres the board on the origin. With eight columns, column 0 lies at (0 - 3.5) * 1.1 =
    /// -3.85 and column 7 at 3.85. Z falls as the row number grows.
    /// </summary>
    public static Vector3 PositionOf(int row, int column) => new(
        (column - (CheckersSquares.Columns - 1) / 2f) * SquareSize,
        TileHeight,
        ((CheckersSquares.Rows - 1) / 2f - row) * SquareSize);

    private static BlockDataCheckers? AddTile(Transform board, int row, int column)
    {
        // Squares outside play still get a tile to look at, but return null, so the controller
        // never learns of them.
        var playable = CheckersSquares.At(row, column) != CheckersSquares.None;
        var tile = new GameObject(playable ? $"Square {row}-{column}" : "Tile", board);
        tile.transform.position = PositionOf(row, column);
        var slab = new GameObject("Slab", tile.transform);
        slab.AddComponent<MeshRenderer>().mesh = Primitives.Slab(SquareSize * 0.96f, TileHeight, SquareSize * 0.96f, 0.12f);
        slab.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(playable ? DarkTile : LightTile) { smoothness = 0.25f };
        slab.transform.localPosition = new Vector3(0, -TileHeight / 2f, 0);
        return playable ? AddSquare(tile, row, column) : null;
    }

    private static BlockDataCheckers AddSquare(GameObject tile, int row, int column)
    {
        tile.tag = "BlockDataC";
        // The volume rises 1.4 from the tile's origin and spans the full square, so neighbouring
        // volumes meet although the slabs leave a small gap.
        var volume = tile.AddComponent<BoxCollider>();
        volume.size = new Vector3(SquareSize, 1.4f, SquareSize);
        volume.center = new Vector3(0, 0.7f, 0);
        var square = tile.AddComponent<BlockDataCheckers>();
        square.IndicationAvailableBlock = AddMarker(tile.transform);
        square.square = CheckersSquares.At(row, column);
        return square;
    }

    /// <summary>A green ring on the square: the colour and the shape both say "you may go here".</summary>
    private static GameObject AddMarker(Transform tile)
    {
        var marker = new GameObject("Indicator", tile);
        marker.transform.localPosition = new Vector3(0, 0.01f, 0);
        // The ring is a green disc 0.682 across under a tile-coloured one of 0.462, leaving a band
        // 0.11 wide. The upper disc is lifted by 0.005 to cover the lower one's middle.
        Disc(marker.transform, SquareSize * 0.62f, MarkerColor, 0f);
        Disc(marker.transform, SquareSize * 0.42f, DarkTile, 0.005f);
        marker.SetActive(false);
        return marker;
    }

    private static void Disc(Transform parent, float diameter, Color color, float lift)
    {
        var disc = new GameObject("Disc", parent);
        disc.AddComponent<MeshRenderer>().mesh = Primitives.Disc;
        disc.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(color) { unlit = true };
        disc.transform.localPosition = new Vector3(0, lift, 0);
        disc.transform.localScale = new Vector3(diameter, 1f, diameter);
    }
}
