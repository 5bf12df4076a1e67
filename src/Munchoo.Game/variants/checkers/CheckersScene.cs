using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Hosting;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Variants;

/// <summary>
/// Builds the checkers scene: the board's squares with their neighbour table, crowning rows, target markers
/// and touch volumes, the starting pieces, and the controller.
/// </summary>
public static class CheckersScene
{
    public const float SquareSize = 1.1f;
    public const string CheckersTutorialKey = "CheckersTutorial";
    private const float TileHeight = 0.08f;
    private static readonly Color LightTile = Color.Hex("#FCE8C8");
    private static readonly Color DarkTile = Color.Hex("#C98B5B");
    private static readonly Color MarkerColor = Color.Hex("#4CD07D");

    public static void Build(HostOptions options) => Build(options, CheckersLayout.Start);

    /// <summary>The scene with the pieces of <paramref name="diagram"/> (see <see cref="CheckersLayout"/>).</summary>
    public static void Build(HostOptions options, string[] diagram)
    {
        var scene = ModeScene.Build(CheckersMode.Row, GameModes.none);
        var width = CheckersLayout.Columns * SquareSize;
        var depth = CheckersLayout.Rows * SquareSize;
        scene.AddGround(new Vector3(width + 1.2f, 0.6f, depth + 1.2f), Palette.Sand);
        scene.Frame(Vector3.Zero, new Vector3(width / 2f + 0.6f, 1f, depth / 2f + 0.6f));
        var controller = new GameObject("CheckersGameController").AddComponent<CheckersGameController>();
        var board = new GameObject("Board");
        var squares = new BlockDataCheckers?[CheckersLayout.Rows, CheckersLayout.Columns];
        for (var row = 0; row < CheckersLayout.Rows; row++)
            for (var column = 0; column < CheckersLayout.Columns; column++)
                squares[row, column] = AddTile(board.transform, row, column, controller, diagram);
        Link(squares);
        CheckersSelectionMark.Build(board.transform, TileHeight + 0.008f);
        scene.AddRulesCard();
        if (options.Autoplay) controller.gameObject.AddComponent<CheckersBot>();
    }

    public static Vector3 PositionOf(int row, int column) => new(
        (column - (CheckersLayout.Columns - 1) / 2f) * SquareSize,
        TileHeight,
        ((CheckersLayout.Rows - 1) / 2f - row) * SquareSize);

    private static BlockDataCheckers? AddTile(Transform board, int row, int column, CheckersGameController controller, string[] diagram)
    {
        var playable = CheckersLayout.IsPlayable(row, column);
        var tile = new GameObject(playable ? $"Square {row}-{column}" : "Tile", board);
        tile.transform.position = PositionOf(row, column);
        var slab = new GameObject("Slab", tile.transform);
        slab.AddComponent<MeshRenderer>().mesh = Primitives.Slab(SquareSize * 0.96f, TileHeight, SquareSize * 0.96f, 0.12f);
        slab.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(playable ? DarkTile : LightTile) { smoothness = 0.25f };
        slab.transform.localPosition = new Vector3(0, -TileHeight / 2f, 0);
        return playable ? AddSquare(tile, row, column, controller, diagram) : null;
    }

    private static BlockDataCheckers AddSquare(GameObject tile, int row, int column, CheckersGameController controller, string[] diagram)
    {
        tile.tag = "BlockDataC";
        var volume = tile.AddComponent<BoxCollider>();
        volume.size = new Vector3(SquareSize, 1.4f, SquareSize);
        volume.center = new Vector3(0, 0.7f, 0);
        var square = tile.AddComponent<BlockDataCheckers>();
        square.IndicationAvailableBlock = AddMarker(tile.transform);
        square.QueenMakerBlockFor = row == CheckersLayout.Rows - 1 ? BlockReserveStates.BluePlayer
            : row == 0 ? BlockReserveStates.RedPlayer : BlockReserveStates.None;
        (square.reserveStates, square.pieceDirection) = CheckersLayout.PieceAt(diagram, row, column);
        controller.blockDataCheckers.Add(square);
        if (square.reserveStates != BlockReserveStates.None) AddPiece(square, controller);
        return square;
    }

    private static void AddPiece(BlockDataCheckers square, CheckersGameController controller)
    {
        var isPlayer = square.reserveStates == BlockReserveStates.BluePlayer;
        var pieces = isPlayer ? controller.playerReserveBlocks : controller.AiReservedBlocks;
        var piece = PieceFactory.Create((isPlayer ? "BluePiece " : "RedPiece ") + pieces.Count, 2, isPlayer);
        piece.transform.position = square.transform.position;
        square.pieceObject = piece;
        pieces.Add(square);
    }

    /// <summary>A green ring on the square: the colour and the shape both say "you may go here".</summary>
    private static GameObject AddMarker(Transform tile)
    {
        var marker = new GameObject("Indicator", tile);
        marker.transform.localPosition = new Vector3(0, 0.01f, 0);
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

    /// <summary>The neighbour table: each square's diagonal neighbour in every slot, none past the edge.</summary>
    private static void Link(BlockDataCheckers?[,] squares)
    {
        for (var row = 0; row < CheckersLayout.Rows; row++)
            for (var column = 0; column < CheckersLayout.Columns; column++)
            {
                if (squares[row, column] is not { } square) continue;
                for (var slot = 0; slot < 4; slot++)
                {
                    var (r, c) = CheckersLayout.Neighbour(row, column, slot);
                    var inside = r >= 0 && r < CheckersLayout.Rows && c >= 0 && c < CheckersLayout.Columns;
                    square.connectedBlockData[slot] = inside ? squares[r, c] : null;
                }
            }
    }
}
