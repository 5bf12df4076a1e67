/*
 * Plays the piece-placing boards with digits, arrows and Enter, and checks undo against recorded
 * states. The helpers wait until blue may act, pick a legal move from Board.state and enter it;
 * where a coin or a bottle decides the turn, the loops answer that first. The first class plays
 * against the computer, where one undo takes back a whole turn. The second has two people at one
 * screen, where each single move is a step.
 */
using Munchoo.Platform;
using Munchoo.Game.Flagship;
using Munchoo.Rules;
using Munchoo.Game.Boards;
using Munchoo.Game.Flip;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Keyboard;

public class PieceBoardKeyTests
{
    private static GameHost Start(int scene, int seed = 5)
    {
        var host = GameHost.CreateHeadless(new HostOptions { Seed = seed });
        // Bare marker scenes stand under the tournament and home numbers, so leaving a finished
        // game builds neither of the real ones.
        host.world.scenes.Add(ModeCatalogue.TournamentScene, "Tournament", () => new GameObject("TournamentMarker"));
        host.world.scenes.Add(ModeCatalogue.HomeScene, "Home", () => new GameObject("HomeMarker"));
        // Every rules card read already: a returning player.
        foreach (var key in new[] { GameManager.TutorialKey, FlagshipModes.ThreeTacToeTutorialKey, "NOTICTACTutorail", "FourInARowTutorial", FlipCoinScene.TutorialKey, FlipBottleScene.TutorialKey })
            Prefs.SetFloat(key, 12f);
        // The settings above must be stored before this load, or a rules card could come up and
        // take the first keys.
        host.LoadScene(scene);
        host.RunFrames(2);
        return host;
    }

    /// <summary>
    /// Searched for on each use, so no test holds on to a board from an earlier scene.
    /// </summary>
    private static PieceBoard Board => GameObject.FindObjectOfType<PieceBoard>()!;
    private static BoardCursor Cursor => Board.GetComponent<BoardCursor>()!;
    private static bool Finished => GameManager.instance!.isLevelFinished;

    /// <summary>
    /// Blue's turn alone is not enough: the board must be running with its keys attached, the stock
    /// must allow a selection, and neither the level nor the rules may have ended the game. A key
    /// sent earlier would be lost and PlaceOne would fail.
    /// </summary>
    private static bool BlueMayPlace() =>
        Board is { playerSide: BlockReserveStates.BluePlayer, gameState: GameState.Running } board
        && board.GetComponent<PieceBoardKeys>() is not null && Stock(board).MaySelect(board) && !Finished && board.state.Outcome == Outcome.Playing;

    private static PieceStock Stock(PieceBoard board) => GameObject.Find("PlayerPieces")!.GetComponent<PieceStock>()!;

    /// <summary>Blue's move, through the keys: its size with a digit, the arrows to its cell, Enter.</summary>
    private static void PlaceOne(GameHost host, Random choice, bool wisely = false)
    {
        var moves = new List<PieceMove>();
        // Asks for blue's moves whichever side the state itself names as next.
        Board.state.WithToMove(Side.Blue).LegalMoves(moves);
        var move = moves[choice.Next(moves.Count)];
        // The chooser's move replaces the random one only if it names a cell; a negative cell
        // means it found none. The random draw above happens either way, so the sequence of draws
        // does not depend on this.
        if (wisely && SwallowMoveChooser.Choose(Board.state.WithToMove(Side.Blue), Side.Blue, RuntimeRandom.Instance) is { cell: >= 0 } planned)
            move = new PieceMove(planned.size, planned.cell);
        // Size 1 is Digit1 and size 3 is Digit3, which relies on the digit keys having consecutive
        // values.
        host.PressKey(Key.Digit1 + move.Size - 1);
        KeyboardPlay.MoveTo(host, Cursor, move.Cell);
        var before = Board.state;
        host.PressKey(Key.Enter);
        // A refused placement leaves the state equal, so it is caught here and not several moves
        // later.
        Assert.NotEqual(before, Board.state);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(4)]
    public void A_whole_game_is_played_from_the_keyboard(int scene)
    {
        using var host = Start(scene);
        // The scene number doubles as the seed, giving each scene its own repeatable game.
        var choice = new Random(scene);
        for (var moves = 0; !Finished; moves++)
        {
            Assert.True(moves < 60, "the game never ended");
            Assert.True(host.RunUntil(() => Finished || BlueMayPlace() || CallButtonsUp(), 30f), "blue never got a move");
            if (Finished) break;
            // The counter goes up for coin calls as well as placements, so heads or tails depends
            // on how many steps came before.
            if (CallButtonsUp()) host.PressKey(moves % 2 == 0 ? Key.H : Key.T);
            else PlaceOne(host, choice);
        }
        Assert.Contains(host.Log, l => l.text.StartsWith("move: blue size", StringComparison.Ordinal));
    }

    /// <summary>Runs until blue may place, calling the coin with H when it asks; false once the game is over.</summary>
    private static bool UntilBlueMayPlace(GameHost host)
    {
        for (var calls = 0; calls < 20; calls++)
        {
            Assert.True(host.RunUntil(() => Finished || BlueMayPlace() || CallButtonsUp(), 30f), "blue never got a move");
            // With no call buttons up, the wait ended because blue may place or because the game
            // is over, and Finished tells which.
            if (!CallButtonsUp()) return !Finished;
            host.PressKey(Key.H);
        }
        // Twenty calls without a turn for blue are reported like a finished game, so the loop
        // cannot go on for ever.
        return false;
    }

    /// <summary>
    /// False as well on boards without a coin, so the same loops serve every scene.
    /// </summary>
    private static bool CallButtonsUp() => FlipCoin.instance.Live()?.buttonsParent is { activeInHierarchy: true };

    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    [InlineData(4)]
    public void Undo_and_redo_restore_the_exact_state_at_every_step(int scene)
    {
        using var host = Start(scene);
        var undo = Board.GetComponent<BoardUndo<PieceBoardState>>()!;
        var choice = new Random(2);
        var seen = new List<ulong>();
        // Stops early if the game ends before three positions are collected; the check after the
        // loop then fails with a clear message.
        while (seen.Count < 3 && UntilBlueMayPlace(host))
        {
            host.RunFrames(1);
            seen.Add(Hash(Board.state));
            // Blue plays as well as the computer here, so that the game lasts long enough to be taken back.
            PlaceOne(host, choice, wisely: true);
        }
        Assert.True(UntilBlueMayPlace(host), "the game ended before there was much to take back");
        host.RunFrames(1);
        seen.Add(Hash(Board.state));
        // Only the last entries are compared, since the history may begin with positions from
        // before the first one noted here.
        Assert.Equal(seen, undo.history.Select(Hash).TakeLast(seen.Count));

        // Four positions are noted and the board stands on index 3, so the undos lead to 2, 1 and
        // 0.
        for (var back = seen.Count - 2; back >= 0; back--)
        {
            host.PressKey(Key.Z, shift: false, control: true);
            Assert.Equal(seen[back], Hash(Board.state));
            // After each undo blue can place at once, with no new coin call in between.
            Assert.True(BlueMayPlace());
        }
        for (var forward = 1; forward < seen.Count; forward++)
        {
            // Odd steps use Ctrl+Shift+Z and even ones Ctrl+Y, so both redo shortcuts are covered.
            host.PressKey(forward % 2 == 0 ? Key.Y : Key.Z, shift: forward % 2 == 1, control: true);
            Assert.Equal(seen[forward], Hash(Board.state));
        }
        // The board plays on from a step taken back: a move from there is played as any other.
        host.PressKey(Key.Z, shift: false, control: true);
        // PlaceOne checks that the state changes, which shows that the restored board still takes
        // input.
        PlaceOne(host, choice);
    }

    [Fact]
    public void A_whole_bottle_game_is_played_from_the_keyboard()
    {
        using var host = Start(10);
        var choice = new Random(10);
        var hint = GameManager.instance!.SwipeUpFlipbottle!;
        // Flips and placements both count as turns here, so the limit of 80 covers the two
        // together.
        for (var turns = 0; !Finished; turns++)
        {
            Assert.True(turns < 80, "the game never ended");
            Assert.True(host.RunUntil(() => Finished || BlueMayPlace() || hint.activeInHierarchy, 30f), "blue never got a flip or a move");
            if (Finished) break;
            // Placing is tried first; if blue may not place, the wait ended on the swipe hint and
            // a flip is due.
            if (BlueMayPlace())
            {
                PlaceOne(host, choice);
                continue;
            }
            // Held as long as a swipe of the first sweet window is long.
            host.HoldKey(Key.Space);
            host.RunSeconds(0.82f);
            host.ReleaseKey(Key.Space);
            // Gives the hint time to disappear; otherwise the next wait could end at once on the
            // hint of the flip just made.
            host.RunFrames(2);
        }
        Assert.Contains(host.Log, l => l.text.StartsWith("move: blue size", StringComparison.Ordinal));
    }

    [Fact]
    public void The_bottle_board_has_the_cursor_and_no_undo()
    {
        using var host = Start(10);
        Assert.NotNull(Board.GetComponent<BoardCursor>());
        // Both the undo component and its button must be missing, while the cursor is still there
        // for placing.
        Assert.Null(Board.GetComponent<BoardUndo<PieceBoardState>>());
        Assert.Null(GameObject.Find("UndoButton"));
    }

    /// <summary>
    /// Lets positions be kept and compared as single numbers; the history is hashed the same way
    /// before it is compared.
    /// </summary>
    private static ulong Hash(PieceBoardState s) => StableHash.Of<PieceBoardState, PieceMove>(s);
}

public class HotSeatUndoTests
{
    [Fact]
    public void With_two_people_at_one_screen_each_move_is_a_step_and_both_play_from_the_keyboard()
    {
        // The hand-over value starts free play for two people, so no computer reply comes between
        // the moves.
        using var f = new Munchoo.Tests.Flagship.BoardFixture(MunchooMode.SizeVarient2, handOver: GameManager.FreePlayTwoPlayers);
        var board = f.board;
        var cursor = board.GetComponent<BoardCursor>()!;
        var undo = board.GetComponent<BoardUndo<PieceBoardState>>()!;
        var seen = new List<PieceBoardState>();
        // Three different cells, so each smallest piece lands on an empty one and no move can be
        // refused.
        foreach (var cell in new[] { 0, 4, 8 })
        {
            // Before the first move there is nothing to undo, so that pass waits for a side to be
            // on move; later passes wait until the move before can be taken back.
            Assert.True(f.host.RunUntil(() => undo.canUndo || seen.Count == 0 && board.state.ToMove != Side.None, 5f));
            f.host.RunFrames(1);
            seen.Add(board.state);
            // Read before Enter, because the placement passes the turn on and the owner has to be
            // the side that was on move.
            var mover = board.state.ToMove;
            f.host.PressKey(Key.Digit1);
            KeyboardPlay.MoveTo(f.host, cursor, cell);
            f.host.PressKey(Key.Enter);
            Assert.Equal(mover, board.state.OwnerOf(cell));
        }
        Assert.True(f.host.RunUntil(() => undo.canUndo, 5f));
        seen.Add(board.state);
        // Three moves give four positions, and the history must hold all of them: both players'
        // moves are recorded, not just one in a round.
        Assert.Equal(seen, undo.history);
        for (var back = seen.Count - 2; back >= 0; back--)
        {
            f.host.PressKey(Key.Z, shift: false, control: true);
            Assert.Equal(seen[back], board.state);
        }
    }
}
