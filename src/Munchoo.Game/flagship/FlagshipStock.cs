using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>
/// A side's stock beside the board: three markers (small, medium, big) in a column, each a pad with a touch
/// volume under its pieces. Two Tac Toe has three small and three medium pieces; Three Tac Toe two of each size.
/// </summary>
public static class FlagshipStock
{
    public const float RowSpacing = 1.55f;
    public const float PieceSpacing = 0.8f;

    public static PieceController Build(string name, BlockReserveStates side, MunchooMode sizeMode, float x)
    {
        var root = new GameObject(name);
        root.transform.position = new Vector3(x, FlagshipBoard.Top, 0f);
        var stock = root.AddComponent<PieceController>();
        stock.playerSide = side;
        var counts = sizeMode == MunchooMode.SizeVarient3 ? new[] { 2, 2, 2 } : new[] { 3, 3, 0 };
        for (var size = 1; size <= 3; size++)
        {
            var marker = Marker(root.transform, size, side);
            for (var i = 0; i < counts[size - 1]; i++)
                stock.ListOf(size).Add(Piece(marker, size, i, counts[size - 1], side));
            marker.gameObject.SetActive(counts[size - 1] > 0);
        }
        return stock;
    }

    /// <summary>The marker sits so that its pieces, at their rest height, stand on the pad.</summary>
    private static Transform Marker(Transform stock, int size, BlockReserveStates side)
    {
        var rest = PieceController.RestHeight(size);
        var names = new[] { "SmallPieces", "MediumPieces", "BigPieces" };
        var marker = new GameObject(names[size - 1], stock);
        marker.transform.localPosition = new Vector3(0f, -rest, (2 - size) * RowSpacing);
        marker.AddComponent<ObjectSelection>().sizeNumber = size;
        var box = marker.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, rest + 0.5f, 0f);
        box.size = new Vector3(2.6f, 1.1f, 1.35f);

        var pad = new GameObject("Pad", marker.transform);
        pad.transform.localPosition = new Vector3(0f, rest - 0.05f, 0f);
        pad.AddComponent<MeshRenderer>().mesh = Primitives.Slab(2.5f, 0.1f, 1.3f, 0.4f);
        var tint = side == BlockReserveStates.BluePlayer ? ModeScene.BlueSide : ModeScene.RedSide;
        pad.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Color.Lerp(tint, Color.white, 0.6f));
        return marker.transform;
    }

    private static GameObject Piece(Transform marker, int size, int i, int count, BlockReserveStates side)
    {
        var isPlayer = side == BlockReserveStates.BluePlayer;
        var piece = PieceFactory.Create($"{(isPlayer ? "Blue" : "Red")}Piece{size}_{i}", size, isPlayer, marker);
        piece.transform.localPosition = new Vector3((i - (count - 1) / 2f) * PieceSpacing, PieceController.RestHeight(size), 0f);
        SetLayer(piece, FlagshipScene.PieceLayer);
        piece.AddComponent<PieceBounce>();
        return piece;
    }

    private static void SetLayer(GameObject go, int layer)
    {
        go.layer = layer;
        for (var i = 0; i < go.transform.childCount; i++) SetLayer(go.transform.GetChild(i).gameObject, layer);
    }
}
