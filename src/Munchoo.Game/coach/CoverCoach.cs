using System.Numerics;
using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Rules.Solving;
using Munchoo.Game.Boards;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Coach;

/// <summary>
/// The coach of a board played from stocks: a 3 × 3 board is solved whole, once, on its first need; Four in a
/// Row is searched 40 ms a question. A hint lifts the piece to play in its stock and rings the cell it goes
/// to. The game's moves are kept as they are played, for the review.
/// </summary>
public sealed class CoverCoach : BoardCoach<ulong>
{
    public PieceBoard? board;
    public HintMarks? marks;
    public CoverBoard rules = CoverBoard.TwoTacToe;
    /// <summary>Every position of the game so far, the start first; a position played again (an undo) cuts the list back to it.</summary>
    public readonly List<PieceBoardState> played = new();
    public ReviewPanel? review;
    /// <summary>The Review button of each result panel: a tab over the top of its card.</summary>
    public readonly List<GameObject> reviewButtons = new();
    /// <summary>Each move's mark once the finished game has been judged; null before.</summary>
    public MoveMark[]? judged;
    private Task<GameValue[]>? judging;
    private ModeString playedMode;
    private Func<int, Vector3> cellAt = _ => Vector3.Zero;
    private Func<Side, int, GameObject?> stockPiece = (_, _) => null;

    public static CoverCoach AddTo<TCell, TStock>(ModeScene scene, PieceBoard<TCell, TStock> board) where TCell : BoardCell where TStock : PieceStock
    {
        var coach = board.gameObject.AddComponent<CoverCoach>();
        coach.board = board;
        coach.playedMode = scene.row.mode;
        coach.marks = HintMarks.Build();
        coach.view = HintView.Build(scene.canvas, coach.RequestHint);
        coach.cellAt = cell => board.blockDatas[cell].transform.position + new Vector3(0f, PieceBoard.LandingHeight + 0.04f, 0f);
        coach.stockPiece = (side, size) => board.StockOf(side.ToReserve())?.ListOf(size) is { Count: > 0 } pieces ? pieces[0] : null;
        if (coach.solvesExactlyFor(board.state.Variant))
        {
            coach.review = ReviewPanel.Build(scene.canvas);
            foreach (var panel in (ReadOnlySpan<GameObject?>)[scene.manager.levelCompletePanel, scene.manager.gameOverPanel, scene.manager.tiePanel])
                if (panel?.transform.Find("Card") is { } card) coach.reviewButtons.Add(ReviewTab(card, coach.OpenReview));
        }
        board.coach = coach;
        return coach;
    }

    private static GameObject ReviewTab(Transform card, Action open)
    {
        var tab = UiKit.Button("ReviewButton", card, "coach.review", new Vector2(0, 212), open, new Vector2(200, 60), Palette.Grape, 28f).gameObject;
        tab.SetActive(false);
        return tab;
    }

    protected override void Start()
    {
        rules = CoverBoard.For(board!.state.Variant);
        played.Add(board.state);
        base.Start();
    }

    protected override ModeString mode => playedMode;

    protected override ulong position => rules.Pack(board!.state);

    /// <summary>Whether the 3 × 3 board behind this coach is solved exactly (Four in a Row is only searched).</summary>
    public bool solvesExactly => solvesExactlyFor(rules.Variant);

    private bool solvesExactlyFor(PieceVariant variant) => variant.CellCount() == 9;

    protected override bool personToMove => board is { gameState: GameState.Running } b && b.state.Outcome == Outcome.Playing
        && b.playerSide.ToSide() == b.state.ToMove && (b.state.ToMove == Side.Blue || bothSidesPeople);

    protected override IAdvisor<ulong> Prepare()
    {
        if (!solvesExactly) return new SearchAdvisor<ulong, CoverSearchRules>(new CoverSearchRules(rules), HintSearch.Budget);
        var solver = new ExactSolver(rules);
        solver.SolveStart(threads: 1);
        return new SolvedAdvisor(solver);
    }

    protected override void Mark(int move)
    {
        var side = board!.state.ToMove;
        marks?.Show(cellAt(CoverBoard.CellOf(move)), null, stockPiece(side, CoverBoard.SizeOf(move)));
    }

    protected override void Unmark() => marks?.Clear();

    protected override void Update()
    {
        Record();
        if (review is not null && board!.state.Outcome != Outcome.Playing) Judge();
        base.Update();
    }

    /// <summary>Once the game is over, every move is judged against the solved board (solved now if nothing needed it before).</summary>
    private void Judge()
    {
        if (judged is not null) return;
        if (judging is null)
        {
            counsel ??= new Counsel<ulong>(Prepare);
            judging = counsel.Values([.. played.Select(p => rules.Pack(p))]);
        }
        if (!judging.IsCompletedSuccessfully) return;
        var values = judging.Result;
        judged = new MoveMark[played.Count - 1];
        for (var i = 0; i < judged.Length; i++)
            judged[i] = MoveMarks.Judge(values[i], MoveMarks.ValueOfMove(values[i + 1], played[i + 1].Outcome, played[i].ToMove));
        foreach (var tab in reviewButtons) tab.SetActive(judged.Length > 0);
    }

    public void OpenReview()
    {
        if (judged is not null) review?.Open(played, judged);
    }

    private void Record()
    {
        var now = board!.state;
        if (played.Count == 0 || played[^1].Equals(now)) return;
        var earlier = played.LastIndexOf(now);
        if (earlier >= 0) played.RemoveRange(earlier + 1, played.Count - earlier - 1);
        else played.Add(now);
    }

    /// <summary>At the start of the computer's turn: the question goes out.</summary>
    public void Think(in PieceBoardState now) => Think(rules.Pack(now));

    /// <summary>
    /// The computer's turn at its level: the coach's move, picked from the stock as a person would, once it is
    /// in; otherwise the mode's own turn, unchanged.
    /// </summary>
    public ComputerMove PlannedTurn(in PieceBoardState now, ComputerMove own)
    {
        var move = ComputerMove(rules.Pack(now));
        if (move < 0) return own;
        var size = CoverBoard.SizeOf(move);
        var piece = RuntimeRandom.Instance.Next(0, now.StockOf(now.ToMove, size));
        return new ComputerMove(new Selection(size, piece, 1, false), CoverBoard.CellOf(move));
    }
}
