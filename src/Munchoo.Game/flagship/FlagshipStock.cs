using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Flagship;

/// <summary>
/// A side's stock beside the board: three markers (small, medium, big) in a column, each a pad with a touch
/// volume under its pieces, in rows of three. Two Tac Toe has three small and three medium pieces; Three Tac
/// Toe two of each size. The modes that copy the flagship build their stocks here with their own counts.
/// </summary>
public static class FlagshipStock
{
    public const float RowSpacing = 1.55f;
    public const float PieceSpacing = 0.8f;

    public const int PiecesPerRow = 3;
    /// <summary>Half the width of a stock's pads.</summary>
    public const float HalfWidth = 1.3f;

    /// <summary>A stock with <paramref name="counts"/> pieces of size 1, 2 and 3; a size without pieces has its marker hidden.</summary>
    public static TStock Build<TStock, TMarker>(string name, BlockReserveStates side, int[] counts, float x)
        where TStock : PieceStock, new() where TMarker : StockMarker<TStock>, new()
    {
        var root = new GameObject(name);
        root.transform.position = new Vector3(x, FlagshipBoard.Top, 0f);
        var stock = root.AddComponent<TStock>();
        stock.playerSide = side;
        for (var size = 1; size <= 3; size++)
        {
            var marker = Marker<TStock, TMarker>(root.transform, size, side, counts[size - 1]);
            for (var i = 0; i < counts[size - 1]; i++)
                stock.ListOf(size).Add(Piece(marker, size, i, counts[size - 1], side));
            marker.gameObject.SetActive(counts[size - 1] > 0);
        }
        return stock;
    }

    /// <summary>The marker sits so that its pieces, at their rest height, stand on the pad; more than three pieces take more rows.</summary>
    private static Transform Marker<TStock, TMarker>(Transform stock, int size, BlockReserveStates side, int count)
        where TStock : PieceStock where TMarker : StockMarker<TStock>, new()
    {
        var rest = PieceStock.RestHeight(size);
        var names = new[] { "SmallPieces", "MediumPieces", "BigPieces" };
        var marker = new GameObject(names[size - 1], stock);
        marker.transform.localPosition = new Vector3(0f, -rest, (2 - size) * RowSpacing);
        marker.AddComponent<TMarker>().sizeNumber = size;
        var depth = RowsOf(count) * PieceSpacing;
        var box = marker.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, rest + 0.5f, 0f);
        box.size = new Vector3(2f * HalfWidth, 1.1f, depth + 0.55f);

        var pad = new GameObject("Pad", marker.transform);
        pad.transform.localPosition = new Vector3(0f, rest - 0.05f, 0f);
        pad.AddComponent<MeshRenderer>().mesh = Primitives.Slab(2f * HalfWidth - 0.1f, 0.1f, depth + 0.5f, 0.4f);
        var tint = Palette.Side(side == BlockReserveStates.BluePlayer);
        pad.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Color.Lerp(tint, Color.white, 0.6f));
        return marker.transform;
    }

    private static int RowsOf(int count) => Math.Max(1, (count + PiecesPerRow - 1) / PiecesPerRow);

    private static GameObject Piece(Transform marker, int size, int i, int count, BlockReserveStates side)
    {
        var isPlayer = side == BlockReserveStates.BluePlayer;
        var piece = PieceFactory.Create($"{(isPlayer ? "Blue" : "Red")}Piece{size}_{i}", size, isPlayer, marker);
        var inRow = Math.Min(PiecesPerRow, count - i / PiecesPerRow * PiecesPerRow);
        var rowOffset = (i / PiecesPerRow - (RowsOf(count) - 1) / 2f) * PieceSpacing;
        piece.transform.localPosition = new Vector3((i % PiecesPerRow - (inRow - 1) / 2f) * PieceSpacing, PieceStock.RestHeight(size), rowOffset);
        SetLayer(piece, FlagshipScene.PieceLayer);
        return piece;
    }

    private static void SetLayer(GameObject go, int layer)
    {
        go.layer = layer;
        for (var i = 0; i < go.transform.childCount; i++) SetLayer(go.transform.GetChild(i).gameObject, layer);
    }
}
