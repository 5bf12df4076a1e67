/*
 * Plays checkers through the arrow keys and Enter, and checks undo and redo against the rules
 * state. Moves are drawn from the legal moves of Board.state, turned into cursor cells and entered
 * as a piece followed by a target. Each test first waits until blue may move, because the
 * computer's reply takes game time. Positions are kept as hashes, so a whole game's history can be
 * compared with the one BoardUndo holds.
 */
using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Rules.Checkers;
using Munchoo.Game.Boards;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;
using Munchoo.Game.Tournament;
using Munchoo.Game.Variants;

namespace Munchoo.Tests.Keyboard;

public class CheckersKeyTests
{
    private const int Scene = 9;

    private static GameHost Start(int seed = 5)
    {
        var host = GameHost.CreateHeadless(new HostOptions { Seed = seed });
        // Puts a bare marker object under the tournament's scene number, so a change to that scene
        // builds nothing else.
        host.world.scenes.Add(ModeCatalogue.TournamentScene, "Tournament", () => new GameObject("TournamentMarker"));
        // Stored before the load so that the rules card does not come up and take the first Enter.
        Prefs.SetFloat(CheckersScene.CheckersTutorialKey, 12f);
        host.LoadScene(Scene);
        host.RunFrames(2);
        return host;
    }

    /// <summary>
    /// Looked up afresh on each use, so the helpers follow whichever board is current instead of
    /// one kept from an earlier scene.
    /// </summary>
    private static CheckersGameController Board => CheckersGameController.instance!;
    private static BoardCursor Cursor => Board.GetComponent<BoardCursor>()!;
    private static BoardUndo<CheckersState> Undo => Board.GetComponent<BoardUndo<CheckersState>>()!;
    private static ulong Hash(CheckersState s) => StableHash.Of<CheckersState, CheckersMove>(s);

    /// <summary>
    /// All three conditions are needed: the turn may be blue's while control is still withheld, and
    /// a key pressed then would be lost.
    /// </summary>
    private static bool BlueWaits() => Board is { gameState: GameState.Running, CanPlayerControl: true, playerTurn: BlockReserveStates.BluePlayer };

    /// <summary>One move of blue's, its piece and then its target picked with the arrows and Enter.</summary>
    private static void PlayOne(GameHost host, Random choice)
    {
        var moves = new List<CheckersMove>();
        Board.state.LegalMoves(moves);
        var move = moves[choice.Next(moves.Count)];
        // The cursor's cell is a position in blockDataCheckers and not a square number, so each
        // square has to be looked up first.
        var index = Board.blockDataCheckers.FindIndex(s => s.square == move.From);
        KeyboardPlay.Press(host, Cursor, index);
        // The piece must be selected before the target is pressed, or the second Enter would have
        // nothing to move.
        Assert.Same(Board.SquareAt(move.From), Board.currentPieceBlock);
        KeyboardPlay.Press(host, Cursor, Board.blockDataCheckers.FindIndex(s => s.square == move.To));
    }

    [Fact]
    public void A_whole_game_is_played_from_the_keyboard()
    {
        using var host = Start();
        var choice = new Random(3);
        var moves = 0;
        while (!GameManager.instance!.isLevelFinished)
        {
            Assert.True(host.RunUntil(() => BlueWaits() || GameManager.instance.isLevelFinished, 10f), "the board stopped waiting for blue");
            // The wait also ends when the game does, and then no legal move may be left to draw
            // from.
            if (GameManager.instance.isLevelFinished) break;
            PlayOne(host, choice);
            Assert.True(++moves < 200, "the game never ended");
        }
        Assert.Contains(host.Log, l => l.text.StartsWith("move: blue ", StringComparison.Ordinal));
        // A game may end by the rules or because the board stopped running, for instance without a
        // final outcome in the state; either will do.
        Assert.True(Board.state.Outcome != Outcome.Playing || Board.gameState != GameState.Running);
    }

    [Fact]
    public void Undo_and_redo_walk_back_and_forth_through_the_exact_states()
    {
        using var host = Start();
        var choice = new Random(11);
        var seen = new List<ulong>();
        for (var turn = 0; turn < 5; turn++)
        {
            Assert.True(host.RunUntil(BlueWaits, 10f));
            // One more frame passes before the state is read, giving BoardUndo the chance to
            // record the position that it is compared with below.
            host.RunFrames(1);
            seen.Add(Hash(Board.state));
            PlayOne(host, choice);
        }
        Assert.True(host.RunUntil(BlueWaits, 10f));
        host.RunFrames(1);
        seen.Add(Hash(Board.state));
        // Five turns and the final wait make six positions. The history must hold just these in
        // the same order, so one step spans blue's move and the reply to it.
        Assert.Equal(seen, Undo.history.Select(Hash));

        // The board stands at index 5 of six, so the first undo leads to index 4 and the last to
        // index 0.
        for (var back = seen.Count - 2; back >= 0; back--)
        {
            host.PressKey(Key.Z, shift: false, control: true);
            Assert.Equal(seen[back], Hash(Board.state));
            // The squares are checked as well as the state: an undo that restored the rules but
            // not the piece objects would fail here.
            Assert.Equal(Board.state.PiecesLeft(Side.Blue), Board.blockDataCheckers.Count(s => s.pieceObject is not null && s.reserveStates == BlockReserveStates.BluePlayer));
        }
        // At the first position a further undo must change nothing.
        host.PressKey(Key.Z, shift: false, control: true);
        Assert.Equal(seen[0], Hash(Board.state));
        for (var forward = 1; forward < seen.Count; forward++)
        {
            // Both redo shortcuts are used in turn: step 1 takes Ctrl+Shift+Z, step 2 Ctrl+Y.
            host.PressKey(forward % 2 == 0 ? Key.Y : Key.Z, shift: forward % 2 == 1, control: true);
            Assert.Equal(seen[forward], Hash(Board.state));
        }

        // A new move after going back forgets the steps ahead.
        host.Tap(Undo.undoButton!.gameObject);
        Assert.Equal(seen[^2], Hash(Board.state));
        PlayOne(host, choice);
        Assert.True(host.RunUntil(BlueWaits, 10f));
        host.RunFrames(1);
        // Going back one leaves five positions and the new move adds a sixth. Had the forgotten
        // step stayed, there would be seven.
        Assert.Equal(seen.Count, Undo.history.Count);
        Assert.False(Undo.canRedo);
    }

    [Fact]
    public void A_tournament_game_has_no_undo()
    {
        var host = GameHost.CreateHeadless(new HostOptions { Seed = 5 });
        using (host)
        {
            Prefs.SetFloat(CheckersScene.CheckersTutorialKey, 12f);
            // Set before the load so that the scene comes up as a tournament game.
            TournamentProgress.Slot = 1;
            host.LoadScene(Scene);
            Assert.True(host.RunUntil(BlueWaits, 5f));
            var start = Hash(Board.state);
            PlayOne(host, new Random(1));
            Assert.True(host.RunUntil(BlueWaits, 10f));
            host.PressKey(Key.Z, shift: false, control: true);
            // Had Ctrl+Z worked, the board would be back at the start, as one step spans a whole
            // turn.
            Assert.NotEqual(start, Hash(Board.state));
            Assert.False(Undo.undoButton!.gameObject.activeInHierarchy);
        }
    }
}
