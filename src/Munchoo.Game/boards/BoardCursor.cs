using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Boards;

/// <summary>
/// A board played from the keyboard: a cursor starts on the cell nearest the board's middle, the arrows move it
/// a row or a column (the camera looks at every board from the player's side), and Enter or Space presses the cell under it (1, 2 and 3 choose a
/// piece size where the board has sizes). It shows from the first key and hides while the mouse is used;
/// no key plays while a card lies over the scene.
/// </summary>
public sealed class BoardCursor : Behaviour
{
    public readonly List<Transform> cells = new();
    public Action<int>? press;
    public Action<int>? chooseSize;
    public GameObject? marker;
    public int cell = -1;
    private (int row, int column)[] grid = [];

    /// <summary>The row (0 nearest the player) and column (0 on the left) of cell <paramref name="i"/>.</summary>
    public (int row, int column) PlaceOf(int i) => grid[i];

    private static readonly (Key key, Vector2 way)[] Arrows =
        [(Key.Up, Vector2.UnitY), (Key.Down, -Vector2.UnitY), (Key.Right, Vector2.UnitX), (Key.Left, -Vector2.UnitX)];
    private static readonly Key[] Sizes = [Key.Digit1, Key.Digit2, Key.Digit3];

    public bool isShown => marker is { activeSelf: true };

    /// <summary>
    /// A cursor over <paramref name="cells"/> whose mark, <paramref name="size"/> across, floats at <paramref name="height"/>
    /// in <paramref name="colour"/> (white by default, for dark cells).
    /// </summary>
    public static BoardCursor AddTo(GameObject host, IEnumerable<Transform> cells, float size, float height, Action<int> press, Color? colour = null)
    {
        var cursor = host.AddComponent<BoardCursor>();
        cursor.cells.AddRange(cells);
        cursor.press = press;
        var mark = new GameObject("KeyboardCursor");
        mark.transform.localScale = new Vector3(size, 1f, size);
        var shape = new GameObject("Shape", mark.transform);
        shape.transform.localPosition = new Vector3(0f, height, 0f);
        // A flat ring, from the rim inwards: the cell and what stands on it stay in sight inside.
        shape.AddComponent<MeshRenderer>().mesh = Primitives.Lathe("cursor-ring", 1, 40, t => 0.5f - 0.1f * t, _ => 0f);
        shape.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(colour ?? Color.white) { unlit = true };
        Motion.Pulse(shape, 0.06f, 1.2f);
        mark.SetActive(false);
        cursor.marker = mark;
        cursor.NumberCells();
        cursor.cell = cursor.Middle();
        return cursor;
    }

    protected override void Update()
    {
        if (Input.touchDown) marker?.SetActive(false);
        foreach (var (key, way) in Arrows)
            if (PlayKeys.Pressed(key)) Move(way);
        for (var size = 0; size < Sizes.Length; size++)
            if (chooseSize is not null && PlayKeys.Pressed(Sizes[size])) Shown(() => chooseSize(size + 1));
        // Enter belongs to a button in the focus ring when there is one.
        if (PlayKeys.Pressed(Key.Space) || KeyboardFocus.instance.Live()?.focused is null && PlayKeys.Pressed(Key.Enter))
            Shown(() => press?.Invoke(cell));
        if (isShown && cell >= 0) marker!.transform.position = cells[cell].position;
    }

    /// <summary>
    /// One step of the arrows (<paramref name="way"/> in rows and columns, up being away from the player): up and
    /// down go to the nearest cell of the next row that has one (the diagonal on a checkers board), left and right
    /// along the row. A first key only shows the cursor.
    /// </summary>
    public void Move(Vector2 way)
    {
        if (!isShown || cell < 0)
        {
            marker?.SetActive(true);
            return;
        }
        var (row, column) = grid[cell];
        var best = -1;
        for (var i = 0; i < cells.Count; i++)
        {
            var (r, c) = grid[i];
            var ahead = way.Y != 0 ? (r - row) * way.Y > 0 : r == row && (c - column) * way.X > 0;
            if (ahead && (best < 0 || Closer(grid[i], grid[best], row, column, way.Y != 0))) best = i;
        }
        if (best >= 0) cell = best;
    }

    // Along a column the next row counts first, then the column nearest; along a row only the distance counts.
    private static bool Closer((int r, int c) a, (int r, int c) b, int row, int column, bool vertical)
    {
        var (ra, ca) = (Math.Abs(a.r - row), Math.Abs(a.c - column));
        var (rb, cb) = (Math.Abs(b.r - row), Math.Abs(b.c - column));
        return vertical ? ra < rb || ra == rb && ca < cb : ca < cb;
    }

    /// <summary>Each cell's row (0 nearest the player) and column (0 on the left), read from where the cells stand.</summary>
    private void NumberCells()
    {
        var columns = cells.Select(t => MathF.Round(t.position.X, 2)).Distinct().Order().ToList();
        var rows = cells.Select(t => MathF.Round(t.position.Z, 2)).Distinct().OrderDescending().ToList();
        grid = cells.Select(t => (rows.IndexOf(MathF.Round(t.position.Z, 2)), columns.IndexOf(MathF.Round(t.position.X, 2)))).ToArray();
    }

    /// <summary>Runs <paramref name="action"/> with the cursor shown (a first press shows it and acts at once).</summary>
    private void Shown(Action action)
    {
        marker?.SetActive(true);
        action();
    }

    private int Middle()
    {
        if (cells.Count == 0) return -1;
        var centre = cells.Aggregate(Vector3.Zero, (sum, t) => sum + t.position) / cells.Count;
        return Enumerable.Range(0, cells.Count).MinBy(i => Vector3.DistanceSquared(cells[i].position, centre));
    }

}
