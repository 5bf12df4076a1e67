using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Boards;

namespace Munchoo.Game.Flagship;

/// <summary>
/// The flagship's 3 × 3 board, and the same board in other sizes for the modes that copy it: a raised slab of
/// cells, each a tile with its hint cues and a touch volume tagged "Block". Cells are numbered row by row.
/// </summary>
public static class FlagshipBoard
{
    public const float CellSpacing = 1.55f;
    public const float CellSize = 1.4f;
    /// <summary>Height of the board's top, where the pieces stand.</summary>
    public const float Top = 0.14f;

    [ThreadStatic] private static Mesh? ringMesh;

    /// <summary>A board of <paramref name="side"/> × <paramref name="side"/> cells, centred on the origin.</summary>
    public static TBoard Build<TBoard, TCell, TStock>(string name, int side, Func<int, string> cellName)
        where TBoard : PieceBoard<TCell, TStock>, new() where TCell : BoardCell, new() where TStock : PieceStock
    {
        var root = new GameObject(name);
        var board = root.AddComponent<TBoard>();
        var slab = new GameObject("BoardSlab", root.transform);
        slab.AddComponent<MeshRenderer>().mesh = Primitives.Slab(side * CellSpacing + 0.5f, 0.3f, side * CellSpacing + 0.5f, 0.45f);
        slab.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Color.Hex("#E9A86B")) { smoothness = 0.25f };
        slab.transform.position = new Vector3(0f, Top - 0.17f, 0f);
        var colors = HintMaterials();
        for (var i = 0; i < side * side; i++) board.blockDatas.Add(Cell<TCell>(i, side, cellName(i), root.transform, colors));
        return board;
    }

    /// <summary>Half the width of a board of <paramref name="side"/> cells, slab edge included.</summary>
    public static float HalfWidth(int side) => (side * CellSpacing + 0.5f) / 2f;

    private static List<Material> HintMaterials() =>
    [
        new Material(Color.Hex("#FFF1DC")) { name = "Normal" },
        new Material(Color.Hex("#7ED67A")) { name = "Green" },
        new Material(Color.Hex("#F08A8A")) { name = "Red" },
    ];

    private static TCell Cell<TCell>(int index, int side, string name, Transform parent, List<Material> colors) where TCell : BoardCell, new()
    {
        // The cell's own point lies the landing height below the board top, so a piece lands standing on it.
        var go = new GameObject(name, parent) { tag = "Block" };
        var middle = (side - 1) / 2f;
        go.transform.position = new Vector3((index % side - middle) * CellSpacing, Top - PieceBoard.LandingHeight, (index / side - middle) * CellSpacing);
        var surface = PieceBoard.LandingHeight;
        var box = go.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, surface - 0.05f, 0f);
        box.size = new Vector3(CellSize, 0.1f, CellSize);
        box.enabled = false;

        var tile = new GameObject("Tile", go.transform);
        tile.transform.localPosition = new Vector3(0f, surface - 0.02f, 0f);
        var renderer = tile.AddComponent<MeshRenderer>();
        renderer.mesh = Primitives.Slab(CellSize, 0.06f, CellSize, 0.22f);

        var cell = go.AddComponent<TCell>();
        cell.cellNumber = index;
        cell.blockColors = colors;
        cell.meshRenderer = renderer;
        cell.collider = box;
        cell.ring = Ring(go.transform, surface);
        cell.cross = Cross(go.transform, surface);
        return cell;
    }

    private static GameObject Ring(Transform cell, float surface)
    {
        var ring = new GameObject("Ring", cell);
        ring.transform.localPosition = new Vector3(0f, surface + 0.02f, 0f);
        // Only the upper half of the tube: it is unlit, so the lower half, sunk into the tile, would look the same.
        ring.AddComponent<MeshRenderer>().mesh = ringMesh ??= Primitives.Lathe("hintRing", 3, 28,
            t => 0.5f + 0.07f * MathF.Cos(t * MathF.PI), t => 0.07f * MathF.Sin(t * MathF.PI));
        ring.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Color.Hex("#2E8B3A")) { unlit = true };
        ring.SetActive(false);
        return ring;
    }

    private static GameObject Cross(Transform cell, float surface)
    {
        var cross = new GameObject("Cross", cell);
        cross.transform.localPosition = new Vector3(0f, surface + 0.03f, 0f);
        var ink = new Material(Color.Hex("#A8323A")) { unlit = true };
        foreach (var angle in (ReadOnlySpan<float>)[45f, -45f])
        {
            var bar = new GameObject("Bar", cross.transform);
            bar.transform.localRotation = Euler.ToQuaternion(0f, angle, 0f);
            bar.transform.localScale = new Vector3(0.9f, 0.04f, 0.14f);
            bar.AddComponent<MeshRenderer>().mesh = Primitives.Cube;
            bar.GetComponent<MeshRenderer>()!.sharedMaterial = ink;
        }
        cross.SetActive(false);
        return cross;
    }
}
