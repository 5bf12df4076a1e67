/*
 * Checks the coach of the boards played with pieces of different sizes: its hints, the perfect
 * computer's replies and the review after a game. For Two Tac Toe the hint and the replies are
 * compared with an ExactSolver that the test solves itself, so the coach is not measured by its
 * own answer. The usual path is to load a scene, wait until the board runs, cause a search, wait
 * for it with Settle and run a frame so that the scene shows the result. The review test plays a
 * game to its end and then reads the marks given to its moves.
 */
using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Rules.Solving;
using Munchoo.Game.Boards;
using Munchoo.Game.Coach;
using Munchoo.Game.Flagship;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;
using Munchoo.Game.Statistics;
using Munchoo.Game.Variants;

namespace Munchoo.Tests.Coach;

/// <summary>Two Tac Toe in free play, its computer at a chosen level.</summary>
public class CoverCoachTests
{
    /// <summary>
    /// The level is stored under the mode that belongs to the scene, and all preferences are
    /// written before the scene loads.
    /// </summary>
    private static GameHost Open(ComputerLevel level, bool freePlay = true, int scene = 2)
    {
        var host = GameHost.CreateHeadless(new HostOptions { Seed = 8 });
        host.world.scenes.Add(ModeCatalogue.HomeScene, "Home", () => new GameObject("HomeMarker"));
        Prefs.SetFloat(GameManager.TutorialKey, 12f);
        if (freePlay) Prefs.SetInt(GameManager.FreePlayKey, GameManager.FreePlayPaid);
        ComputerLevels.Set(ModeCatalogue.ModeOfScene(scene), level);
        host.LoadScene(scene);
        // Free play looks for an opponent first; then the board runs.
        Assert.True(host.RunUntil(() => GameController.instance?.gameState == GameState.Running, 20f));
        return host;
    }

    private static GameController Board => GameController.instance!;

    /// <summary>
    /// Solves the game from its starting position on as many threads as there are processors. A
    /// finished solver can then judge positions reached later in the game.
    /// </summary>
    private static ExactSolver Solved()
    {
        var solver = new ExactSolver(CoverBoard.TwoTacToe);
        solver.SolveStart(Environment.ProcessorCount);
        return solver;
    }

    [Fact]
    public void The_hint_shows_a_move_that_the_solver_calls_best_with_its_value_and_lifts_the_piece()
    {
        using var host = Open(ComputerLevel.Normal);
        var coach = Board.coach!;

        host.PressKey(Key.H);
        // The answer may already have arrived in the frame of the key press, so a shown hint is
        // accepted as well as a pending one.
        Assert.True(coach.hintPending || coach.shownHint is not null);
        Assert.True(coach.counsel!.Settle(TimeSpan.FromSeconds(30)));
        host.RunFrames(1);

        var solver = Solved();
        var start = CoverBoard.TwoTacToe.Start;
        // BestMoves fills the front of this buffer and returns how many entries it wrote; what
        // lies beyond that count is no part of the answer.
        var best = new int[CoverBoard.MaxMoves];
        var count = solver.BestMoves(start, best, out var value);
        Assert.Equal(value, coach.shownHint!.value);
        // Several moves can share the best value, so the hint need only be one of them.
        Assert.Contains(coach.shownMove, best[..count]);
        Assert.Equal("You can win in 5 moves", coach.view!.verdict!.text);
        Assert.True(coach.marks!.target!.activeSelf && coach.marks.source!.activeSelf);
        Assert.Equal(1, GameStatistics.Of(ModeString.Two_Tac_Toe).hints);

        // The player's move, with the very piece the hint lifted, takes the hint away and leaves the piece on its way.
        var lifted = Board.PlayerPieceController!.ListOf(CoverBoard.SizeOf(coach.shownMove))[0];
        var before = lifted.transform.position;
        var aim = Board.blockDatas[CoverBoard.CellOf(coach.shownMove)].transform.position + new System.Numerics.Vector3(0f, PieceBoard.LandingHeight, 0f);
        Assert.True(Board.Play(BlockReserveStates.BluePlayer, CoverBoard.ToPieceMove(coach.shownMove)));
        host.RunFrames(3);
        Assert.Null(coach.shownHint);
        Assert.False(coach.view.verdictPanel!.gameObject.activeSelf);
        Assert.Same(Board.allPiecesParent!.transform, lifted.transform.parent);
        // Still on its straight glide from the stock to the cell: nothing put it back where the hint had found it.
        var now = lifted.transform.position;
        // The two parts add up to the whole only if the piece is on the straight line between both
        // ends. On a way of length 4, a piece 1 along gives 1 + 3 = 4, while one off the line
        // gives more. The comparison is to two decimals.
        Assert.Equal(System.Numerics.Vector3.Distance(before, aim), System.Numerics.Vector3.Distance(before, now) + System.Numerics.Vector3.Distance(now, aim), 2);
    }

    [Fact]
    public void A_perfect_computer_answers_every_move_with_a_best_one()
    {
        using var host = Open(ComputerLevel.Perfect);
        var coach = Board.coach!;
        var solver = Solved();
        var best = new int[CoverBoard.MaxMoves];
        // Blue throws the won start away with a small piece in a corner, then plays its first legal move each turn.
        var first = true;
        while (Board.state.Outcome == Outcome.Playing)
        {
            var moves = new List<PieceMove>();
            Board.state.LegalMoves(moves);
            Assert.True(Board.Play(BlockReserveStates.BluePlayer, first ? new PieceMove(1, 0) : moves[0]));
            first = false;
            // Red's turn or the end of the game stops the wait, since blue's own move may have
            // finished the game and then no reply comes.
            Assert.True(host.RunUntil(() => Board.playerSide == BlockReserveStates.RedPlayer || Board.state.Outcome != Outcome.Playing, 10f));
            if (Board.state.Outcome != Outcome.Playing) break;
            // The position red has to answer is kept, both to ask the solver about it and to find
            // red's move by comparison.
            var before = Board.state;
            Assert.True(coach.counsel!.Settle(TimeSpan.FromSeconds(30)));
            Assert.True(host.RunUntil(() => Board.playerSide == BlockReserveStates.BluePlayer || Board.state.Outcome != Outcome.Playing, 10f));
            // The solver judges the position before the reply, in its own packed form.
            var n = solver.BestMoves(CoverBoard.TwoTacToe.Pack(before), best, out _);
            Assert.Contains(Diff(before, Board.state), best[..n]);
        }
        // Blue's first move gave the win to red, and a computer that plays only best moves must
        // not let it go again.
        Assert.Equal(Outcome.RedWon, Board.state.Outcome);
        Assert.Equal(OpponentKind.ComputerAt(3), GameManager.instance!.opponentKind);
    }

    /// <summary>The move between two positions: the cell whose top changed, and its new size.</summary>
    private static int Diff(PieceBoardState before, PieceBoardState after)
    {
        // One move changes the top of one cell, so the first difference is the move. The new top's
        // size together with the cell gives the move's code; -1 means that no cell differs.
        for (var cell = 0; cell < after.CellCount; cell++)
            if (before.SizeAt(cell) != after.SizeAt(cell) || before.OwnerOf(cell) != after.OwnerOf(cell))
                return CoverBoard.MoveOf(after.SizeAt(cell), cell);
        return -1;
    }

    [Theory]
    [InlineData(5, "You can win in 3 moves")]
    [InlineData(8, "The best move the computer found")]
    public void The_other_boards_hint_a_legal_move_in_free_play(int scene, string words)
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 8 });
        // Both tutorial keys are set, though each case loads just one of the two scenes.
        foreach (var key in new[] { NoTicTacTutorial.TutorialKey, FourInARowScene.FourInARowTutorialKey }) Prefs.SetFloat(key, 12f);
        Prefs.SetInt(GameManager.FreePlayKey, GameManager.FreePlayPaid);
        host.LoadScene(scene);
        // The state and the running flag are read through the shared base type, while the coach is
        // taken from the controller of the scene.
        PieceBoard board = scene == 5 ? NoTacToeController.instance! : FourInARowController.instance!;
        var coach = scene == 5 ? NoTacToeController.instance!.coach! : FourInARowController.instance!.coach!;
        Assert.True(host.RunUntil(() => board.gameState == GameState.Running, 20f));

        host.PressKey(Key.H);
        Assert.True(coach.counsel!.Settle(TimeSpan.FromSeconds(30)));
        host.RunFrames(1);

        // Only legality is asked for here, because no solver is built for these boards to compare
        // with.
        Assert.True(board.state.IsLegal(CoverBoard.ToPieceMove(coach.shownMove)));
        // The words differ by case: scene 5 gives a counted win, while scene 8 names the best move
        // found without promising a result.
        Assert.Equal(words, coach.view!.verdict!.text);
    }

    [Fact]
    public void A_tournament_game_offers_no_hint_and_solves_nothing()
    {
        using var host = Open(ComputerLevel.Perfect, freePlay: false);
        host.PressKey(Key.H);
        host.RunFrames(5);
        // No counsel was created, so there is nothing to settle; a few frames are enough to show
        // that the key had no effect.
        Assert.Null(Board.coach!.counsel);
        Assert.False(Board.coach.view!.gameObject.activeSelf);
        Assert.Equal(ComputerLevel.Normal, Board.coach.level);
    }
}

public class ReviewTests
{
    [Fact]
    public void After_the_game_the_review_marks_each_move_and_opens_on_the_first_mistake()
    {
        using var host = Shell.ModeSceneHost.Start();
        var board = GameController.instance!;
        var coach = board.coach!;
        // A tournament game: blue's small corner piece throws the won start away, then blue plays its first legal move each turn.
        var first = true;
        while (board.state.Outcome == Outcome.Playing)
        {
            // On later rounds this waits for red's reply, which may itself end the game.
            Assert.True(host.RunUntil(() => board.playerSide == BlockReserveStates.BluePlayer || board.state.Outcome != Outcome.Playing, 10f));
            if (board.state.Outcome != Outcome.Playing) break;
            var moves = new List<PieceMove>();
            board.state.LegalMoves(moves);
            Assert.True(board.Play(BlockReserveStates.BluePlayer, first ? new PieceMove(1, 0) : moves[0]));
            first = false;
            host.RunFrames(1);
        }
        Assert.NotEqual(Outcome.Playing, board.state.Outcome);
        // One frame after the end lets the coach begin judging the moves; after Settle another
        // frame lets it take in the marks.
        host.RunFrames(1);
        Assert.True(coach.counsel!.Settle(TimeSpan.FromSeconds(30)));
        host.RunFrames(1);

        // The list of played entries is one longer than the marks, since a move lies between two
        // neighbouring entries: 8 entries give 7 marks.
        Assert.Equal(coach.played.Count - 1, coach.judged!.Length);
        Assert.Equal(MoveMark.Mistake, coach.judged[0]);
        Assert.Equal(3, coach.reviewButtons.Count);
        Assert.True(host.RunUntil(() => coach.reviewButtons.Any(b => b.activeInHierarchy), 5f), "the result panel shows its Review button");
        // Three Review buttons exist, but only one on a visible panel can be tapped, hence the
        // wait and the search for an active one.
        host.Tap(coach.reviewButtons.First(b => b.activeInHierarchy));
        Assert.True(coach.review!.isOpen);
        // The review opens on index 0 because the very first move is the mistake; the counter
        // counts from 1 and so reads "Move 1".
        Assert.Equal(0, coach.review.shown);
        Assert.Equal("Move 1 of " + coach.judged.Length, coach.review.counter!.text);
        Assert.StartsWith("Blue: mistake", coach.review.moveLine!.text);
        host.PressKey(Key.Right);
        Assert.Equal(1, coach.review.shown);
    }
}
