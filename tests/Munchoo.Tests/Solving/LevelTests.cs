/*
 * Plays whole games between computer levels and judges them by solved values. A game runs on
 * PieceBoardState and takes each move from a Player delegate; Easy and Perfect pack the state,
 * choose through LevelMoves with the solved table as advisor, and convert the move back. The
 * tables are kept in one static dictionary, so each board is solved once however many tests ask
 * for it. The mark tests at the end need no game: they check how a played move's value is judged
 * against its position's value, and how that value is derived.
 */
using Munchoo.Rules;
using Munchoo.Rules.Solving;

namespace Munchoo.Tests.Solving;

/// <summary>Whole seeded games between the levels on the solved boards, played on the board state itself.</summary>
public class LevelTests
{
    /// <summary>
    /// A delegate type of its own is needed because Func cannot declare an in parameter.
    /// </summary>
    private delegate PieceMove Player(in PieceBoardState state, IRandomSource random);

    /// <summary>
    /// Filled on first request by AdvisorOf, and also the lock object that guards it.
    /// </summary>
    private static readonly Dictionary<PieceVariant, ExactSolver> Solvers = new();

    /// <summary>One solved table per board for the whole class; the solver's queries run one at a time.</summary>
    private static ExactSolver AdvisorOf(PieceVariant variant)
    {
        // The lock is held through the solving, so a second caller for the same board waits for
        // the finished table and does not solve it again. The entry is stored last, so a solve
        // that throws leaves no half-filled solver behind.
        lock (Solvers)
        {
            if (Solvers.TryGetValue(variant, out var solver)) return solver;
            solver = new ExactSolver(CoverBoard.For(variant));
            solver.SolveStart(Environment.ProcessorCount);
            return Solvers[variant] = solver;
        }
    }

    /// <summary>
    /// The player is bound to one variant: it packs every state with that variant's board, so it
    /// must be given states of the same variant. The table is fetched at each move, and the first
    /// fetch pays for the solving.
    /// </summary>
    private static Player Level(PieceVariant variant, ComputerLevel level) => (in PieceBoardState state, IRandomSource random) =>
    {
        var board = CoverBoard.For(variant);
        return CoverBoard.ToPieceMove(LevelMoves.Choose(level, new SolvedAdvisor(AdvisorOf(variant)), board.Pack(state), random));
    };

    /// <summary>The mode's own computer, as the boards play it.</summary>
    private static PieceMove Normal(in PieceBoardState state, IRandomSource random)
    {
        var me = state.ToMove;
        // No Tac Toe has its own chooser. For the other boards FirstSize is evaluated before
        // Choose is entered, so it gets the random source first; swapping that order could change
        // the seeded games.
        var turn = state.Variant == PieceVariant.NoTacToe
            ? NoTacToeComputer.Choose(state, me, random)
            : SwallowComputer.Choose(state, me, SwallowComputer.FirstSize(state.Variant, random), random);
        return turn.Move;
    }

    /// <summary>
    /// Needs a state with at least one legal move, which the game loops ensure by asking for moves
    /// only while the outcome is Playing.
    /// </summary>
    private static PieceMove AnyMove(in PieceBoardState state, IRandomSource random)
    {
        var moves = new List<PieceMove>();
        state.LegalMoves(moves);
        return moves[random.Next(0, moves.Count)];
    }

    /// <summary>
    /// Any name but the three listed gives the random mover. "Random" relies on that, and a
    /// misspelt level would play at random without an error.
    /// </summary>
    private static Player Named(PieceVariant variant, string name) => name switch
    {
        "Easy" => Level(variant, ComputerLevel.Easy),
        "Normal" => Normal,
        "Perfect" => Level(variant, ComputerLevel.Perfect),
        _ => AnyMove,
    };

    /// <summary>A whole game; <paramref name="held"/> tells whether <paramref name="watched"/> ever stood in a position it could hold (not lost).</summary>
    private static Outcome Play(PieceVariant variant, Player blue, Player red, IRandomSource random, Side watched, out bool held)
    {
        var state = PieceBoardState.Start(variant);
        var board = CoverBoard.For(variant);
        held = false;
        while (state.Outcome == Outcome.Playing)
        {
            // The solver's verdict is for the side to move, so it is asked only on the watched
            // side's turns. Once true, held stays true, even if that side later slips into a lost
            // position.
            if (state.ToMove == watched) held |= AdvisorOf(variant).Value(board.Pack(state)).Verdict != Verdict.Loss;
            state = state.Apply((state.ToMove == Side.Blue ? blue : red)(state, random));
        }
        return state.Outcome;
    }

    [Theory]
    [InlineData(PieceVariant.TwoTacToe, "Easy")]
    [InlineData(PieceVariant.TwoTacToe, "Normal")]
    [InlineData(PieceVariant.TwoTacToe, "Random")]
    [InlineData(PieceVariant.ThreeTacToe, "Easy")]
    [InlineData(PieceVariant.ThreeTacToe, "Normal")]
    [InlineData(PieceVariant.ThreeTacToe, "Random")]
    [InlineData(PieceVariant.NoTacToe, "Easy")]
    [InlineData(PieceVariant.NoTacToe, "Normal")]
    [InlineData(PieceVariant.NoTacToe, "Random")]
    public void Perfect_never_loses_a_game_it_could_hold(PieceVariant variant, string opponent)
    {
        // One source runs through all sixty games, so each game depends on the draws of those
        // before it; the fixed seed makes the whole series repeatable.
        var random = new SeededRandom(11);
        var perfect = Named(variant, "Perfect");
        var other = Named(variant, opponent);
        for (var game = 0; game < 60; game++)
        {
            // Sides alternate, giving Perfect thirty games as blue and thirty as red.
            var side = game % 2 == 0 ? Side.Blue : Side.Red;
            var outcome = side == Side.Blue ? Play(variant, perfect, other, random, side, out var held) : Play(variant, other, perfect, random, side, out held);
            // Every board is won for blue from the start: Perfect as blue wins them all; as red it loses only when it never had a chance.
            if (side == Side.Blue) Assert.Equal(Outcome.BlueWon, outcome);
            else if (held) Assert.NotEqual(Outcome.BlueWon, outcome);
        }
    }

    [Theory]
    [InlineData(PieceVariant.TwoTacToe)]
    [InlineData(PieceVariant.ThreeTacToe)]
    [InlineData(PieceVariant.NoTacToe)]
    public void Perfect_against_Perfect_plays_out_the_solved_value_of_the_start(PieceVariant variant)
    {
        var random = new SeededRandom(5);
        var perfect = Named(variant, "Perfect");
        var start = AdvisorOf(variant).Value(CoverBoard.For(variant).Start);
        var games = new HashSet<string>();
        for (var game = 0; game < 20; game++)
        {
            var state = PieceBoardState.Start(variant);
            var moves = new List<PieceMove>();
            while (state.Outcome == Outcome.Playing)
            {
                moves.Add(perfect(state, random));
                state = state.Apply(moves[^1]);
            }
            Assert.Equal(Outcome.BlueWon, state.Outcome);
            // When both sides play perfectly the winner hurries and the loser delays, so the game
            // lasts exactly the solved length. A No Tac Toe start worth a win in 6 must take six
            // moves, the last being red's losing one.
            Assert.Equal(start.Plies, moves.Count);
            games.Add(string.Join(", ", moves));
        }
        // Equal moves are drawn at random, so the games differ.
        Assert.True(games.Count > 1);
    }

    [Theory]
    [InlineData(PieceVariant.TwoTacToe)]
    [InlineData(PieceVariant.ThreeTacToe)]
    public void Easy_loses_to_Normal_more_often_than_it_wins(PieceVariant variant)
    {
        var random = new SeededRandom(3);
        var (easy, normal) = (Named(variant, "Easy"), Named(variant, "Normal"));
        int won = 0, lost = 0;
        for (var game = 0; game < 200; game++)
        {
            var easySide = game % 2 == 0 ? Side.Blue : Side.Red;
            var outcome = easySide == Side.Blue ? Play(variant, easy, normal, random, easySide, out _) : Play(variant, normal, easy, random, easySide, out _);
            // Ties count for neither side, so won and lost need not add up to 200.
            if (outcome == Outcomes.WonBy(easySide)) won++;
            else if (outcome == Outcomes.WonBy(easySide.Other())) lost++;
        }
        Assert.True(lost > won, $"Easy won {won} and lost {lost} of 200 against Normal");
    }
}

/// <summary>
/// Plies matter only between decided values. A win in 7 where 5 was possible keeps the verdict and
/// is Good, while a tie in 2 against a tie in 6 is still Best. Falling to a worse verdict is a
/// Mistake whatever the lengths.
/// </summary>
public class MoveMarkTests
{
    [Theory]
    [InlineData(Verdict.Win, 5, Verdict.Win, 5, MoveMark.Best)]
    [InlineData(Verdict.Win, 5, Verdict.Win, 7, MoveMark.Good)]
    [InlineData(Verdict.Win, 5, Verdict.Tie, 4, MoveMark.Mistake)]
    [InlineData(Verdict.Tie, 6, Verdict.Tie, 2, MoveMark.Best)]
    [InlineData(Verdict.Tie, 6, Verdict.Loss, 9, MoveMark.Mistake)]
    [InlineData(Verdict.Loss, 8, Verdict.Loss, 8, MoveMark.Best)]
    [InlineData(Verdict.Loss, 8, Verdict.Loss, 2, MoveMark.Good)]
    public void A_move_is_best_when_it_keeps_the_value_good_when_it_keeps_the_verdict_else_a_mistake(
        Verdict position, int positionPlies, Verdict played, int playedPlies, MoveMark mark) =>
        Assert.Equal(mark, MoveMarks.Judge(new GameValue(position, positionPlies), new GameValue(played, playedPlies)));

    [Fact]
    public void A_move_that_ends_the_game_is_worth_its_result()
    {
        // Once the game has ended, the outcome and the mover settle the value alone, so the first
        // argument can be default.
        Assert.Equal(new GameValue(Verdict.Win, 1), MoveMarks.ValueOfMove(default, Outcome.BlueWon, Side.Blue));
        Assert.Equal(new GameValue(Verdict.Loss, 1), MoveMarks.ValueOfMove(default, Outcome.RedWon, Side.Blue));
        Assert.Equal(new GameValue(Verdict.Tie, 1), MoveMarks.ValueOfMove(default, Outcome.Tie, Side.Red));
        // While play goes on, the first argument is the opponent's value after the move: their
        // loss in 3 becomes the mover's win in 4, the verdict turned round and one ply added.
        Assert.Equal(new GameValue(Verdict.Win, 4), MoveMarks.ValueOfMove(new GameValue(Verdict.Loss, 3), Outcome.Playing, Side.Red));
    }
}
