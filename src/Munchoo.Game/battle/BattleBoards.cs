using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Battle;

/// <summary>
/// Lays out a board of Battle Wobbles: 5 × 5 cells on a sand island, listed row after row from the far row
/// (so that ±5 in the list is the cell above or below, ±1 the one beside). Every cell has its tile, its crate
/// (hidden until covered), the highlighted crate, the touch target on top, the hidden fragments and the
/// point where its blast goes off.
/// </summary>
public static class BattleBoards
{
    public const int Columns = 5;
    public const int Rows = 5;
    public const int CellCount = Columns * Rows;
    public const float Pitch = 1f;
    public const float TileTop = 0.1f;
    public const float CrateSize = 0.9f;
    private const float FragmentMass = 1f;
    private const float Wall = 0.08f;

    public static float CrateTop => TileTop + CrateSize;

    /// <summary>The centre of cell <paramref name="index"/> of the board whose middle is at x = <paramref name="centreX"/>.</summary>
    public static Vector3 CellPosition(float centreX, int index) => new(
        centreX + (index % Columns - (Columns - 1) / 2f) * Pitch, 0f, (index / Columns - (Rows - 1) / 2f) * Pitch);

    public static List<BattleBlockData> Build(string name, float centreX, bool isAI, BattleLooks looks, GameObject blast)
    {
        var board = new GameObject(name);
        BattleLooks.Part(board.transform, "Island", Primitives.Slab(Columns * Pitch + 0.8f, 0.5f, Rows * Pitch + 0.8f, 0.5f), looks.Sand,
            new Vector3(centreX, -0.25f, 0f), Vector3.One, Vector3.Zero);
        var landing = BoxLandClip();
        var cells = new List<BattleBlockData>(CellCount);
        for (var i = 0; i < CellCount; i++) cells.Add(Cell(board.transform, (isAI ? "AICell " : "PlayerCell ") + i, CellPosition(centreX, i), isAI, looks, blast, landing));
        return cells;
    }

    private static BattleBlockData Cell(Transform board, string name, Vector3 position, bool isAI, BattleLooks looks, GameObject blast, AnimationClip landing)
    {
        var go = new GameObject(name, board) { tag = BattleTags.Block };
        go.transform.position = position;
        var solid = go.AddComponent<BoxCollider>();
        solid.size = new Vector3(Pitch, TileTop, Pitch);
        solid.center = new Vector3(0, TileTop / 2f, 0);
        var sensor = go.AddComponent<BoxCollider>();
        sensor.isTrigger = true;
        sensor.size = new Vector3(0.6f, 0.5f, 0.6f);
        sensor.center = new Vector3(0, TileTop + 0.25f, 0);
        go.AddComponent<Animation>().AddClip(landing);

        var t = go.transform;
        var crateAt = new Vector3(0, TileTop + CrateSize / 2f, 0);
        BattleLooks.Part(t, "Tile", Primitives.Slab(0.94f, TileTop, 0.94f, 0.1f), isAI ? looks.AITile : looks.PlayerTile,
            new Vector3(0, TileTop / 2f, 0), Vector3.One, Vector3.Zero);
        var box = BattleLooks.Part(t, "Box", looks.CrateMesh(CrateSize), isAI ? looks.Crate : looks.PlayerCrate, crateAt, Vector3.One, Vector3.Zero);
        box.SetActive(false);
        var yellow = BattleLooks.Part(t, "YellowBox", looks.CrateMesh(CrateSize + 0.04f), looks.Target, crateAt, Vector3.One, Vector3.Zero);
        Motion.Pulse(yellow, 0.08f, 0.3f);
        yellow.SetActive(false);
        var top = new GameObject("Top", t) { tag = BattleTags.Box };
        top.transform.localPosition = new Vector3(0, CrateTop, 0);
        top.AddComponent<BoxCollider>().size = new Vector3(CrateSize, 0.06f, CrateSize);
        top.SetActive(false);
        var (fragments, bodies) = Fragments(t, isAI ? looks.Crate : looks.PlayerCrate);
        var blastPoint = new GameObject("BlastPoint", t);
        blastPoint.transform.localPosition = crateAt;

        var cell = go.AddComponent<BattleBlockData>();
        cell.wallsParent = box;
        cell.TopColliderForPlayerRayHit = top;
        cell.YellowBox = yellow;
        cell.wallPieceParent = fragments;
        cell.wallPieceRbs = bodies;
        cell.blastParticle = blast;
        cell.blastParticleTransform = blastPoint;
        return cell;
    }

    /// <summary>The crate as five loose boards (four walls and the lid), each a free body, hidden until the crate bursts.</summary>
    private static (GameObject parent, List<Rigidbody> bodies) Fragments(Transform cell, Material wood)
    {
        var parent = new GameObject("Fragments", cell);
        var c = CrateSize;
        var half = (c - Wall) / 2f;
        var mid = TileTop + c / 2f;
        (Vector3 at, Vector3 size)[] boards =
        [
            (new(0, mid, half), new(c, c, Wall)), (new(0, mid, -half), new(c, c, Wall)),
            (new(half, mid, 0), new(Wall, c, c - 2f * Wall)), (new(-half, mid, 0), new(Wall, c, c - 2f * Wall)),
            (new(0, TileTop + c - Wall / 2f, 0), new(c - 2f * Wall, Wall, c - 2f * Wall)),
        ];
        var bodies = new List<Rigidbody>(boards.Length);
        foreach (var (at, size) in boards)
        {
            var piece = new GameObject("Board", parent.transform);
            piece.transform.localPosition = at;
            piece.AddComponent<BoxCollider>().size = size;
            var body = piece.AddComponent<Rigidbody>();
            body.mass = FragmentMass;
            bodies.Add(body);
            BattleLooks.Part(piece.transform, "Mesh", Primitives.Cube, wood, Vector3.Zero, size, Vector3.Zero);
        }
        parent.AddComponent<FragmentFade>();
        parent.SetActive(false);
        return (parent, bodies);
    }

    /// <summary>The crate drops onto its cell and squashes as it lands.</summary>
    private static AnimationClip BoxLandClip()
    {
        var rest = new Vector3(0, TileTop + CrateSize / 2f, 0);
        var closed = BattleBlockData.BoxClosedSeconds;
        return new AnimationClip(BattleBlockData.BoxLand, 0.4f)
            .ScalarTrack("Box", AnimProperty.Active, (0f, 1f))
            .Track("Box", AnimProperty.LocalPosition, (0f, rest + new Vector3(0, 3.5f, 0)), (closed, rest), (0.4f, rest))
            .Track("Box", AnimProperty.LocalScale, (0f, Vector3.One), (closed, Vector3.One), (0.29f, new Vector3(1.12f, 0.82f, 1.12f)), (0.4f, Vector3.One));
    }
}

/// <summary>Lets a burst crate's boards fly, then shrinks them away just before they are removed.</summary>
public sealed class FragmentFade : Behaviour
{
    public const float ShrinkFrom = 1.5f;
    public const float ShrinkUntil = 1.95f;
    private float shownAt;

    protected override void OnEnable() => shownAt = Time.time;

    protected override void Update()
    {
        var age = Time.time - shownAt;
        if (age < ShrinkFrom) return;
        var scale = MathF.Max(0f, 1f - (age - ShrinkFrom) / (ShrinkUntil - ShrinkFrom));
        for (var i = 0; i < transform.childCount; i++)
        {
            var board = transform.GetChild(i);
            if (board.childCount > 0 && board.gameObject.GetComponent<BoxCollider>() is { } shape) board.GetChild(0).localScale = shape.size * scale;
        }
    }
}
