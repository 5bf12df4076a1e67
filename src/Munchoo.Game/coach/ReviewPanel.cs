/*
 * Lays out a nine-cell board once, then redraws it for whichever move of a finished game is
 * chosen. Build makes the widgets and wires the buttons, and has to come first because Show writes
 * to them. Open stores the game and picks the starting move; after that the buttons and the arrow
 * keys both go through Step, which keeps the index in range and hands it to Show. One index ties
 * the data together: move m turns positions[m] into positions[m + 1] and is judged by marks[m], so
 * positions must hold one entry more than marks.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Rules.Solving;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Coach;

/// <summary>
/// The review of a finished 3 × 3 game: the board after each move, drawn small, with the move ringed and
/// marked best, good (keeps the result) or a mistake (throws it away). It opens on the first mistake; the
/// arrow buttons or keys step through the game.
/// </summary>
public sealed class ReviewPanel : Behaviour
{
    private const float CellSize = 96f, CellGap = 10f;

    public GameObject? root;
    public Text? counter, moveLine;
    public Image? badge;
    /// <summary>
    /// Filled together in Build, so one index gives a cell's tile and the disc on it.
    /// </summary>
    public readonly List<Image> cells = new(), tops = new();
    public List<PieceBoardState> positions = new();
    public MoveMark[] marks = [];
    /// <summary>The move shown: the board after it, 0 the first move.</summary>
    public int shown;

    public bool isOpen => root is { activeSelf: true };

    public static ReviewPanel Build(Transform canvas)
    {
        var root = UiKit.Popup("ReviewPanel", canvas, "coach.review.title", Palette.Grape);
        var card = root.transform.Find("Card")!;
        card.gameObject.GetComponent<RectTransform>()!.sizeDelta = new Vector2(620, 640);
        card.Find("Headline")!.gameObject.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0, 255);
        var panel = root.AddComponent<ReviewPanel>();
        panel.root = root;
        // Three cells and four gaps a side, 3 * 96 + 4 * 10 = 328, leave a gap of 10 along the rim
        // too.
        var board = UiKit.Panel("Board", card, new Vector2(0, 10), new Vector2(3 * CellSize + 4 * CellGap, 3 * CellSize + 4 * CellGap), Palette.Orange, 24f);
        for (var cell = 0; cell < 9; cell++)
        {
            // Cells run row by row from the top left: cell 0 lands at (-106, 106), cell 5 at (106,
            // 0).
            var at = new Vector2((cell % 3 - 1) * (CellSize + CellGap), (1 - cell / 3) * (CellSize + CellGap));
            var tile = UiKit.Panel("Cell" + cell, board.transform, at, new Vector2(CellSize, CellSize), Palette.Cream, 14f);
            tile.outlineColor = Palette.Gold;
            panel.cells.Add(tile);
            panel.tops.Add(UiKit.Disc("Top", tile.transform, Vector2.Zero, 60f, Palette.Blue));
        }
        panel.counter = UiKit.Label("Counter", card, "", 24f, new Vector2(0, 200), new Vector2(560, 34), Palette.Grape);
        panel.badge = UiKit.Panel("Mark", card, new Vector2(0, -185), new Vector2(560, 50), Palette.Gold, 25f);
        panel.moveLine = UiKit.Label("Words", panel.badge.transform, "", 24f, color: Color.white);
        UiKit.Button("Back", card, "<", new Vector2(-210, -255), () => panel.Step(-1), new Vector2(110, 64), Palette.Grape, 36f);
        UiKit.Button("Forward", card, ">", new Vector2(210, -255), () => panel.Step(1), new Vector2(110, 64), Palette.Grape, 36f);
        UiKit.Button("Close", card, "coach.review.close", new Vector2(0, -255), panel.Close, new Vector2(200, 64), Palette.Orange, 26f);
        return panel;
    }

    /// <summary>Opens on <paramref name="played"/> (the start first), each move's mark given, at the first mistake or else the first move.</summary>
    public void Open(List<PieceBoardState> played, MoveMark[] judged)
    {
        // The list is kept, not copied, so changing it later changes what the review shows.
        positions = played;
        marks = judged;
        // IndexOf gives -1 when no move is a mistake, which the call to Show turns into move 0.
        var first = Array.IndexOf(marks, MoveMark.Mistake);
        root?.SetActive(true);
        Show(first >= 0 ? first : 0);
    }

    public void Close() => root?.SetActive(false);

    public void Step(int by) => Show(Math.Clamp(shown + by, 0, marks.Length - 1));

    protected override void Update()
    {
        if (!isOpen) return;
        if (Input.GetKeyDown(Key.Left)) Step(-1);
        if (Input.GetKeyDown(Key.Right)) Step(1);
    }

    private void Show(int move)
    {
        if (marks.Length == 0) return;
        shown = move;
        var before = positions[move];
        var after = positions[move + 1];
        var cell = ChangedCell(before, after);
        for (var c = 0; c < cells.Count; c++)
        {
            var size = after.SizeAt(c);
            tops[c].gameObject.SetActive(size > 0);
            // When a line loses, the discs all take one colour and ownership is not shown.
            tops[c].color = after.Variant.LineLoses() ? Palette.Grape : Palette.Side(after.OwnerOf(c) == Side.Blue);
            // Size 1 gives a disc 48 wide and size 3 one of 88, still inside the 96 cell.
            tops[c].rectTransform.sizeDelta = new Vector2(28f + 20f * size, 28f + 20f * size);
            cells[c].outline = c == cell ? 6f : 0f;
        }
        counter!.text = Strings.Format("coach.review.move", move + 1, marks.Length);
        // The mover is read from the position before the move, where it is still that side's turn.
        var mover = Strings.Get(before.ToMove == Side.Blue ? "coach.review.blue" : "coach.review.red");
        moveLine!.text = $"{mover}: {Strings.Get(KeyOf(marks[move]))}";
        badge!.color = marks[move] switch { MoveMark.Best => Palette.Mint, MoveMark.Good => Palette.Sky, _ => Palette.Red };
    }

    /// <summary>
    /// The text key comes from the enum member's name, Best giving "coach.review.best", so renaming
    /// a member also means renaming its string.
    /// </summary>
    private static string KeyOf(MoveMark mark) => "coach.review." + mark.ToString().ToLowerInvariant();

    /// <summary>
    /// Finds the lowest-numbered cell whose size or owner differs; the owner counts because a cell
    /// can change hands at the same size. With no difference it gives -1, which matches no cell, so
    /// nothing is ringed.
    /// </summary>
    private static int ChangedCell(in PieceBoardState before, in PieceBoardState after)
    {
        for (var c = 0; c < after.CellCount; c++)
            if (before.SizeAt(c) != after.SizeAt(c) || before.OwnerOf(c) != after.OwnerOf(c)) return c;
        return -1;
    }
}
